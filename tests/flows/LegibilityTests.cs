using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class LegibilityTests
{
    /// <summary>12 pixels at 540x960, in the game's own 1080x1920 pixels.</summary>
    const float Smallest = 24;

    public static TheoryData<string> Screens => ["battle", "main", "roster", "team", "hero"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_that_a_player_reads_is_below_12_pixels_at_540x960(string screen)
    {
        using var game = Open(screen);

        var small = game.TextSizes.Where(text => text.Pixels < Smallest).Select(text => $"{text.Text} at {text.Pixels:0.0}");
        Assert.Empty(small);
    }

    static Play Open(string screen)
    {
        var saves = Saves.NoLessons.Owning("JACKAL TEMPLE GUARDIAN", 20).WithHeroLevel("ACHILLES", 10);
        if (screen == "battle")
        {
            var battle = Play.From(saves.AtStage(3), "BattleMeadow");
            var bot = new Bot(battle);
            bot.PlayUntil(() => bot.CanMove);
            battle.Seconds(0.5f);
            return battle;
        }

        var game = Play.From(saves, "Main");
        game.Seconds(1);
        if (screen == "main")
            return game;

        game.Tap("RosterToggle");
        game.Seconds(1);
        if (screen == "team")
        {
            game.Tap("RosterGrid/JACKAL TEMPLE GUARDIAN");
            game.Tap("SelectedView/SelectButton");
        }
        else if (screen == "hero")
        {
            game.Tap("RosterGrid/JACKAL TEMPLE GUARDIAN");
            game.Tap("SelectedView/InfoButton");
        }

        game.Seconds(1);
        return game;
    }
}
