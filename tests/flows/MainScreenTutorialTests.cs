/*
 * Follows the two-part tutorial of the main page through whole runs, restarts, stray input, and
 * saves in which some steps are already done or impossible. A Pupil waits for each step and does
 * what it asks; Follow returns the indexes of the steps shown, in order, and ends when no more
 * come. StepShown runs the checks on layout and chests while a step is on the screen. AssertTaught
 * then looks at the saved result, so a part counts only if the heroes, commanders and preferences
 * have really changed. Part one ends by leading into a battle, so part two needs that battle to be
 * won or the game to be restarted first.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class MainScreenTutorialTests
{
    const string Jackal = "JACKAL TEMPLE GUARDIAN";

    /// <summary>
    /// The number of steps in each part; 17 means the indexes 0 to 16.
    /// </summary>
    static readonly Dictionary<int, int> StepCounts = new() { [1] = 17, [2] = 15 };

    /// <summary>
    /// Each case gives a save, the part it starts, and the exact steps that should be seen. With
    /// the tutorial stored at step 6 and the hero locked, for example, 6 to 12 cannot be done, so
    /// 13 is the first shown. An index may come twice: with two level-up chests, step 3 is shown
    /// once before the range that starts at 3 again.
    /// </summary>
    static readonly Dictionary<string, (Saves Saves, int Part, int[] Shown)> Detours = new()
    {
        ["chest and gold gone"] = (Claimed(Saves.PartOneDue, "1").Owning(Jackal, 32), 1, [0, 2, 3, 9, 10, 11, 12, 13, 14, 15, 16]),
        ["hero locked"] = (Claimed(Saves.PartOneDue, "1"), 1, [0, 2, 13, 14, 15, 16]),
        ["resumed, hero locked"] = (Claimed(Saves.PartOneDue, "1").WithPreference("FTUE1_Current_Index", 6), 1, [13, 14, 15, 16]),
        ["gold for one upgrade"] = (
            Claimed(Saves.PartOneDue, "1").Owning(Jackal, 32).Owning("Gold", 60), 1, [0, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15, 16]),
        ["hero at the top and in the team"] = (Saves.PartOneDue.WithRecruits(10), 1, [0, 1, 2, 3, 13, 14, 15, 16]),
        ["carousel moves on by itself"] = (Claimed(Saves.PartOneDue, "1", wave: 3), 1, [.. Enumerable.Range(0, 15), 16]),
        ["no chests and no shards"] = (Claimed(Saves.PartTwoDue, "2"), 2, [1, 2, 4, 5, 6, 7, 12, 13, 14]),
        ["commander at the top and in command"] = (Saves.PartTwoDue.LedBy("MORWEN", 5), 2, [0, 1, 2, 3, 4, 5, 7, 9, 12, 13, 14]),
        ["a later commander in command"] = (Saves.PartTwoDue.LedBy("YSOLDE", 1), 2, [0, 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12, 13, 14]),
        ["two level-up chests"] = (Saves.PartTwoDue.Owning("EXP", 150), 2, [0, 1, 2, 3, .. Enumerable.Range(3, 12)]),
    };

    /// <summary>
    /// The theory passes the key alone, and the test looks the save and steps up by it.
    /// </summary>
    public static TheoryData<string> DetourNames => [.. Detours.Keys];

    [Fact]
    public void A_fresh_install_is_led_through_two_battles_and_both_parts_with_every_text_in_the_clear()
    {
        using var game = Play.Start();
        var pupil = new Pupil(game);
        // The checks are hooked up before the first battle, so they run for the steps of both
        // parts.
        pupil.StepShown += guide =>
        {
            AssertTextIsClear(game, guide);
            AssertOnlyTheAskedChestInvites(game, guide);
        };

        WinTheBattle(game);
        Assert.Equal(Enumerable.Range(0, 17), pupil.Follow());
        AssertTaught(game, part: 1);
        WinTheBattle(game);
        Assert.Equal(Enumerable.Range(0, 15), pupil.Follow());
        AssertTaught(game, part: 2);

        game.Restart();
        Assert.Equal(("Main", 1), (game.Scene, Run.Preferences.GetInt(FTUEManager.CompletedKey)));
        Assert.Empty(pupil.Follow());
        game.Frames();
        // With the tutorial over, chests that can be claimed must invite taps again, after being
        // held still during the steps.
        Assert.All(Chests(game).Where(chest => chest.RewardButton.Interactable), chest => Assert.Equal("Ready", chest.animator.State));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_part_survives_a_restart_at_every_step(int part, bool isRightAfterTheTap)
    {
        using var game = Play.From(Due(part), "Main");
        var pupil = new Pupil(game);
        HashSet<int> interrupted = [];

        // AwaitStep gives null once no step is left, which ends the loop. Without the tap first, a
        // step takes two rounds, so 17 steps need 34; the limit of 50 stops a step that keeps
        // coming back.
        for (var round = 0; round < 50 && pupil.AwaitStep() is { CurrentIndex: var index } guide; round++)
        {
            // Add returns true only the first time, so each step is interrupted once. In one mode
            // the game restarts with the step unanswered and answers it on its return; in the
            // other it answers first and restarts at once, when the progress has only just been
            // made.
            var isFirstSight = interrupted.Add(index);
            if (isRightAfterTheTap || !isFirstSight)
                pupil.Answer(guide);
            if (isFirstSight && !IsFinished(part))
                game.Restart();
        }

        Assert.Equal(Enumerable.Range(0, StepCounts[part]), interrupted.Order());
        AssertTaught(game, part);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Stray_taps_drags_and_the_wheel_neither_skip_a_step_nor_spend_anything(int part, int seed)
    {
        // The extra gold and shards give a stray tap something to spend, so a tap that got through
        // would show in the final state.
        using var game = Play.From(Due(part).Owning("Gold", 5000).Owning(Jackal, 200).Owning("MORWEN", 200), "Main");
        var (guide, random) = (game.FindAll<StepRunner>()[part - 1], new Random(seed));
        HashSet<int> shown = [];
        Vector2 Anywhere() => new(random.Next(1080), random.Next(1920));
        // Steps are noted on each frame, since one may come and go within a single drag.
        game.FramePlayed += () => shown.UnionWith(guide.IsShowing ? [guide.CurrentIndex] : []);

        // The last control goes on being hit after its step is over, as by a double tap.
        var lastControl = Anywhere();
        for (var round = 0; round < 5000 && !IsFinished(part); round++)
        {
            lastControl = guide.AskedControl is { } control ? game.PointOf(control) : lastControl;
            // About a third of the drags start on the control last asked for, and about a third
            // end where they began, which makes them taps. Roughly one in nine is thus a tap on
            // that control, enough to carry the part forward amid the noise. The seed makes a
            // failing run repeatable.
            var start = random.Next(3) == 0 ? lastControl : Anywhere();
            game.Wheel(start, -2);
            game.Drag(start, random.Next(3) == 0 ? start : Anywhere(), seconds: 0);
        }

        Assert.Equal(Enumerable.Range(0, StepCounts[part]), shown.Order());
        // The chest for wave 3 lies outside what the tutorial asks for, so it must still be there
        // to claim.
        Assert.True(Content.Single<LevelRepoSO>().CanClaimMilestone($"{part}", 3));
        AssertTaught(game, part);
    }

    [Theory]
    [MemberData(nameof(DetourNames))]
    public void A_step_that_is_done_already_or_cannot_be_done_is_passed_unseen(string detour)
    {
        var (saves, part, shown) = Detours[detour];
        using var game = Play.From(saves, "Main");

        // Order and repeats count in this comparison: a step shown twice, or too early, fails.
        Assert.Equal(shown, new Pupil(game).Follow());
        Assert.True(IsFinished(part));
    }

    [Fact]
    public void The_screen_stays_dimmed_between_steps_and_clears_for_a_chest_and_at_the_end()
    {
        using var game = Play.From(Saves.PartTwoDue, "Main");
        var (pupil, gate, guide) = (new Pupil(game), game.FindAll<StepGate>()[1], game.Find<FTUEManagerBase>());
        Dictionary<int, float> lightest = [];
        // Keeps the lowest alpha of part two's gate for each step index, starting from 1, so a
        // single clear frame is remembered.
        game.FramePlayed += () => lightest[guide.CurrentIndex] = MathF.Min(gate.Alpha, lightest.GetValueOrDefault(guide.CurrentIndex, 1));

        pupil.Follow();
        game.Seconds(0.5f);

        // The gate must clear completely at some moment while index 4 is current, and again at the
        // end. From 5 to 14 it may not drop below 0.4 on even one frame.
        Assert.Equal((0f, 0f), (lightest[4], gate.Alpha));
        Assert.All(Enumerable.Range(5, 10), index => Assert.InRange(lightest[index], 0.4f, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_player_who_lost_the_first_battle_is_sent_back_to_it_and_taught_the_rest_once_it_is_won(int wave)
    {
        using var game = Play.From(Saves.PartOneDue.AtLevel(1, wave), "Main");
        var pupil = new Pupil(game);
        List<string> said = [];
        pupil.StepShown += guide =>
        {
            AssertTextIsClear(game, guide);
            AssertOnlyTheAskedChestInvites(game, guide);
            said.Add(guide.CurrentInfo!.Text);
        };

        Assert.Equal([0, 1], pupil.Follow());
        // Step 1 is reached, but with the retry text in place of its usual one, because its chest
        // has not been earned.
        Assert.Equal(Content.Single<NFTUEPart1>().Retry.Text, said[^1]);
        Assert.False(IsFinished(1));
        game.Restart();
        // The restart abandons the battle that step 1 led into. The step stays open until that
        // battle is won, so it comes again, while step 0 does not.
        Assert.Equal([1], pupil.Follow());

        WinTheBattle(game);
        Assert.Equal(Enumerable.Range(1, 16), pupil.Follow());
        AssertTaught(game, part: 1);
    }

    [Fact]
    public void Part_two_does_not_start_before_its_level_is_won()
    {
        foreach (var saves in new[] { Saves.PartTwoDue.AtLevel(2, 4), Saves.PartTwoDue.AtLevel(3, 0) })
        {
            using var game = Play.From(saves, "Main");

            Assert.Empty(new Pupil(game).Follow());
            Assert.True(game.CanTap("RosterToggle"));
            // The part must stay unfinished, not merely unseen, or it would not start when its
            // time comes.
            Assert.False(IsFinished(2));
        }
    }

    [Fact]
    public void When_both_parts_are_due_the_second_waits_for_the_first()
    {
        using var game = Play.From(Saves.PartOneDue.AtLevel(2, 5), "Main");
        var pupil = new Pupil(game);

        Assert.Equal(Enumerable.Range(0, 17), pupil.Follow());
        // Part one has just led into a fight; restarting leaves it, and part two may then begin.
        game.Restart();

        Assert.Equal(Enumerable.Range(0, 15), pupil.Follow());
    }

    [Fact]
    public void A_fight_that_cannot_be_paid_ends_part_one_and_frees_the_screen()
    {
        // The tutorial resumes at 16, the step that asks for a fight. As that cannot be paid, the
        // step is passed and the part ends, which opens the other tabs again.
        using var game = Play.From(Saves.PartOneDue.AtLevel(12, 0).WithPreference("FTUE1_Current_Index", 16), "Main");

        Assert.Empty(new Pupil(game).Follow());
        Assert.True(IsFinished(1) && game.CanTap("RosterToggle"));
    }

    static Saves Due(int part) => part == 1 ? Saves.PartOneDue : Saves.PartTwoDue;

    /// <summary>
    /// The chest is claimed while the save is being made, so the tutorial finds it gone from its
    /// first step.
    /// </summary>
    static Saves Claimed(Saves saves, string levelId, int wave = 5) =>
        saves.With(() => Content.Single<LevelRepoSO>().MarkMilestoneRewardClaimed(levelId, wave));

    static bool IsFinished(int part) => Run.Preferences.GetInt($"IsMetaFTUE{part}Finished") == 1;

    /// <summary>
    /// The game must already be in a battle; on return it is back on the main page.
    /// </summary>
    static void WinTheBattle(Play game)
    {
        Assert.True(new Bot(game).PlayToEnd());
        game.Until(() => game.CanTap("ContinueButton"));
        game.Tap("ContinueButton");
        game.UntilScene("Main");
    }

    static void AssertTaught(Play game, int part)
    {
        Assert.True(IsFinished(part));
        if (part == 1)
        {
            var heroes = Content.Single<CharacterRepo>();
            // The level must be exactly 3: a lower one means that an upgrade was missed, a higher
            // one that something more was spent.
            Assert.Equal((3, true), (heroes.GetCharacterStatus(Jackal).Level, heroes.GetCharacterStatus(Jackal).IsSelected));
            Assert.False(heroes.GetCharacterStatus("ACHILLES").IsSelected);
            Assert.Equal("2", Run.Preferences.GetString(LevelInfoView.LastPlayedKey));
            return;
        }

        var commanders = Content.Single<CommanderRepo>();
        Assert.Equal(("MORWEN", 2), (commanders.CurrentlyAssignedCommanderId, commanders.GetCommanderStatus("MORWEN").Level));
        // Only part two leaves the player on the main page, so only here can the tabs be tried.
        Assert.True(game.CanTap("RosterToggle"));
    }

    static void AssertTextIsClear(Play game, StepRunner guide)
    {
        var overlay = game.Find<FtueOverlay>();
        var speech = Canvas.ScreenBounds(overlay._text);
        Assert.True(game.Shows(guide.CurrentInfo!.Text));
        Assert.True(speech.Min.Y >= 0 && speech.Max.Y <= Run.ScreenSize.Y, $"Step {guide.CurrentIndex} leaves the screen.");

        // A text that lies over what it shows, by a negative padding, still leaves its middle clear.
        var shown = Canvas.ScreenBounds(guide.AskedControl ?? guide.CurrentInfo.Target!);
        // The lenient test is for steps that only show something. A control that has to be tapped
        // may not be touched by the text at all.
        Assert.False(
            guide.CurrentInfo.TextPadding < 0 && guide.AskedControl is null ? speech.Contains(shown.Center) : speech.Overlaps(shown),
            guide.CurrentInfo.Text);

        // What a step shows, it shows whole: no word of it hangs out of the light. Badges sit on a corner, half out, on purpose.
        var target = guide.AskedControl ?? guide.CurrentInfo.Target!;
        // Labels with fewer than two letters, such as bare numbers, are left out, as badges carry
        // these.
        var words = game.FindAll<Label>().Where(label => label.IsOnScreen && label.Text.Count(char.IsLetter) > 1 && IsUnder(label.SceneObject, target));
        foreach (var label in words)
            Assert.True(Encloses(shown, label.ScreenBounds), $"Step {guide.CurrentIndex} cuts \"{label.Text}\" off.");

        // The arrow counts as a cover only while it is switched on.
        Rect[] covers = [speech, .. overlay._arrowHolder.IsActive ? [Canvas.ScreenBounds(overlay._arrowHolder)] : Array.Empty<Rect>()];
        foreach (var label in KeptInSight(game, guide).Where(label => label.IsRunning && game.Shows(label.Text)))
            Assert.False(covers.Any(cover => cover.Overlaps(label.ScreenBounds)), $"Step {guide.CurrentIndex} covers \"{label.Text}\".");
    }

    /// <summary>
    /// The search starts with the item itself, so an object counts as being under itself. A null
    /// item gives false.
    /// </summary>
    static bool IsUnder(SceneObject? item, SceneObject ancestor)
    {
        for (; item is not null; item = item.Parent)
            if (item == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// One pixel of overhang is allowed on each side: 0.5 passes and 2 fails.
    /// </summary>
    static bool Encloses(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1 && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Max.Y <= outer.Max.Y + 1;

    // The gate lets a tap reach the asked control alone, so no other chest may hop and glow as if it could be opened.
    static void AssertOnlyTheAskedChestInvites(Play game, StepRunner guide)
    {
        // When a step asks for no control, AskedControl is null and a single chest in the "Ready"
        // state is enough to fail.
        var inviting = Chests(game).Where(chest => chest.animator.State == "Ready" && chest.UiRect != guide.AskedControl);
        Assert.True(!inviting.Any(), $"Step {guide.CurrentIndex} lets {string.Join(", ", inviting.Select(chest => chest.Name))} invite a tap.");
    }

    static IEnumerable<RewardItemView> Chests(Play game) => game.FindAll<RewardItemView>();

    // The names that tell the player where they are and, while a step presents a commander, the spells that it speaks of.
    static IEnumerable<Label> KeptInSight(Play game, StepRunner guide) =>
    [
        .. game.FindAll<LevelInfoView>().Select(view => view.TitleText),
        .. game.FindAll<CharacterDetailView>().Select(view => view.NameText),
        .. game.FindAll<CommanderSelectionView>().Select(view => view.commanderNameText),
        .. guide.CurrentInfo!.Target!.Name == "Context" ? game.FindAll<SpellViewItem>().SelectMany(spell => new[] { spell.nameText, spell.descriptionText }) : [],
    ];
}
