namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The main page and the settings.</summary>
sealed class MainScreenShots : IShots
{
    public string Prefix => "main";

    public void Take(Album album)
    {
        using var game = Play.Start("Main");
        game.Seconds(1);
        album.Save(game, "first-start");
        game.Tap("SettingsButton");
        game.Seconds(0.5f);
        album.Save(game, "settings");
    }
}
