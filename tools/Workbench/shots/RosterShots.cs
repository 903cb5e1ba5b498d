namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A hero from the unlock, through an upgrade, into the team.</summary>
sealed class RosterShots : IShots
{
    const string Jackal = "JACKAL TEMPLE GUARDIAN";

    public string Prefix => "roster";

    public void Take(Album album)
    {
        var saves = Saves.NoLessons.Owning("Gold", 420).Owning(Jackal, 36).Owning("WEREBEAR", 6).Owning("LEONID", 4);
        using var game = Play.From(saves.WithHeroLevel("ACHILLES", 10), "Main");
        game.Seconds(1);
        Tap("RosterToggle", 0.75f, "1-unlock");
        game.Seconds(2);
        album.Save(game, "2-page");
        Tap($"RosterGrid/{Jackal}", 0.6f, "3-popup");
        Tap("SelectedView/UpdateButton", 1, "4-detail");
        game.Tap("StatsToggle");
        Tap("CharacterDetailView/UpgradeButton", 0.35f, "5-upgrade");
        game.Tap("CharacterDetailView/CloseButton");
        Tap("RosterGrid/ACHILLES", 0.6f, "6-member-popup");
        Tap("SelectedView/InfoButton", 1, "7-top-level");
        game.Tap("CharacterDetailView/CloseButton");
        game.Tap("RosterGrid/WEREBEAR");
        Tap("SelectedView/InfoButton", 1, "7-short-of-shards");
        game.Tap("CharacterDetailView/CloseButton");
        game.Tap($"RosterGrid/{Jackal}");
        Tap("SelectedView/SelectButton", 0.6f, "8-team");
        Tap("TeamView/ACHILLES", 0.62f, "9-swap");

        void Tap(string path, float seconds, string name)
        {
            game.Tap(path);
            game.Seconds(seconds);
            album.Save(game, name);
        }
    }
}

/// <summary>The commander page in each of its states.</summary>
sealed class CommanderShots : IShots
{
    public string Prefix => "commander";

    public void Take(Album album)
    {
        var saves = Saves.NoLessons.Owning("Gold", 420).Owning("MORWEN", 34).Owning("YSOLDE", 12);
        using var game = Play.From(saves.WithCommanderLevel("ALDRIC", 5), "Main");
        (string Path, float Seconds, string Name)[] steps =
        [
            ("CommanderToggle", 1.5f, "1-top-level"),
            ("CommanderSelectionView/NextButton", 1, "2-locked"),
            ("UnlockButton", 0.4f, "3-unlock"),
            ("Upgrade/UpgradeButton", 2.5f, "4-upgraded"),
            ("AssignButton", 1.2f, "5-assigned"),
            ("CommanderSelectionView/NextButton", 1, "6-too-few-shards"),
        ];
        foreach (var (path, seconds, name) in steps)
        {
            game.Tap(path);
            game.Seconds(seconds);
            album.Save(game, name);
        }
    }
}
