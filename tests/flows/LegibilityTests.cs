/*
 * Measures what a player can read: the size of texts on a dozen screens, and the words that
 * battles show at the right moment, such as wave notes, stun labels, colour names and damage
 * numbers. The size theory hands each screen's name to Open, which plays its way there and returns
 * a running game that the caller must dispose. The battle tests start their own games, mostly wait
 * for the player's turn through StagedBoard, and then force the event whose text they look for.
 * Notes reads the headings of the wave banner for the test of new attacks.
 */
using Tallowmere.Ravelstone.Tutorial;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class LegibilityTests
{
    /// <summary>A capital letter 12 pixels high at 540x960, in the game's own 1080x1920 pixels.</summary>
    const float Smallest = 24;

    /// <summary>
    /// Open chooses its route by these exact words and by how they begin and end, so a new name
    /// needs a route there. One that it does not know ends on the roster page and would be measured
    /// as that.
    /// </summary>
    public static TheoryData<string> Screens =>
        ["battle", "battle, paused", "battle, led by Morwen", "battle, led by Ysolde", "main", "main, when nothing can be saved", "commander", "roster", "team", "hero", "hero, its stats", "main, with the longest name in the team"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_that_a_player_reads_is_below_12_pixels_at_540x960(string screen)
    {
        using var game = Open(screen);

        // The whole list is gathered before the assertion, so one failure names each small text
        // with its size.
        string[] small = [.. game.TextSizes.Where(text => text.Pixels < Smallest).Select(text => $"{text.Text} at {text.Pixels:0.0}")];
        Assert.True(small.Length == 0, string.Join(", ", small));
    }

    [Fact]
    public void Between_waves_the_perk_choice_and_its_fanfare_have_the_middle_of_the_screen_to_themselves()
    {
        using var game = Play.From(Saves.NoLessons, "BattleMeadow");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        // A blow of 10000 to each enemy clears the wave without playing it, which brings up the
        // perk choice.
        game.FindAll<EnemyUnitBehavior>().ToList().ForEach(enemy => enemy.TakeDamage(new HitData(Enums.BlockColor.None, 10000, 0)));
        game.Until(() => game.Shows("Choose a Perk"));

        // A player who thinks for longer than the next wave takes to slide in.
        game.Seconds(Battle.Level.SlideDuration + 1);
        Assert.False(game.Shows("Onward!"));

        game.PickPerk("Heroic Wrath");
        var together = new List<double>();
        // The condition is also a probe: each time it is evaluated, it notes the clock if the
        // perk's name and the turn banner are up together. An overlap that has passed by the time
        // PrepareState comes is thus still caught by the empty list below.
        game.Until(() =>
        {
            if (game.Shows("Heroic Wrath") && game.Shows("Your Turn"))
                together.Add(game.Run.Clock.RealTime);
            return board.Level.State is PrepareState;
        });
        Assert.Empty(together);
    }

    [Fact]
    public void The_banner_before_a_wave_names_each_kind_of_attack_and_cover_that_is_new_in_it_once()
    {
        using var game = Play.From(Saves.NoLessons, "BattleMeadow");
        var board = new StagedBoard(game);
        game.Until(() => game.Shows("Battle Start"));
        Assert.Equal(["New block", "Rune", "Volley"], Notes(game));

        // The second wave brings nothing new; the third brings the first barricade.
        board.AwaitTurn();
        // The two calls run from left to right, each clearing one wave. The first returns the
        // notes for wave two, the second those for wave three.
        Assert.Equal([[], ["Barricade"]], [ClearWave(), ClearWave()]);

        // Kinds that were announced stay announced over a restart, so the same opening wave now
        // has no notes.
        game.Restart("BattleMeadow");
        game.Until(() => game.Shows("Battle Start"));
        Assert.Empty(Notes(game));

        string[] ClearWave()
        {
            game.FindAll<EnemyUnitBehavior>().ToList().ForEach(enemy => enemy.TakeDamage(new HitData(Enums.BlockColor.None, 10000, 0)));
            game.Until(() => game.Shows("Wave Cleared!"));
            // The notes must be read here, while the banner is up, because the steps below go on
            // to the next turn.
            var notes = Notes(game);
            game.Until(() => game.CanTap("PerkButton"));
            game.Tap("PerkButton");
            board.AwaitTurn();
            return notes;
        }
    }

    [Fact]
    public void A_skill_names_the_status_that_it_leaves_over_each_enemy_as_it_lands()
    {
        using var game = Play.From(Saves.NoLessons, "BattleMeadow");
        new StagedBoard(game).AwaitTurn();
        var enemies = game.FindAll<EnemyUnitBehavior>();
        // With this much health the enemies outlive the skill, so the list taken above can still
        // be asked who is stunned.
        enemies.ToList().ForEach(enemy => enemy.HP = enemy.Stats.MaxHP = 10000);
        Assert.False(game.Shows("Stunned!"));

        var portrait = game.Find("Werebear_View").Require<CharacterPortraitItemView>();
        // Full mana lets the tap below cast at once, with no turns spent on charging.
        portrait.Context.Mana.ResetMana(portrait.Context.Definition.ManaCapacity);
        game.Tap(portrait.button);
        game.Until(() => enemies.Any(enemy => enemy.EffectController.Contains(StatusEffect.Stun)));

        // The expected number is taken from the enemies themselves, since how many the skill stuns
        // is not fixed here. The wait above has made sure that it is at least one.
        Assert.Equal(
            enemies.Count(enemy => enemy.EffectController.Contains(StatusEffect.Stun)),
            game.FindAll<Label>().Count(label => label.Text == "Stunned!"));
    }

    [Fact]
    public void The_colour_lesson_names_each_colour_on_its_ring()
    {
        string[] colours = ["Red", "Green", "Yellow", "Purple", "Blue"];
        using var game = Play.Start();
        var (bot, tutorial) = (new Bot(game), game.Find<FTUEManager>());
        bot.PlayUntil(() => tutorial.Step == 13);
        // Shows serves as the predicate, so one colour name on the screen at step 13 is enough to
        // fail.
        Assert.DoesNotContain(colours, game.Shows);

        bot.PlayUntil(() => tutorial.Step == 14);
        game.Until(() => game.FindAll("Step14") is not []);
        // The names are looked for only after this pause, which gives them time to come in.
        game.Seconds(1.6f);
        Assert.All(colours, colour => Assert.True(game.Shows(colour), colour));
    }

    [Fact]
    public void A_hit_on_a_block_shows_what_it_took_off_its_number()
    {
        using var game = Play.From(Saves.NoLessons, "BattleMeadow");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        board.Lay((x, y) => y == 4 && x < 7);
        // The health before the fight is kept for each block, as the only way to tell later which
        // was hit and by how much.
        var blocks = game.FindAll<BlockBehavior>().ToDictionary(block => block, block => block.HP);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));

        // A turn may pass without a block being hit, so up to four are played. The inner wait ends
        // at the first loss of health or when the board is back in PrepareState, where the next
        // turn can start. If no block is hit in four turns, First below throws and the test fails.
        for (var turn = 0; turn < 4 && !blocks.Any(pair => pair.Key.HP < pair.Value); turn++)
        {
            game.Tap("FightButton");
            game.Until(() => blocks.Any(pair => pair.Key.HP < pair.Value) || board.Level.State is PrepareState);
        }

        var (hit, before) = blocks.First(pair => pair.Key.HP < pair.Value);
        var shown = hit.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(label => label.Text);
        // A block that goes from 10 to 7 must show exactly "7" and then "-3", in that order.
        // Labels that are switched off were left out above.
        Assert.Equal([$"{hit.HP:0}", $"-{before - hit.HP:0}"], shown);
    }

    /// <summary>
    /// Only the part before the first colon is kept, so a note such as "Rune: some text" gives
    /// "Rune". A note without a colon is returned whole.
    /// </summary>
    static string[] Notes(Play game) =>
        [.. game.FindAll("Notes/Note").SelectMany(note => note.GetAllInChildren<Label>()).Select(label => label.Text.Split(':')[0])];

    static Play Open(string screen)
    {
        var saves = Saves.NoLessons.Owning("JACKAL TEMPLE GUARDIAN", 20).WithHeroLevel("ACHILLES", 10);
        // The commander is read from the last six characters of the name, as in "battle, led by
        // Morwen", which gives "MORWEN". Both commanders' names have six letters; one of another
        // length would be cut wrongly.
        if (screen.StartsWith("battle", StringComparison.Ordinal))
        {
            // Her spells' names are the longest that sit beside the board.
            if (screen.EndsWith("Morwen", StringComparison.Ordinal) || screen.EndsWith("Ysolde", StringComparison.Ordinal))
                saves = saves.LedBy(screen[^6..].ToUpperInvariant(), 5);
            var battle = Play.From(saves.AtStage(3), "BattleMeadow");
            var bot = new Bot(battle);
            bot.PlayUntil(() => bot.CanMove);
            new StagedBoard(battle).Lay((x, y) => y == 0 && x < 7);
            if (screen == "battle, paused")
                battle.Tap("PauseButton");
            battle.Seconds(1);
            return battle;
        }

        if (screen == "main, when nothing can be saved")
        {
            var disk = new FaultyDisk();
            var unsaved = Play.Start(new PlayOptions { Saves = SavingActs.Stocked, Scene = "Main", Files = disk });
            // The disk starts to refuse only once the game is up, so the stocked save loads and it
            // is the chest's claim that cannot be written.
            disk.Refuse(SaveProblemKind.ReadOnly, null);
            SavingActs.ClaimChest(unsaved);
            unsaved.Seconds(3);
            return unsaved;
        }

        var game = Play.From(saves, "Main");
        game.Seconds(1);
        if (screen == "main")
            return game;

        if (screen == "commander")
        {
            game.Tap("CommanderToggle");
            game.Seconds(1);
            return game;
        }

        // The remaining screens lie on one path and each stops further along it: "roster" ends
        // here, "team" goes on to press the select button, and the hero pages open from the same
        // grid.
        game.Tap("RosterToggle");
        game.Seconds(1);
        if (screen is "team" or "main, with the longest name in the team")
        {
            game.Tap("RosterGrid/JACKAL TEMPLE GUARDIAN");
            game.Tap("SelectedView/SelectButton");
        }

        if (screen == "main, with the longest name in the team")
        {
            game.Tap("TeamView/GREEK ORACLE");
            // The restart opens the main page anew, with the hero who has just taken GREEK
            // ORACLE's place in the team.
            game.Restart("Main");
        }
        else if (screen.StartsWith("hero", StringComparison.Ordinal))
        {
            game.Tap("RosterGrid/JACKAL TEMPLE GUARDIAN");
            game.Tap("SelectedView/InfoButton");
            if (screen == "hero, its stats")
                game.Tap("StatsToggle");
        }

        game.Seconds(1);
        return game;
    }
}
