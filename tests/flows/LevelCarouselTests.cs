/*
 * Tests the row of level cards on the main page: swipes, arrow taps, the progress bar, the price
 * of a fight, the move to the next level after a last chest, and how the cards are drawn. Each
 * test starts a game on "Main" from a prepared save, acts through drags and taps, and lets time
 * pass before it looks. AssertRestsOn then checks both the current level and the place of its
 * card.
 */
using SkiaSharp;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class LevelCarouselTests
{
    /// <summary>
    /// The swipes start from level 3. A drag of 200 to the left goes to 4 and one to the right goes
    /// back to 2, while 100 across and 200 along is steeper than it is wide, so the row stays on 3.
    /// </summary>
    [Theory]
    [InlineData(-200, 40, "4")]
    [InlineData(200, -40, "2")]
    [InlineData(-100, 200, "3")]
    public void A_level_swipe_moves_one_card_and_a_steep_one_snaps_back(float x, float y, string levelId)
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(3, 0), "Main");
        var middle = game.PointOf(game.Find("Carousel"));

        game.Drag(middle, middle + new Vector2(x, y));
        game.Seconds(1);

        AssertRestsOn(game, levelId);
    }

    [Fact]
    public void Quick_taps_add_up_and_the_card_shown_is_the_current_one()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        Assert.False(game.CanTap("PrevButton"));

        game.Tap("LevelInfo/NextButton");
        game.Tap("LevelInfo/NextButton");
        game.Seconds(1);

        AssertRestsOn(game, "3");
        // Level 3 is still locked in this save, so its card names the level to finish first and
        // the fight button takes no tap.
        Assert.True(game.Shows("Açmak için\nWhisper Woods\nbölümünü bitirin."));
        Assert.False(game.CanTap("FigthButton"));
    }

    [Fact]
    public void The_bar_fills_once_for_progress_that_has_not_been_seen()
    {
        // The save has three waves won but only one of them seen. The bar therefore starts low and
        // fills to 0.6, which is 3 of 5.
        using var game = Play.From(Saves.NoLessons.AtLevel(1, 3).WithPreference("ProgressOfLevel1", 1), "Main");
        Assert.InRange(game.Find<LevelInfoView>().ProgressSlider.Value, 0.2f, 0.5f);
        game.Seconds(2);
        Assert.Equal(0.6f, game.Find<LevelInfoView>().ProgressSlider.Value, 0.001f);

        // No time is given after the restart, so a bar that filled a second time would be caught
        // below 0.6.
        game.Restart();

        Assert.Equal(0.6f, game.Find<LevelInfoView>().ProgressSlider.Value, 0.001f);
    }

    [Fact]
    public void A_fight_waits_for_its_energy_and_a_double_click_pays_once()
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(4, 0), "Main");
        Assert.False(game.CanTap("FigthButton"));
        game.JumpWallClock(TimeSpan.FromSeconds(45));
        game.Until(() => game.Shows("More in 1:10"), timeout: 6);

        game.Tap("RosterToggle");
        game.Seconds(1);
        // The clock jumps while the roster is open, so energy must also be credited when the
        // player is away from the fight button.
        game.JumpWallClock(TimeSpan.FromMinutes(6));
        game.Seconds(2);
        game.Tap("MainToggle");
        game.Until(() => game.CanTap("FigthButton"));
        Assert.Equal((true, false), (game.Shows("3/8"), game.Shows("Not enough energy")));

        var button = game.Find<LevelInfoView>().FightButton;
        game.Tap(button);
        // Raising the event directly stands for the second click of a double click, which comes
        // before the scene has had time to change. One payment leaves 2/8 of the 3/8 above; two
        // would leave less.
        button.Clicked.Raise();
        game.Frames();

        Assert.StartsWith("Battle", game.Scene, StringComparison.Ordinal);
        game.Restart();
        Assert.True(game.Shows("2/8"));
    }

    [Fact]
    public void Claiming_a_levels_last_chest_moves_on_to_the_next_level()
    {
        // The chest for wave 5 is marked as claimed beforehand, which leaves the one for wave 3 as
        // the last of level 1.
        var saves = Saves.NoLessons.AtLevel(1, 5).With(() => Content.Single<LevelRepoSO>().MarkMilestoneRewardClaimed("1", 5));
        using var game = Play.From(saves, "Main");

        game.Tap("Reward_1_3");
        game.SkipChest();

        AssertRestsOn(game, "2");
        Assert.False(game.CanTap("Reward_2_3"));
    }

    [Fact]
    public void Only_the_cards_in_sight_are_rasterised_and_one_swiped_in_shows_as_on_a_fresh_screen()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        var scale = 0.5f;
        var viewport = ScreenSurface.At(scale);
        using SKSurface shown = ScreenSurface.Create(viewport), fresh = ScreenSurface.Create(viewport);
        using var renderer = new Renderer();
        var card = Art.Get("levels/level-1").Size * scale;
        // This is what the row would take if each level's card were kept at this scale, with four
        // bytes to a pixel.
        var allCards = Content.Single<LevelRepoSO>().infoDefinitions.Length * 4 * card.X * card.Y;

        // The whole screen, sky and mountains included, takes less than the row of cards would alone.
        renderer.Draw(shown.Canvas, viewport);
        Assert.InRange(renderer.Stats.KeptBytes, 1, allCards);

        // The same renderer draws each frame of the swipes, so what it keeps from earlier frames
        // is put to the test. A new renderer then draws the final state from nothing, and the two
        // pictures must not differ in a single pixel.
        game.FramePlayed += () => renderer.Draw(shown.Canvas, viewport);
        for (var i = 0; i < 3; i++)
            game.Tap("LevelInfo/NextButton");
        game.Seconds(1);
        AssertRestsOn(game, "4");

        using var everything = new Renderer();
        everything.Draw(fresh.Canvas, viewport);
        Assert.Equal(0, ScreenSurface.Differing(shown, fresh));
    }

    /// <summary>
    /// Call this only when the slide is over: the card's centre must lie within one pixel of the
    /// carousel's, which a card on the move would miss even if its level is already current.
    /// </summary>
    static void AssertRestsOn(Play game, string levelId)
    {
        var level = game.Find<LevelInfoView>().Current;
        Assert.Equal(levelId, level.ID);
        Assert.Equal(game.PointOf(game.Find("Carousel")).X, game.PointOf(game.Find(level.Title)).X, 1f);
    }
}
