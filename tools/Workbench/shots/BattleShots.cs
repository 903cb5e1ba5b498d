namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A battle won from its opening to its result, one lost, and the other backdrops and screen shapes.</summary>
sealed class BattleShots : IShots
{
    public string Prefix => "battle";

    public void Take(Album album)
    {
        Win(album);
        Loss(album);
        FirstMoves(album, "desert", new PlayOptions { Scene = "BattleDesert", Saves = Saves.Fresh.AtStage(2) });
        FirstMoves(album, "snow", new PlayOptions { Scene = "BattleSnow", Saves = Saves.Fresh.AtStage(3) });
        FirstMoves(album, "slot-mode", new PlayOptions { Scene = "GameHC" });
        FirstMoves(album, "tall", new PlayOptions { Scene = "BattleCavern", ScreenSize = new Vector2(1080, 2400) });
        FirstMoves(album, "wide", new PlayOptions { Scene = "BattleMeadow", ScreenSize = new Vector2(1440, 1920) });
    }

    static void Win(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        var bot = new Bot(game);
        Save("entry", after: 0.6f);
        SaveWhen("your-turn", () => bot.Level.State is PrePrepareState, after: 0.35f);
        SaveWhen("first-turn", () => bot.CanMove, after: 0.2f);
        SaveWhen("blast", () => game.FindAll<CharacterUnitBehavior>() is not [], after: 0.3f);
        SaveWhen("enemy-turn", () => bot.Level.State is TransitionState { FollowsEnemyTurn: true }, after: 0.7f);
        SaveWhen("wave-clear", () => bot.Level.State is WaveClearState, after: 0.6f);
        SaveWhen("slide", () => game.Find(Wave.WorldName).Position.Y < 3 - Wave.Spacing, after: 0);

        bot.PlayUntil(() => bot.Level.WaveNumber == 3 && bot.CanMove);
        game.Tap("PauseButton");
        Save("pause", after: 0.5f);
        game.Tap("QuitButton");
        Save("quit", after: 0.5f);
        game.Tap("StayButton");
        game.Tap("ContinueButton");
        SaveWhen("victory", () => bot.IsOver, after: 2.1f);

        void SaveWhen(string name, Func<bool> moment, float after)
        {
            bot.PlayUntil(moment);
            Save(name, after);
        }

        void Save(string name, float after)
        {
            game.Seconds(after);
            album.Save(game, name);
        }
    }

    static void Loss(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        new Bot(game) { Habits = { new PassEveryTurn() } }.PlayToEnd();
        game.Seconds(1.5f);
        album.Save(game, "defeat");
    }

    static void FirstMoves(Album album, string name, PlayOptions options)
    {
        using var game = Play.Start(options);
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Drops >= 4 && bot.CanMove);
        bot.Hold(bot.ChooseDrop()!);
        game.Seconds(0.6f);
        album.Save(game, name);
    }
}
