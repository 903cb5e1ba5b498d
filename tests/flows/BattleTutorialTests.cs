/*
 * Plays the battle tutorial and checks what it leaves at its lessons, after mistakes and once
 * teaching is over. A test starts a game with Play, lets a Bot play it and reads FTUEManager.Step
 * to know which lesson is up. Reach brings the bot to a step and waits for its highlight, so the
 * code after it can read Highlight.Current. AssertFreePlay checks that the finished tutorial has
 * given back the time scale, the board and the buttons. Completion is read from the preferences of
 * the running game.
 */
using System.Text.Json.Nodes;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class BattleTutorialTests
{
    static bool IsCompleted => Run.Preferences.GetInt(FTUEManager.CompletedKey) == 1;

    /// <summary>
    /// The numbers at each stop trace one clean run: eight blocks before the first blast, three
    /// after it, one shot frozen in the air at step 10, and two raiders at step 13 of which one is
    /// left at step 16.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_through_every_step_and_then_has_the_whole_battle()
    {
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        var blasts = 0;
        bot.Board.Blasted += (_, _) => blasts++;
        SceneObject? caught = null;
        tutorial.enemyPoser.Triggered += enemy => caught = enemy;

        Reach(bot, 5);
        Assert.Equal((8, 0), (BlockCount(bot), blasts));
        Reach(bot, 7);
        Assert.Equal((3, 1, 1), (BlockCount(bot), blasts, bot.Level.MoveCount.Value));
        Reach(bot, 10);
        Assert.Equal((1, 0f), (game.FindAll<Projectile>().Count, TimeScale.Scale));
        Reach(bot, 13);
        Assert.Equal((1, 2), (bot.Level.WaveNumber, bot.Enemies.Count()));
        Assert.Contains(caught, bot.Enemies);
        Reach(bot, 16);
        // The survivor must be another enemy than the one that set off enemyPoser, which shows
        // that the caught one has fallen.
        Assert.NotSame(caught, Assert.Single(bot.Enemies));
        Assert.False(IsCompleted || game.CanTap("PauseButton") || game.CanTap("SpeedButton"));

        bot.PlayUntil(() => !tutorial.IsTeaching);
        AssertFreePlay(bot);
        var events = File.ReadLines(Run.Data.PathOf(EventJournal.FileName)).Select(line => (string)JsonNode.Parse(line)!["event"]!);
        // Comparing the whole sequence of 18 names, begin, steps 1 to 16 and complete, catches a
        // step that is skipped, logged twice or out of order.
        Assert.Equal(
            ["tutorial_begin", .. Enumerable.Range(1, 16).Select(step => $"tutorial_progress_{step}"), "tutorial_complete"],
            events.Where(name => name.StartsWith("tutorial", StringComparison.Ordinal)));
        // ToList copies the cards now; a lazy query would read the slots after the refresh and
        // compare the new cards with themselves.
        var cards = bot.Slots.Select(slot => slot.CharacterCard).ToList();
        game.Tap("RefreshButton");
        Assert.NotEqual(cards, bot.Slots.Select(slot => slot.CharacterCard));

        Assert.True(bot.PlayToEnd());
        game.Seconds(4);
        game.TapText("Next Level");
        game.UntilScene("BattleTutorial");
        var next = new Bot(game);
        game.Until(() => next.CanMove);
        Assert.Empty(game.FindAll<FTUEManager>());
        Assert.NotEqual(0, BlockCount(next));
        AssertFreePlay(next);
        game.Restart();
        Assert.Equal("Main", game.Scene);
    }

    /// <summary>
    /// Runs the same faulty drag through four lessons in one game. A failed lesson stays at its
    /// step and the next Reach lets the bot do it properly, while a forced one has already moved
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_drag_that_goes_wrong_repeats_its_lesson_unless_success_is_forced(bool isForced, bool losesFocus)
    {
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        tutorial.isForcedToSuccess = isForced;

        foreach (var step in new[] { 2, 3, 5, 13 })
        {
            Reach(bot, step);
            // Read after Reach, so that only this drag can account for a difference; a failed
            // lesson must leave the mana alone and show one gesture demo again.
            var mana = game.Find<SpellBookManager>().Mana.Value;
            game.Press(Highlight.Current!.Opening.Center);
            game.Move(step == 13 ? bot.Game.PointOf(bot.Enemies.Last()) : new Vector2(540, 1180), seconds: 0.2f);
            game.Focus(!losesFocus);
            game.Release();
            game.Focus(true);
            game.Seconds(1.5f);

            // A lost focus cancels an aim, and only a release is forced to cast.
            var isPassed = isForced && !(losesFocus && step == 13);
            // With both flags set, steps 2, 3 and 5 pass and 13 does not; without isForced none
            // passes.
            Assert.Equal(isPassed, tutorial.Step > step);
            if (!isPassed)
                Assert.Equal((mana, 1), (game.Find<SpellBookManager>().Mana.Value, game.FindAll<GestureDemo>().Count));
        }

        bot.PlayUntil(() => !tutorial.IsTeaching);
        // Whatever went wrong before, the end is the same: three blocks and one enemy, whose X of
        // about 1.5 plus 3.5 rounds to 5.
        Assert.Equal((3, 5), (BlockCount(bot), (int)MathF.Round(bot.Enemies.Single().Position.X + 3.5f)));
        AssertFreePlay(bot);
    }

    [Fact]
    public void The_first_pointers_show_a_raider_and_press_fight_with_the_moves_left_in_sight()
    {
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        IEnumerable<Graphic> Pointers(string name) => game.FindAll(name).SelectMany(item => item.GetAllInChildren<Graphic>());

        Reach(bot, 1);
        var raider = Vector2.Transform(bot.Enemies.First().Position, Camera.WorldToScreen);
        // Subtracting the transformed origin removes the camera's offset and leaves the height of
        // one world unit in pixels.
        var cell = Vector2.Transform(Vector2.UnitY, Camera.WorldToScreen).Y - Vector2.Transform(Vector2.Zero, Camera.WorldToScreen).Y;
        var arrow = Assert.Single(Pointers("Arrow"), pointer => pointer.IsOnScreen).ScreenBounds;
        Assert.InRange(arrow.Center.X, raider.X - (cell / 2), raider.X + (cell / 2));
        Assert.InRange(arrow.Min.Y - raider.Y, cell / 2, cell * 1.5f);

        Reach(bot, 7);
        var (fight, moves) = (Canvas.ScreenBounds(tutorial.fightButton.Button.UiRect), Canvas.ScreenBounds(tutorial.movesView.UiRect));
        var finger = Pointers("TapFinger").Where(pointer => pointer.IsOnScreen).ToList();
        Assert.Contains(finger, pointer => fight.Contains(pointer.ScreenBounds.Center));
        Assert.DoesNotContain(finger, pointer => pointer.ScreenBounds.Overlaps(moves));
        Assert.DoesNotContain(Pointers("Arrow"), pointer => pointer.IsOnScreen && pointer.ScreenBounds.Overlaps(moves));
    }

    // Offsets in cells from the lesson's enemy, whose feet stand in the middle of its cell and whose head reaches into the next.
    [Theory]
    [InlineData(0, -0.35f, true)]
    [InlineData(0, 0.3f, true)]
    [InlineData(0, 0.65f, true)]
    [InlineData(0, 0.9f, true)]
    [InlineData(-1, 0, false)]
    [InlineData(-0.7f, 0.5f, false)]
    [InlineData(0, -0.7f, false)]
    [InlineData(0, 2, false)]
    [InlineData(2, 0, false)]
    public void The_spell_lesson_takes_a_drop_anywhere_on_its_enemy_and_shows_where_it_lands(float x, float y, bool casts)
    {
        // Reading the cases: 0.65 and 0.9 cells up are on the head and still cast, while 0.7 down,
        // or 0.7 to the left at half height, falls beside the enemy and is refused.
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        Reach(bot, 13);
        var (book, goblin) = (game.Find<SpellBookManager>(), tutorial.targetEnemy!);
        var (grid, mana) = (bot.Level.Current!.Wave.Grid, book.Mana.Value);
        var cell = grid.GetCellByWorldPosition(goblin.Position)!.CellPosition;
        Assert.Equal(cell, grid.GetCellByWorldPosition(game.Find("LessonTarget").Position)!.CellPosition);
        var refusals = 0;
        game.Find<SpellItemWSController>().Refused.Add(_ => refusals++);

        game.Press(Highlight.Current!.Opening.Center);
        game.Move(Vector2.Transform(goblin.Position + new Vector2(x, y), Camera.WorldToScreen), seconds: 0.3f);
        var indicator = game.Find<IndicatorItemController>();
        // The indicator must tell before the release whether the drop will cast. It sits at the
        // centre of the enemy's cell even for a drop 0.9 up, which already lies in the cell above.
        Assert.Equal(casts, indicator.activeTransform.IsActive);
        if (casts)
            Assert.Equal(grid.GetCellCenterPosition(cell), indicator.Position);
        game.Release();
        game.Seconds(1.5f);

        Assert.Equal((casts, casts ? mana - 4 : mana), (tutorial.Step > 13, book.Mana.Value));
        Assert.Equal(casts ? 0 : 1, refusals);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Stray_taps_and_drags_break_no_step(bool isForced, int seed)
    {
        using var game = Play.Start(new PlayOptions { Seed = seed });
        var (bot, tutorial, random) = (new Bot(game), game.Find<FTUEManager>(), new Random(seed));
        tutorial.isForcedToSuccess = isForced;
        Vector2 Anywhere() => new(random.Next(1080), random.Next(random.Next(2) == 0 ? 400 : 1920));

        for (var round = 0; round < 2000 && tutorial.Step < 16; round++)
        {
            // While a highlight is up, one start in four hits its opening, and half of the drags
            // end where they began, which makes them taps.
            var start = Highlight.Current is { } shown && random.Next(4) == 0 ? shown.Opening.Center : Anywhere();
            game.Drag(start, random.Next(2) == 0 ? start : Anywhere(), seconds: 0);
            if (random.Next(20) == 0)
                bot.Step();
        }

        bot.PlayUntil(() => !tutorial.IsTeaching);
        Assert.Equal((3, 1), (BlockCount(bot), bot.Enemies.Count()));
        AssertFreePlay(bot);
    }

    [Theory]
    [InlineData(1, "MORWEN", 10)]
    [InlineData(2, "YSOLDE", 10)]
    [InlineData(5, "MORWEN", 3)]
    [InlineData(7, "ALDRIC", 1)]
    [InlineData(20, "YSOLDE", 6)]
    public void It_can_be_made_up_for_on_any_stage_with_other_heroes_and_another_commander(int stage, string commander, int heroLevel)
    {
        using var game = Play.From(Saves.Fresh.AtStage(stage).LedBy(commander, level: 3).WithRecruits(heroLevel));
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());

        Reach(bot, 13);
        // Growing by the negative padding shrinks the opening back to what it frames; with the
        // padding left on, it could touch the neighbouring slots and break the count of one.
        var opening = Highlight.Current!.Opening.Grow(-Highlight.Current.Options.Padding);
        Assert.Single(game.Find<SpellBookManager>().Slots, slot => Canvas.ScreenBounds(slot.UiRect).Overlaps(opening));
        bot.PlayUntil(() => !tutorial.IsTeaching);

        AssertFreePlay(bot);
        Assert.Equal(Content.Single<CommanderRepo>().GetCommanderModel(commander, 3).Spells, game.Find<SpellBookManager>().spellBook);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(14)]
    public void A_wave_that_falls_during_a_step_lets_the_lessons_go_on_in_the_next(int step)
    {
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        // PlayUntil is used instead of Reach so that the wave falls as soon as the step begins,
        // without waiting for its highlight.
        bot.PlayUntil(() => tutorial.Step == step);

        foreach (var enemy in bot.Enemies.ToList())
            enemy.Require<EnemyUnitBehavior>().TakeDamage(new HitData(Enums.BlockColor.None, 1000, 0));
        bot.PlayUntil(() => !tutorial.IsTeaching);

        Assert.Equal(2, bot.Level.WaveNumber);
        AssertFreePlay(bot);
    }

    /// <summary>
    /// Covers two ways out of an unfinished tutorial, closing the game and losing the wall. A new
    /// bot is made for each new battle, and reaching step 1 at the end shows that a retry starts
    /// over.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(13)]
    public void A_battle_that_is_closed_or_lost_during_a_step_teaches_again_from_the_start(int step)
    {
        using var game = Play.Start();
        Reach(new Bot(game), step);
        game.Restart();
        Reach(new Bot(game), step);

        game.Find<DependencyManager>().WallHealth.Value = 0;
        game.Seconds(4);
        game.TapText("Retry");
        game.UntilScene("BattleTutorial");

        Assert.False(IsCompleted);
        Reach(new Bot(game), 1);
    }

    static int BlockCount(Bot bot) => bot.Board.MainGrid.Cells.Count(cell => !cell.IsEmpty);

    [Fact]
    public void A_drop_refused_during_a_lesson_says_why_over_the_lesson()
    {
        using var game = Play.Start();
        var bot = new Bot(game);
        Reach(bot, 5);
        var (messages, lesson) = (game.Find<CoreMessageView>(), game.Find<FTUEManager>().step5Text);
        // Step 5 has blocks on the board, so there is a filled cell to drop on, which gives the
        // refusal.
        var taken = game.Find<GridManager>().MainGrid.Cells.First(cell => !cell.IsEmpty).Item!;

        game.Press(Highlight.Current!.Opening.Center);
        game.Move(game.PointOf(taken), seconds: 0.2f);
        game.Release();
        game.Seconds(0.6f);
        Assert.NotEqual("", messages.Shown);

        // Nothing of the lesson lies over the box: it looks the same with the lesson taken away.
        var withLesson = game.BrightnessOf(messages.reasonText);
        lesson.IsActive = false;
        Assert.Equal(game.BrightnessOf(messages.reasonText), withLesson, 3);
        lesson.IsActive = true;
    }

    /// <summary>
    /// Waits for the exact step number, so it suits only a step the tutorial has not passed yet.
    /// The second wait matters because callers read Highlight.Current straight away, and it may be
    /// null or half shown before.
    /// </summary>
    static void Reach(Bot bot, int step)
    {
        var tutorial = bot.Game.Find<FTUEManager>();
        bot.PlayUntil(() => tutorial.Step == step);
        bot.Game.Until(() => Highlight.Current is { IsFullyShown: true });
    }

    /// <summary>
    /// The bot gets one second to be able to move, since control may come back a little after
    /// teaching ends. A null Fence means that drops are no longer limited to chosen cells.
    /// </summary>
    static void AssertFreePlay(Bot bot)
    {
        Assert.True(IsCompleted);
        bot.Game.Until(() => bot.CanMove, timeout: 1);
        Assert.Equal((1f, true, null), (TimeScale.Scale, bot.Board.IsRotateAllowed, bot.Board.Fence));
        Assert.All(["PauseButton", "SpeedButton", "FightButton", "RefreshButton"], name => Assert.True(bot.Game.CanTap(name), name));
    }
}
