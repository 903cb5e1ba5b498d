/*
 * Checks which agents the targeting strategies pick, how they wait for one and what ends a search.
 * Search makes a strategy for one user from a shared asset, counts its misses and turns each
 * report into one line of names, so a test can compare the picks, their order and the number of
 * reports. The hero stands at the origin with a base range of 5, and the tests advance frames to
 * let a search go on.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class TargetingTests : IDisposable
{
    static readonly string[] Enemies = ["Enemy"];

    /// <summary>
    /// The dictionary is static and shared by the cases, so the state of one search must live in
    /// the strategy that GetStrategy returns, not in the asset.
    /// </summary>
    static readonly Dictionary<string, TargetingStrategySO> Assets = new()
    {
        ["closest two"] = new TargetingClosestWithinRadiusSO { Layers = Enemies, NumOfTargets = 2 },
        ["farthest"] = new TargetingFarthestInRangeSO { Layers = Enemies },
        ["highest damage"] = new TargetingHighestAttackDamageInRangeSO { Layers = Enemies },
        ["lowest damage"] = new TargetingLowestAttackDamageInRangeSO { Layers = Enemies },
        ["highest health"] = new TargetingHighestHPInRangeSO { Layers = Enemies },
        ["lowest health"] = new TargetingLowestHPInRangeSO { Layers = Enemies },
        ["highest speed"] = new TargetingHighestMovementSpeedInRangeSO { Layers = Enemies },
        ["lowest speed, with ties"] = new TargetingLowestMovementSpeedInRangeSO { Layers = Enemies, NumOfTargets = 3 },
        ["column"] = new TargetingNearestInSameColumnSO { Layers = Enemies, NumOfTargets = 9 },
        ["row"] = new TargetingNearestInSameRowSO { Layers = Enemies, NumOfTargets = 9 },
        ["ray"] = new TargetingClosestByRaycastSO { Layers = Enemies, NumOfTargets = 9, Ray = new Vector2(-7, 0) },
        ["ray without a direction"] = new TargetingClosestByRaycastSO { Layers = Enemies },
        ["all"] = new TargetingAllWithinRadiusSO { Layers = Enemies },
        ["collided"] = new TargetingCollidedAgentSO { Layers = Enemies, ColliderHelperTemplate = Skirmish.Relay },
        ["inactive"] = new TargetingInactiveSO { Layers = Enemies },
        ["grid"] = new TargetingWithinGridSO { Layers = Enemies, Pattern = [new Int2(0, 1)] },
    };

    readonly Skirmish field = new();
    readonly List<string> reports = [];
    int misses;

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Names stand in the order of the report. A null expects no report, while the other rows
    /// expect exactly one, even if it lists no agent. Ties keep the order in which the enemies were
    /// added: after Aside with speed 1, Above, FarLeft and Left share 10, and the first two of them
    /// fill the three places.
    /// </summary>
    [Theory]
    [InlineData("closest two", "Aside Left")]
    [InlineData("farthest", "Above")]
    [InlineData("highest damage", "Left")]
    [InlineData("lowest damage", "Below")]
    [InlineData("highest health", "FarLeft")]
    [InlineData("lowest health", "Above")]
    [InlineData("highest speed", "Below")]
    [InlineData("lowest speed, with ties", "Aside Above FarLeft")]
    [InlineData("column", "Below Above")]
    [InlineData("row", "Left FarLeft")]
    [InlineData("ray", "Left")]
    [InlineData("ray without a direction", null)]
    [InlineData("all", "Above FarLeft Below Left Aside")]
    [InlineData("collided", "Aside")]
    [InlineData("inactive", "")]
    [InlineData("grid", "")]
    public void Each_strategy_reports_its_own_pick_once(string strategy, string? expected)
    {
        // Leads in damage, health and speed but stands 6 away, so a strategy that ignored the
        // range would pick it.
        field.Enemy("OutOfRange", 0, 6, stat => (stat.AttackDamage, stat.MaxHP, stat.MovementSpeed) = (999, 999, 999));
        // An offset of 0.4 still counts as the hero's column, while Aside's 0.6 is outside both
        // his column and his row.
        field.Enemy("Above", 0.4f, 4, stat => stat.MaxHP = 50);
        // A maximum of 300 with a health of 1 tells the two apart: as the pick for highest health,
        // it shows that the maximum is compared.
        field.Enemy("FarLeft", -3.5f, 0, stat => (stat.MaxHP, stat.Health) = (300, 1));
        field.Enemy("Below", 0, -3, stat => (stat.AttackDamage, stat.MovementSpeed) = (1, 20));
        field.Enemy("Left", -2, 0, stat => stat.AttackDamage = 30);
        field.Enemy("Aside", 0.6f, 0.6f, stat => stat.MovementSpeed = 1);
        // On the right layer but without an agent, so it must not turn up in a report.
        field.Game.Add(new CircleCollider(0.3f).On("NoAgent").OnLayer("Enemy"));

        Search(strategy, field.Hero());
        field.Frames(5);

        Assert.Equal(expected is null ? [] : [expected], reports);
    }

    [Theory]
    [InlineData("closest two", 4)]
    [InlineData("all", 0)]
    [InlineData("collided", 1)]
    public void A_search_waits_for_an_agent_to_come(string strategy, int expectedMisses)
    {
        var enemy = field.Enemy("Late", 0, 9);
        var targeting = Search(strategy, field.Hero());
        field.Frames(3);
        Assert.False(targeting.HasTarget);

        // Moves from 9 away, beyond the range, to 1 away, which also touches the relay's circle of
        // radius 1.
        enemy.At(0, 1);
        field.Frames(3);

        Assert.Equal(["Late"], reports);
        Assert.Equal(expectedMisses, misses);
        Assert.Same(enemy.SceneObject, targeting.CurrentTargetTransform);
    }

    [Theory]
    [InlineData("closest two", true)]
    [InlineData("closest two", false)]
    [InlineData("all", true)]
    [InlineData("collided", false)]
    public void A_search_ends_when_it_is_stopped_or_its_user_is_gone(string strategy, bool userIsGone)
    {
        var hero = field.Hero();
        var targeting = Search(strategy, hero);
        if (userIsGone)
            hero.SceneObject.Destroy();
        else
            targeting.StopTargeting();
        field.Frames();

        field.Enemy("Late", 0, 1);
        field.Frames(3);

        Assert.Empty(reports);
        // An empty list could hide a search that still runs and finds nothing, so the running
        // routines are counted too.
        Assert.Equal(0, field.Game.Run.Routines.RunningCount);
    }

    [Fact]
    public void A_range_boost_widens_a_running_search()
    {
        var hero = field.Hero();
        field.Enemy("Far", 0, 8);
        Search("farthest", hero);

        // The enemy at 8 is beyond the base range of 5; the boost has to reach the search through
        // the refreshed stat, without a new start.
        hero.GetCharacterModel().GetRangeModifier().AddModifier("Boost", 2);
        hero.GetCharacterModel().RefreshModifiedStat();
        field.Frames();

        Assert.Equal(["Far"], reports);
    }

    ITargetingStrategy Search(string strategy, IActor user)
    {
        var targeting = Assets[strategy].GetStrategy(user);
        // Subscribed before the start, so that a miss during StartTargeting would be counted as
        // well.
        targeting.TargetNotFound += () => misses++;
        targeting.StartTargeting(found => reports.Add(string.Join(' ', found.Select(agent => agent.SceneObject.Name))));
        return targeting;
    }
}
