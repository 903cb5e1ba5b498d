/*
 * Casts commander spells in a running battle and checks damage, mana, cooldown, bullet time,
 * refusals and the refresh of cards. There is no constructor set-up: each test calls Start, or
 * Open when it must act before the first turn, and these fill the game, board and book that the
 * helpers use. Start leaves 10 mana and enemies at 1000 health, the baseline for the numbers in
 * the assertions. Aim holds a spell until the game releases the pointer, while Cast does the whole
 * gesture.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SpellFlowTests : IDisposable
{
    const float Sturdy = 1000;

    /// <summary>
    /// These three are null until Open runs, so a test must call Start or Open before any helper,
    /// and Dispose relies on it too.
    /// </summary>
    Play game = null!;
    StagedBoard board = null!;
    SpellBookManager book = null!;

    IReadOnlyList<EnemyUnitBehavior> Enemies => game.FindAll<EnemyUnitBehavior>();

    /// <summary>
    /// Damage taken per enemy, correct only after Toughen has set their health: an enemy at 930 has
    /// a wound of 70.
    /// </summary>
    float[] Wounds => [.. Enemies.Select(enemy => Sturdy - enemy.HP)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The shift moves the aim along X from the first enemy. FIREBALL at shift 1 marks two enemies
    /// and hurts each by 50, at shift 0 just the first; its cost of 5 leaves 10 - 5 = 5 mana.
    /// </summary>
    [Theory]
    [InlineData("ALDRIC", "SMITE", 0, 70, 0, 4)]
    [InlineData("MORWEN", "FIREBALL", 1, 50, 50, 5)]
    [InlineData("MORWEN", "FIREBALL", 0, 50, 0, 5)]
    [InlineData("YSOLDE", "BLIZZARD", 1, 35, 35, 6)]
    public void A_spell_hurts_the_marked_enemies_for_its_mana(string commander, string spell, int shift, int first, int second, int cost)
    {
        Start(commander);
        CastSpells.Aim(game, Slot(spell), Enemies[0].Position + new Vector2(shift, 0));
        Assert.Equal(second > 0 ? 2 : 1, game.FindAll("SpellMarker").Count);
        Assert.Equal(book.BulletTime, TimeScale.Scale);

        game.Release();
        game.Seconds(3);

        Assert.Equal([first, second], Wounds);
        Assert.Equal((10 - cost, 1), (book.Mana.Value, TimeScale.Scale));
        Assert.Empty(game.FindAll("SpellMarker").Concat(game.FindAll("SpellVisual")).Concat(game.FindAll("SpellDescription")));
    }

    [Fact]
    public void A_second_aim_forgets_the_first_ones_target_and_a_spell_can_end_the_wave()
    {
        Start("ALDRIC");
        Cast("SMITE", Enemies[0].Position);
        game.Until(() => Slot("SMITE").IsReady);
        Cast("SMITE", Enemies[1].Position);
        game.Seconds(1);
        // Had the second cast kept the first target, that enemy would carry two hits and the
        // wounds would differ.
        Assert.All(Wounds, wound => Assert.Equal(Wounds[0], wound));

        Enemies[0].TakeDamage(new HitData(Enums.BlockColor.None, Sturdy, 0));
        Enemies[^1].HP = 1;
        // Two casts at 4 mana each leave 2 of the 10, too little for a third.
        book.Mana.ResetMana(10);
        game.Until(() => Slot("SMITE").IsReady);
        Cast("SMITE", Enemies[^1].Position);

        game.Until(() => game.FindAll<RogueLikeView>() is not [], timeout: 10);
    }

    [Fact]
    public void A_blizzard_costs_its_victim_one_turn()
    {
        Start("YSOLDE");
        Cast("BLIZZARD", Enemies[0].Position);
        game.Seconds(1);
        Assert.Equal([true, false], Enemies.Select(enemy => enemy.EffectController.Contains(StatusEffect.Stun)));

        PassTurn();

        Assert.False(Enemies[0].EffectController.Contains(StatusEffect.Stun));
        // The stunned enemy did not count down in the passed turn, so it stands one behind the
        // other.
        Assert.Equal(["2", "1"], Enemies.Select(enemy => enemy.GetInChildren<EnemyActionCountdownView>()!.turnText.Text));
    }

    [Fact]
    public void A_curse_weakens_the_shots_of_every_turn_that_it_names_and_then_wears_off()
    {
        var uncursed = WallLossInTwoTurns(isCursed: false);
        // The next run overwrites the field, and Dispose would then reach only the second game.
        game.Dispose();

        Assert.True(uncursed > 0);
        // The curse takes 40 percent off: an uncursed loss of 100 must become 60.
        Assert.Equal(uncursed * 0.6f, WallLossInTwoTurns(isCursed: true), tolerance: 0.01);
        PassTurn();
        Assert.All(Enemies, enemy => Assert.Equal(enemy.Model.Stat.AttackDamage, enemy.Stats.AttackDamage));

        // Starts a new battle with an empty board, passes two turns and returns what the wall has
        // lost, so the two runs differ in the curse alone.
        float WallLossInTwoTurns(bool isCursed)
        {
            Start("MORWEN");
            board.Lay((_, _) => false);
            if (isCursed)
                Cast("CURSE", Enemies[0].Position);
            PassTurn();
            PassTurn();
            var wall = game.Find<DependencyManager>().WallHealth;
            return wall.MaxHealth - wall.Value;
        }
    }

    [Fact]
    public void Each_refusal_says_why_and_costs_nothing()
    {
        Start("MORWEN");
        AssertRefused("FIREBALL", Vector2.Zero, "Büyü yanlış yerleştirildi!");
        // This cast succeeds and starts the cooldown that the next attempt runs into.
        Cast("CURSE", Enemies[0].Position);
        AssertRefused("CURSE", Enemies[0].Position, "Büyü yenileniyor...");
        // One less than the 5 that FIREBALL costs.
        book.Mana.ResetMana(4);
        AssertRefused("FIREBALL", Enemies[0].Position, "Enerjin yeterli değil!");

        // Long enough for a late hit to show and for the curse to be ready again.
        game.Seconds(6);
        Assert.Equal([0, 0], Wounds);
        Assert.True(Slot("CURSE").IsReady);

        // Reads the mana just before the attempt, so it works at whatever level earlier steps have
        // left.
        void AssertRefused(string spell, Vector2 target, string reason)
        {
            var mana = book.Mana.Value;
            Cast(spell, target);
            Assert.Contains(reason, game.Texts);
            Assert.Equal(mana, book.Mana.Value);
        }
    }

    [Fact]
    public void Mana_comes_from_blasted_lines_alone_and_stops_at_its_cap()
    {
        Start("ALDRIC");
        book.Mana.ResetMana(7);
        // Idle time must add no mana.
        game.Seconds(30);
        Assert.Equal(7, book.Mana.Value);

        foreach (var expected in new[] { 9, 10 })
        {
            // Fills column 0 and row 7 except for the corner they share, so one dot at (0, 7)
            // completes two lines. That gives 2 mana: 7 becomes 9, and the second round stops at
            // 10 instead of 11.
            board.Lay((x, y) => (x == 0) != (y == 7));
            board.Deal(StagedBoard.Dot);
            board.Drop(0, 0, 7);
            Assert.Equal(expected, book.Mana.Value);
        }
    }

    [Theory]
    [InlineData("the opening")]
    [InlineData("the heroes' shots")]
    [InlineData("the enemies' turn")]
    public void A_spell_can_be_cast_outside_the_players_turn_and_the_battle_goes_on(string moment)
    {
        // Uses Open because Start would already wait for the player's turn.
        Open("ALDRIC");
        if (moment != "the opening")
        {
            board.AwaitTurn();
            game.Tap("FightButton");
        }

        if (moment == "the enemies' turn")
            game.Until(() => board.Level.State is TransitionState { FollowsEnemyTurn: true });
        // Mana and health are set only once the chosen moment has come, so what happened before it
        // does not blur the totals.
        book.Mana.ResetMana(10);
        Toughen();
        // Proves that the moment under test really lies outside the player's turn.
        Assert.IsNotType<PrepareState>(board.Level.State);
        Cast("SMITE", Enemies[0].Position);
        board.AwaitTurn();

        Assert.Equal([70, 0], Wounds);
        Assert.Equal((6, 1), (book.Mana.Value, TimeScale.Scale));
    }

    /// <summary>
    /// In the first two cases the aim survives, the cast costs 4 of 10 mana and the speed returns
    /// to 1.5. When the level ends, the speed drops to 1 and the mana stays at 10.
    /// </summary>
    [Theory]
    [InlineData("turn", 1.5f, true)]
    [InlineData("wave", 1.5f, true)]
    [InlineData("level", 1, false)]
    public void An_aim_runs_on_past_the_end_of_a_turn_or_a_wave_and_the_end_of_the_level_cuts_it_short(string ending, float speed, bool casts)
    {
        Start("ALDRIC");
        game.Tap("SpeedButton");
        CastSpells.Aim(game, Slot("SMITE"), Enemies[0].Position);

        if (ending == "turn")
            board.Level.ForfeitTurn();
        else if (ending == "wave")
            ClearWave();
        else
            game.Find<PlayerWall>().TakeDamage(Sturdy);
        game.Frames();
        // Before the release, time still runs at bullet speed if the aim goes on, or has already
        // been reset if it was cut short.
        Assert.Equal(casts ? book.BulletTime : speed, TimeScale.Scale);
        game.Release();

        Assert.Equal((speed, casts ? 6 : 10), (TimeScale.Scale, book.Mana.Value));
        Assert.Equal(casts, game.CanTap(Slot("SMITE")));
        Assert.Equal(casts, !Slot("SMITE").IsReady);
    }

    [Fact]
    public void Losing_the_focus_in_mid_aim_casts_nothing()
    {
        Start("ALDRIC");
        CastSpells.Aim(game, Slot("SMITE"), Enemies[0].Position);

        game.Focus(false);
        game.Release();

        Assert.Equal((1, 10), (TimeScale.Scale, book.Mana.Value));
    }

    [Fact]
    public void Closing_the_book_does_not_bring_back_the_speed_of_an_old_aim()
    {
        Start("ALDRIC");
        Cast("SMITE", Enemies[0].Position);
        // The speed changes after the aim has ended, so closing the book must not put back the 1
        // that held when it began.
        game.Tap("SpeedButton");

        PassTurn();
        game.Find<SpellBookView>().Show(false);

        Assert.Equal(1.5f, TimeScale.Scale);
    }

    [Fact]
    public void Spells_follow_the_grid_to_the_next_wave_and_leaving_empties_the_registry()
    {
        Start("ALDRIC");
        var registry = Content.Single<StrategyConsistentData>();
        var firstGrid = registry.GetObjectByKey("Grid");
        Assert.Equal([true, false, false], game.FindAll<SpellItemUIController>(includeInactive: true).Select(slot => slot.IsRunning));
        ClearWave();
        game.Tap("PerkButton");
        board.AwaitTurn();
        // The new wave brings new enemies with their own health, so the baseline has to be set
        // again.
        Toughen();

        Cast("SMITE", Enemies[^1].Position);
        game.Seconds(1);
        Assert.Equal(70, Wounds[^1]);
        Assert.NotSame(firstGrid, registry.GetObjectByKey("FineGrid"));

        game.Tap("PauseButton");
        game.Tap("QuitButton");
        game.Tap("LeaveButton");
        game.UntilScene("Main");
        game.Seconds(6);
        Assert.Null(registry.GetObjectByKey("Grid"));
    }

    [Fact]
    public void The_tutorial_smite_accepts_one_cell_until_it_is_forced()
    {
        Start("ALDRIC");
        // Puts the tutorial spell in SMITE's place and returns the definition it replaces, which
        // the next line confirms.
        var original = book.InjectSpell(Content.Get<SpellDefinitionSO>("smite-tutorial"), book.GetIndexOfSpell("SMITE"));
        Assert.Same(Content.Get<SpellDefinitionSO>("smite-1"), original);
        // An ordinary target cell is refused, seen by the mana staying at 10.
        Cast("SMITE", board.Level.Current!.Wave.Grid.GetCellCenterPosition(7, 3));
        Assert.Equal(10, book.Mana.Value);

        // Aims at a point away from the enemies and then forces the target while the spell is
        // held, so the hit can only come from the injected position.
        CastSpells.Aim(game, Slot("SMITE"), Vector2.Zero);
        var spell = game.Find<SpellItemWSController>().GetCurrentSpell()!;
        ((SpellIndicatorBehavior_SingleTarget_FTUE)spell.SpellIndicatorStrategy).SetForced();
        ((SpellEffect_Smite_FTUE)spell.SpellEffectStrategy).SetTarget(Enemies[1].Position);
        game.Find<IndicatorItemController>().InjectTarget(Enemies[1].SceneObject);
        game.Release();

        Assert.Equal(Enemies[1].Position, game.Find("SpellVisual").Position);
        game.Seconds(1);
        Assert.Equal([0, 70], Wounds);
    }

    [Fact]
    public void A_refresh_deals_new_cards_to_the_free_slots_while_the_mana_lasts()
    {
        Start("ALDRIC");
        // The refresh costs 2, so 3 mana pays for one and the 1 that remains disables the button.
        book.Mana.ResetMana(3);
        board.Deal(StagedBoard.Dot, StagedBoard.Dot, StagedBoard.Dot);
        board.Drop(0, 4, 4);
        var before = board.Slots.Select(slot => slot.CharacterCard.BlockLayout).ToList();

        game.Tap("RefreshButton");

        // Slot 0 was used by the drop and keeps its old layout; the other two hold new ones.
        Assert.Equal([true, false, false], board.Slots.Select((slot, index) => slot.CharacterCard.BlockLayout == before[index]));
        Assert.Equal((true, 1), (board.Slots[0].IsUsed, book.Mana.Value));
        Assert.False(game.CanTap("RefreshButton"));
    }

    [Fact]
    public void A_refresh_that_deals_nothing_that_fits_is_a_stalemate()
    {
        Start("ALDRIC");
        // No empty cell is left, so no card that is dealt can fit.
        board.Lay((_, _) => true);

        game.Tap("RefreshButton");

        game.Until(() => game.FindAll<StalemateView>() is not []);
    }

    void Start(string commander)
    {
        Open(commander);
        board.AwaitTurn();
        // Set after the wait, so that nothing in the opening changes the mana or health the tests
        // start from.
        book.Mana.ResetMana(10);
        Toughen();
    }

    void Open(string commander)
    {
        game = Play.From(Saves.NoLessons.LedBy(commander, level: 1), "BattleMeadow");
        board = new StagedBoard(game);
        book = game.Find<SpellBookManager>();
    }

    SpellItemUIController Slot(string spell) => book.Slots.First(slot => slot.SpellId == spell);

    void Cast(string spell, Vector2 target) => CastSpells.Cast(game, Slot(spell), target);

    void Toughen() => Enemies.ToList().ForEach(enemy => enemy.HP = Sturdy);

    /// <summary>
    /// Deals a full 1000 damage as a hit, so the enemies die through the normal path instead of
    /// having their health set.
    /// </summary>
    void ClearWave() => Enemies.ToList().ForEach(enemy => enemy.TakeDamage(new HitData(Enums.BlockColor.None, Sturdy, 0)));

    void PassTurn()
    {
        game.Tap("FightButton");
        board.AwaitTurn();
    }
}
