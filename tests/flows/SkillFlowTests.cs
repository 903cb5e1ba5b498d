/*
 * Drives hero skills through a played battle: filling portraits by blasting, casting them, and
 * watching the statuses, targets, waves and panels that follow. Each test gets its own game,
 * started from a fresh save with Leonid in the team, and the constructor waits for the turn before
 * it gives the enemies enough health to outlast ordinary hits. Tests cast through the Cast helper
 * or real taps, then let game time pass, since a skill takes effect over several frames. Row
 * spells and the bot's own casting are covered too.
 */
using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.StagedBoard;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SkillFlowTests : IDisposable
{
    const float Sturdy = 1000;

    readonly Play game = Play.From(Saves.Fresh.With(SwapWizardForLeonid), "BattleMeadow");
    readonly StagedBoard board;

    public SkillFlowTests()
    {
        board = new StagedBoard(game);
        board.AwaitTurn();
        SetEnemyHealth(Sturdy);
    }

    /// <summary>
    /// Queried anew at each read and without the dead, so an index can mean another enemy after a
    /// kill.
    /// </summary>
    List<EnemyUnitBehavior> Enemies => [.. game.FindAll<EnemyUnitBehavior>().Where(enemy => !enemy.IsDead)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Blasting_fills_a_portrait_whose_skill_then_hits_the_marked_enemy_and_gives_the_slots_back()
    {
        Assert.False(game.CanTap("Achilles_View/CastButton"));
        // Two rows lack only their first cell; the pair dropped at y 0.5 covers rows 0 and 1 and
        // completes both.
        board.Lay((x, y) => y < 2 && x > 0, (_, _) => Enums.BlockColor.Red);
        board.Deal(Pair);
        board.Drop(0, 0, 0.5f);
        game.Seconds(3);
        Assert.True(game.Shows("CAST!"));

        // The unmarked enemy has the lower health, so a skill that chose the weakest instead of
        // the marked one would fail the check.
        var (weakest, marked) = (Enemies[0], Enemies[1]);
        (weakest.HP, marked.HP) = (100, Sturdy);
        game.Tap(marked.Find("Badges/TapArea")!);
        game.Tap("Achilles_View/CastButton");
        game.Seconds(0.4f);
        // Requires both to be untappable during the cast, as the negation covers the whole "or".
        Assert.False(game.CanTap("Slot1") || game.CanTap("Achilles_View/CastButton"));

        game.Until(() => game.CanTap("Slot1"), timeout: 2);
        Assert.Equal(100, weakest.HP);
        Assert.True(marked.HP < Sturdy);
        Assert.Single(game.FindAll("TargetMarker"));
    }

    [Theory]
    [InlineData("Werebear", StatusEffect.Stun, 1)]
    [InlineData("Werecheetah", StatusEffect.Bleed, 3)]
    [InlineData("Leonid", StatusEffect.Weakness, 3)]
    [InlineData("Greek Oracle", StatusEffect.Vulnerability, 2)]
    public void A_status_shows_its_icon_for_as_many_enemy_turns_as_the_skill_says(string hero, StatusEffect status, int turns)
    {
        Cast(hero);
        game.Seconds(1.5f);

        // The icon must be there before each counted turn and gone after the last: with 3 turns it
        // is seen three times, then missing.
        for (var turn = 0; turn < turns; turn++)
        {
            Assert.NotEmpty(game.FindAll($"Statuses/{status}"));
            game.Tap("FightButton");
            board.AwaitTurn();
        }

        Assert.Empty(game.FindAll($"Statuses/{status}"));
    }

    [Fact]
    public void War_cry_halves_every_shot_of_its_three_turns_and_none_after()
    {
        var wall = game.Find<DependencyManager>().WallHealth;
        // The full damage of each enemy, against which every loss of the wall is compared.
        var blows = Enemies.Select(enemy => enemy.Model.Stat.AttackDamage).ToHashSet();
        var losses = new List<float>();
        wall.ValueChanged += (_, _, lost) => losses.Add(lost);
        board.Lay((_, _) => false);

        // These enemies fire on every second turn, so the cry's third turn is one with shots.
        for (var turn = 1; turn <= 6; turn++)
        {
            // Cast in turn 2, the cry covers turns 2, 3 and 4; shots fall in turns 2, 4 and 6, so
            // two are halved and the last is whole.
            if (turn == 2)
            {
                Cast("Leonid");
                game.Seconds(1.5f);
            }

            losses.Clear();
            game.Tap("FightButton");
            board.AwaitTurn();
            var factor = turn is >= 2 and <= 4 ? 0.5f : 1;
            // Dividing by the factor restores the full blow: a loss of 5 in turn 4 gives 5 / 0.5 =
            // 10, which must be in the set.
            Assert.All(losses, lost => Assert.Contains(lost / factor, blows));
            // Assert.All passes on an empty list, so this line makes sure that even turns do have
            // shots and odd ones have none.
            Assert.Equal(turn % 2 == 0, losses is not []);
        }
    }

    [Fact]
    public void Two_row_spells_from_one_drop_play_in_order_and_leave_the_pointer_free()
    {
        var rows = game.Find<RowCastingManager>();
        rows.Assign(0, SkillRange.Asset("lightning"));
        rows.Assign(1, SkillRange.Asset("venom"));
        board.Lay((x, y) => y < 2 && x > 0);
        board.Deal(Pair, Dot);

        // Completes rows 0 and 1 with one drop, so both assigned spells are due at once.
        board.Drop(0, 0, 0.5f);
        game.Seconds(0.5f);
        Assert.Equal((true, false), (game.Shows("Lightning"), game.Shows("Venom")));
        board.Drop(1, 4, 4);
        // Both rows are gone, so the one block left is the dot, which was placed while the first
        // spell was still showing.
        Assert.True(board.BlockCount == 1 && game.CanTap("PauseButton"));

        game.Until(() => game.Shows("Venom"));
        Assert.False(game.Shows("Lightning"));
        Assert.Contains(game.Log, line => line.Message.Contains("Effect DirectHit Used"));
        game.Until(() => game.FindAll("Statuses/Bleed") is not []);
    }

    [Fact]
    public void A_skill_that_ends_outside_the_turn_leaves_the_turns_panel_closed()
    {
        // Ends the turn first, so that the skill finishes outside it.
        game.Tap("FightButton");
        Cast("Achilles");

        game.Seconds(1.2f);

        Assert.Contains(Enemies, enemy => enemy.HP < Sturdy);
        Assert.Empty(game.FindAll<PrepareView>());
    }

    /// <summary>
    /// With health 1 the second cast clears wave 2 as well and play resumes in wave 3; with 1000
    /// the enemies survive it and wave 2 is played.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(Sturdy, 2)]
    public void Clearing_a_wave_by_a_skill_and_casting_again_during_the_slide_leaves_a_playable_battle(float nextHealth, int wave)
    {
        SetEnemyHealth(1);
        Cast("Leonid");
        game.Until(() => board.Level.IsSliding);
        Assert.Empty(game.FindAll<PrepareView>());

        game.Tap("PerkButton");
        SetEnemyHealth(nextHealth);
        Cast("Leonid");
        var bot = new Bot(game);
        bot.PlayUntil(() => board.Manager.IsGridActive);

        Assert.Equal(wave, board.Level.WaveNumber);
        bot.PlayUntil(() => bot.Drops == 2);
    }

    [Fact]
    public void A_portrait_tapped_with_no_enemy_alive_keeps_its_mana()
    {
        // Enemies builds a new list, so the kills do not disturb the loop.
        Enemies.ForEach(enemy => enemy.TakeDamage(Lane.Plain(Sturdy)));

        Cast("Achilles");
        game.Seconds(0.5f);

        Assert.True(game.CanTap("Achilles_View/CastButton"));
    }

    [Fact]
    public void Leaving_in_mid_cast_disturbs_nothing_and_leaves_no_target_behind()
    {
        game.Tap("TapArea");
        Cast("Leonid");

        game.Tap("PauseButton");
        game.Tap("QuitButton");
        game.Tap("LeaveButton");
        game.UntilScene("Main");
        // Time in the main screen for anything left over from the cast to run, which would show in
        // the targets below.
        game.Seconds(2);

        Assert.Empty(SpellTargetingManager.Instance.Targets);
        Assert.Null(SpellTargetingManager.Instance.Selected);
    }

    [Fact]
    public void The_bot_earns_and_casts_skills()
    {
        var bot = new Bot(game);

        bot.PlayUntil(() => bot.Habits.OfType<CastSkills>().Single().Casts == 3);

        game.Until(() => game.FindAll("SkillImpact") is not []);
    }

    static void SwapWizardForLeonid()
    {
        // Swaps one selected hero for another, then saves, so that the game started from these
        // files loads the changed team.
        var heroes = ShippedAssets.Heroes;
        var leonid = heroes.GetCharacterStatus("LEONID");
        leonid.IsUnlocked = leonid.IsSelected = true;
        heroes.GetCharacterStatus("BABYLONIAN WIZARD").IsSelected = false;
        heroes.Save();
    }

    /// <summary>
    /// Assigns the maximum first and then the current health, so both end up equal.
    /// </summary>
    void SetEnemyHealth(float health) => Enemies.ForEach(enemy => enemy.HP = enemy.Stats.MaxHP = health);

    void Cast(string hero) => CastSkills.Cast(game, hero);
}
