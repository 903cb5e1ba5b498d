namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The first frame of the game, and the loading scene.</summary>
sealed class StartUpShots : IShots
{
    public string Prefix => "startup";

    public void Take(Album album)
    {
        using var game = new Play(new PlayOptions());
        game.Frames();
        album.Save(game, "title");

        game.Until(() => game.Scene == Bootstrap.LoadingScene);
        game.Seconds(0.25f);
        album.Save(game, "loading");
    }
}
