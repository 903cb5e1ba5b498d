namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The main page, the settings and the simple start screen.</summary>
sealed class MainScreenShots : IShots
{
    public string Prefix => "main";

    public void Take(Album album)
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        Save(game, "first-start");
        game.Tap("NextButton");
        Save(game, "locked-level");
        game.Tap("SettingsButton");
        game.Tap("MusicButton");
        Save(game, "settings");
        game.Restart("SimpleStart");
        Save(game, "simple-start");

        foreach (var level in (int[])[3, 12, 16])
        {
            var saves = Saves.NoLessons.AtLevel(level, level == 3 ? 5 : 3).Owning("Gold", 1250).Owning("EXP", level * level * 20);
            using var later = Play.From(saves.Owning("ACHILLES", 30).Owning("WEREBEAR", 30).Owning("ALDRIC", 30), "Main");
            Save(later, $"level-{level}");
        }

        void Save(Play play, string name)
        {
            play.Seconds(2.5f);
            album.Save(play, name);
        }
    }
}

/// <summary>A milestone chest from its fall to the level that it brings, and the level-up chest after it.</summary>
sealed class ChestShots : IShots
{
    public string Prefix => "chest";

    public void Take(Album album)
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(2, 5).Owning("EXP", 40), "Main");
        game.Tap("Reward_2_5");
        After(0.8f, "1-rattle");
        After(0.52f, "2-burst");
        After(0.85f, "3-gold");
        TapOn(2);
        After(0.7f, "4-hero");
        TapOn(2);
        After(0.7f, "5-commander");
        TapOn(1);
        After(1.1f, "6-grid");
        TapOn(1);
        After(1.55f, "7-stream");
        After(2.5f, "8-claimed");
        game.Tap("Progression/RewardButton");
        After(1.45f, "9-level-up");

        void After(float seconds, string name)
        {
            game.Seconds(seconds);
            album.Save(game, name);
        }

        void TapOn(int times)
        {
            for (var i = 0; i < times; i++)
                game.Tap("BackgroundButton");
        }
    }
}
