/*
 * Plays out attacks between heroes and enemies on a Skirmish field and reads the result from their
 * hit points and from the projectiles in flight. Units start with 100 hit points and a plain hit
 * takes 10. A melee attack lands at once, while a ranged one winds up for about a second under a
 * routine named after the attacker and then sends projectiles. Most of the tests change the field
 * during that wind-up, so the order of their steps and waits matters.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class AttackTests : IDisposable
{
    readonly Skirmish field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_melee_unit_strikes_each_target_at_once_and_then_at_its_pace_until_it_is_stopped()
    {
        var (first, second) = (field.Enemy(), field.Enemy(x: 1));
        // A critical chance of 2 is above certainty, so each hit takes 10 * 1.5 = 15.
        var hero = field.Hero(targets: 2, change: stat => (stat.CriticalHitChance, stat.CriticalHitMultiplier) = (2, 1.5f));

        hero.StartCombat();
        Assert.Equal((85, 85), (first.HP, second.HP));
        field.Seconds(2.5f);
        hero.StopCombat();
        field.Seconds(3);

        // The strikes fall at 0, 1 and 2 seconds, three times 15. The three seconds after the stop
        // add none.
        Assert.Equal((55, 55), (first.HP, second.HP));
    }

    [Fact]
    public void A_volley_leaves_after_the_wind_up_for_the_targets_that_still_live()
    {
        var (doomed, survivor) = (field.Enemy("Doomed"), field.Enemy("Survivor", 4, 0));
        field.Hero(ranged: true, targets: 2).StartCombat();
        // The target dies after it was chosen but before the shot leaves, so the volley has to
        // look again at who still lives.
        Skirmish.Strike(doomed, 100);

        field.Seconds(0.95f);
        Assert.Empty(ProjectileManager.Instance.Projectiles);
        field.Seconds(0.1f);
        Assert.Equal("Shot_targeting_Survivor", Assert.Single(ProjectileManager.Instance.Projectiles).Name);
        field.Seconds(0.5f);

        Assert.Equal(90, survivor.HP);
        Assert.Empty(ProjectileManager.Instance.Projectiles);
    }

    [Fact]
    public void A_projectile_passes_friends_and_hurts_the_first_opponent_in_its_way()
    {
        var (target, friend) = (field.Enemy(y: 4), field.Hero().At(0, 1));
        field.Hero(ranged: true).StartCombat();
        // Comes in after the attack has begun, so it was not the target. It stands between the
        // hero and the enemy at height 4 and takes the hit.
        var interposed = field.Enemy(y: 2);

        field.Seconds(1.5f);

        Assert.Equal((100, 90, 100), (friend.HP, interposed.HP, target.HP));
    }

    [Theory]
    [InlineData("target dies")]
    [InlineData("stunned")]
    [InlineData("removed")]
    public void A_wind_up_is_called_off(string cause)
    {
        var (enemy, hero) = (field.Enemy(), field.Hero(ranged: true));
        var shots = 0;
        // Counts changes to the collection instead of looking at it at the end, so a shot that
        // came and went would also be noticed.
        ProjectileManager.Instance.Projectiles.CollectionChanged += (_, _) => shots++;
        hero.StartCombat();
        field.Seconds(0.5f);

        if (cause == "target dies")
            Skirmish.Strike(enemy, 100);
        else if (cause == "stunned")
            hero.ApplyStun(5);
        else
            hero.SceneObject.Destroy();
        field.Frames();

        // The routine itself has to be gone, and not just its shot. The name holds the attacker's
        // object id, so units do not end each other's wind-ups.
        Assert.False(RoutineRunner.Instance.HasRoutine($"AttackSequence_{hero.SceneObject.Id}"));
        field.Seconds(2);
        Assert.Equal(0, shots);
    }

    [Fact]
    public void The_death_of_a_former_target_does_not_end_the_next_attack()
    {
        var (former, hero) = (field.Enemy(y: 3), field.Hero(ranged: true));
        hero.StartCombat();
        // It is nearer than the first target, so the second attack goes for it.
        var next = field.Enemy(x: 2, y: 0);
        field.Seconds(1.5f);

        // The second wind-up is half done here. The hero must no longer react to the death of its
        // first target, or that shot would be called off.
        Skirmish.Strike(former, 100);
        field.Seconds(0.8f);

        Assert.Equal(90, next.HP);
    }
}
