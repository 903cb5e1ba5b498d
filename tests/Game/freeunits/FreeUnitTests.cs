/*
 * Tests what can happen to a single unit on the Skirmish field: states, defence, dodging, death,
 * healing, afflictions, turning, combat sound and effects. The field makes units with 100 hit
 * points and 10 damage unless a test changes the stats, and time passes when a test steps it. Many
 * checks sit just before and just after a moment at which something should end, so durations and
 * waits have to be changed together.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class FreeUnitTests : IDisposable
{
    readonly Skirmish field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_state_that_moves_on_as_it_is_entered_is_announced_after_its_successor()
    {
        var (machine, stun) = (new StateMachine(), new StunState(null));
        // The condition holds at once, so entering idle changes to the stun from within the first
        // ChangeState. The inner change finishes first and is announced first.
        var idle = new IdleState(() => true, () => machine.ChangeState(stun));
        List<UnitBehavior.IState> announced = [];
        machine.StateChanged.Add(announced.Add);

        machine.ChangeState(idle);
        // The machine is already stunned, so this second stun is refused: there is no third
        // announcement, and the first stun object stays current.
        machine.ChangeState(new StunState(null));

        Assert.Equal([stun, idle], announced);
        Assert.Same(stun, machine.CurrentState);
    }

    /// <summary>
    /// Physical defence 4 takes off 1.96 and magical defence 1 takes off 1. A physical hit of 0.5
    /// ends as 1, the least that a defended hit does, while a pure one skips defence and stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Physical, 10, 8.04f)]
    [InlineData(AttackType.Magical, 10, 9)]
    [InlineData(AttackType.Physical, 0.5f, 1)]
    [InlineData(AttackType.Pure, 0.5f, 0.5f)]
    public void Defence_takes_its_share_of_a_hit_and_of_the_attempt(AttackType type, float damage, float expected)
    {
        var enemy = field.Enemy(change: stat => (stat.PhysicalDefense, stat.MagicalDefense) = (4, 1));
        enemy.defenseConfig = new DefenseConfig { defenseSteps = [1, 2, 4] };
        var attempt = HitAttempt.Create(damage, type);

        Assert.Equal(GuardType.FullHit, enemy.TakeDamage(attempt, null).Type);

        // The attempt object is changed as well, so whoever made it can read the damage that was
        // really dealt.
        Assert.Equal(expected, attempt.Damage, 0.001);
        Assert.Equal(100 - expected, enemy.HP, 0.001);
    }

    [Fact]
    public void A_hero_dodges_by_a_fraction_and_an_enemy_by_thousandths()
    {
        // Both chances mean one half, so about 100 of 200 strikes are dodged. The range is wide
        // because the result is random, and strikes of 0 damage keep the unit alive.
        Assert.InRange(Dodges(field.Hero(change: stat => stat.DodgeChance = 0.5f)), 70, 130);
        Assert.InRange(Dodges(field.Enemy(change: stat => stat.DodgeChance = 500)), 70, 130);
        Assert.Equal(0, Dodges(field.Enemy()));

        static int Dodges(ICombatAgent unit) => Enumerable.Range(0, 200).Count(_ => Skirmish.Strike(unit, 0).Type == GuardType.Dodge);
    }

    [Fact]
    public void A_unit_dies_once_whatever_else_reaches_it_in_that_frame()
    {
        var enemy = field.Enemy();
        var deaths = 0;
        enemy.UnitDied.Add(() => deaths++);

        // The result reports the full 150 although just 100 hit points were left.
        Assert.Equal(new GuardResult(150, GuardType.Execute, HitType.Normal, enemy), Skirmish.Strike(enemy, 150));
        // The dead unit is still there until the frame ends, so a stun and another strike can
        // reach it. Neither may announce a second death.
        enemy.ApplyStun(1);
        Assert.Equal(GuardType.Execute, Skirmish.Strike(enemy, 1).Type);
        field.Frames();

        Assert.Equal(1, deaths);
        Assert.Empty(Run.Scenes.Active.Roots);
    }

    [Fact]
    public void Healing_shows_on_the_bar_and_stops_at_the_maximum_while_regeneration_is_silent()
    {
        var hero = field.Hero(change: stat => (stat.Health, stat.HealingMultiplier, stat.HpRegeneration) = (5, 2, 3));
        var bar = new Image();
        hero.With(new ActorHPBar { fillMask = bar });

        hero.Heal(10, null);
        hero.StartCombat();
        field.Seconds(2.5f);
        // The heal gives 10 * 2, from 5 to 25, and the bar shows 0.25. Two ticks of regeneration
        // add 3 each, making 31, without moving the bar.
        Assert.Equal((31, 0.25f), (hero.HP, bar.Fill));

        hero.Heal(500, null);
        Assert.Equal((100, 1), (hero.HP, bar.Fill));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0.5f)]
    public void Overlapping_slows_and_curses_leave_no_trace(float secondDuration)
    {
        var enemy = field.Enemy();
        var stat = enemy.GetStat();
        Afflict(2);
        field.Seconds(1);
        Afflict(secondDuration);
        // Each affliction halves what is left: 10, then 5, then 2.5.
        Assert.Equal((2.5f, 2.5f), (stat.MovementSpeed, stat.AttackDamage));

        // The first has one second left, so the wait runs just past whichever ends sooner. Either
        // way one half remains in force, whether the older or the newer ended first.
        field.Seconds(MathF.Min(secondDuration, 1) + 0.1f);
        Assert.Equal((5, 5), (stat.MovementSpeed, stat.AttackDamage));

        field.Seconds(2);
        Assert.Equal((10, 10), (stat.MovementSpeed, stat.AttackDamage));

        void Afflict(float duration)
        {
            enemy.ApplySlow(0.5f, duration);
            enemy.ApplyCurse(0.5f, duration);
        }
    }

    [Fact]
    public void A_stun_holds_back_attacks_and_a_second_one_does_not_extend_it()
    {
        var (enemy, hero) = (field.Enemy(), field.Hero());
        enemy.StartCombat();
        enemy.ApplyStun(2);
        // Ignored while the first stun lasts; otherwise the enemy could not strike again at two
        // seconds.
        enemy.ApplyStun(9);

        field.Seconds(1.9f);
        // One strike fell before the stun. The next was due after a second but has to wait until
        // the stun is over.
        Assert.Equal(90, hero.HP);
        field.Seconds(0.2f);
        Assert.Equal(80, hero.HP);
    }

    [Fact]
    public void Fear_drives_an_enemy_upwards_for_its_duration_only()
    {
        var enemy = field.Enemy(y: 0);
        enemy.ApplyFear(1.5f);
        enemy.ApplyFear(9);

        field.Seconds(3);

        // At speed 10 the 1.5 seconds of the first fear carry it 15 units. Had the second fear
        // counted, it would be near 30 and still moving.
        Assert.Equal(15, enemy.Position.Y, 0.3);
        Assert.False(enemy.IsFeared);
    }

    [Fact]
    public void An_enemy_that_reaches_the_wall_hurts_it_and_dies()
    {
        // The wall needs both its layer and a collider to be found by the enemy that runs into it.
        var wall = field.Game.Add(new PlayerWall().On("Wall").OnLayer("PlayerWall").With(new BoxCollider(new Vector2(9, 1))));
        wall.Init(new Health(100));
        var enemy = field.Enemy();

        new MovingInConstantVelocitySO().GetStrategy(enemy.SceneObject, () => 2).StartMoving();
        field.Seconds(2);

        Assert.Equal(90, wall.HP);
        Assert.False(enemy.Exists());
    }

    /// <summary>
    /// The target is to the right, a turn of -90 degrees from facing up. With a limit of 10 the
    /// hero stops at -10 and does not give up the turn.
    /// </summary>
    [Theory]
    [InlineData(180, -90)]
    [InlineData(10, -10)]
    public void A_hero_turns_to_its_target_as_far_as_it_may_and_back_afterwards(float maxTurn, float expected)
    {
        field.Enemy(x: 2, y: 0);
        var hero = field.Hero();
        hero.maxTurn = maxTurn;

        hero.StartCombat();
        field.Seconds(0.6f);
        Assert.Equal(expected, hero.visual.LocalRotation, 0.01);

        hero.StopCombat();
        field.Seconds(0.6f);
        Assert.Equal(0, hero.visual.LocalRotation);
    }

    [Fact]
    public void Only_the_first_attackers_are_heard_and_a_removed_one_gives_up_its_place()
    {
        var limiter = field.Game.Add(new CombatSoundManager { charBattleCap = 2 }.On("Limiter"));
        field.Enemy();
        CharacterBehaviour[] heroes = [field.Hero(), field.Hero(), field.Hero(), field.Hero()];
        Array.ForEach(heroes, hero => hero.StartCombat());
        // The cap is 2, so the first two heroes to start fight audibly and the other two do so
        // unheard.
        AssertHeard(0, 1);

        heroes[2].StopCombat();
        AssertHeard(0, 1);

        heroes[0].SceneObject.Destroy();
        field.Frames();
        // The freed place goes to the fourth hero, because the third has stopped fighting and no
        // longer waits for one.
        AssertHeard(1, 3);

        // Compares the ids of the heroes at the given places with the limiter's keys in rising
        // order, so the places have to be listed in the order in which the heroes were made.
        void AssertHeard(params int[] places) =>
            Assert.Equal(places.Select(place => heroes[place].SceneObject.Id), limiter.CurrentCharBattles.Keys.Order());
    }

    [Fact]
    public void An_effect_replaces_the_one_before_and_goes_after_its_time()
    {
        var enemy = field.Enemy();
        var slot = enemy.effectController = enemy.SceneObject.Add(new EffectController());
        enemy.ShowEffect(new Template(() => new SceneObject("First")));
        enemy.ShowEffect(new Template(() => new SceneObject("Second")));

        field.Seconds(1.9f);
        // Just the earlier effect is replaced; the unit's own Visual stays. The effect is there at
        // 1.9 seconds and gone at 2.1.
        Assert.Equal(["Visual", "Second"], slot.SceneObject.Children.Select(child => child.Name));
        field.Seconds(0.2f);
        Assert.Null(slot.Find("Second"));
    }
}
