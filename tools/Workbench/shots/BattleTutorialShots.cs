namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Every step of the battle tutorial.</summary>
sealed class BattleTutorialShots : IShots
{
    public string Prefix => "lessons";

    public void Take(Album album)
    {
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        for (var step = 1; step <= 16; step++)
        {
            bot.PlayUntil(() => tutorial.Step == step);
            if (step == 6)
                album.Save(game, "05-hits");

            game.Until(() => game.FindAll($"Step{step}") is not []);
            game.Seconds(step is 8 or 9 or 11 ? 0.5f : 1.6f);
            album.Save(game, $"{step:00}");
            if (step is 5 or 13)
                FilmDrag(game, album, step);
        }

        bot.PlayUntil(() => !tutorial.IsTeaching);
        game.Seconds(0.5f);
        album.Save(game, "17-free");
    }

    static void FilmDrag(Play game, Album album, int step)
    {
        var destination = game.Find<GestureDemo>().Destination;
        game.Press(Highlight.Current!.Opening.Center);
        game.Move(destination, seconds: 0.6f);
        album.Save(game, $"{step:00}-held");
        game.Release();
        game.Seconds(0.42f);
        album.Save(game, $"{step:00}-released");
    }
}
