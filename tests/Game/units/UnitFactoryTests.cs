/*
 * Checks how units are built: their names, their separate health, the refusal of an unsuitable
 * template, and an enemy assembled by hand without a skeleton. The units stand in a Lane, whose
 * wall is the scene's one root until a test adds more.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

public sealed class UnitFactoryTests : IDisposable
{
    readonly Lane lane = new();

    public void Dispose() => lane.Dispose();

    [Fact]
    public void Units_are_numbered_in_order_and_share_no_health()
    {
        var (first, second) = (lane.Block(), lane.Block(x: 1));
        // The third value of HitData is what a block loses; the second, 0 here, is the damage to
        // enemies.
        first.TakeDamage(new HitData(Enums.BlockColor.None, 0, 1));

        Assert.Equal(second.HP - 1, first.HP);
        // Blocks and heroes share one counter; enemies and obstacles share another, which starts
        // from 0 as well.
        Assert.Equal(["ACHILLESBlock_0", "ACHILLESBlock_1", "ACHILLES_2"], [first.Name, second.Name, lane.Blast(1).Name]);
        Assert.Equal(["GOBLIN_0", "BARRICADE_1"], [lane.Enemy().Name, lane.Obstacle(y: 4).Name]);
    }

    [Fact]
    public void A_template_of_the_wrong_kind_yields_nothing_and_leaves_nothing()
    {
        // The id is listed, but it leads to an obstacle's template, so the result must be null.
        var repo = new EnemyRepo { enemyDefinitions = Content.Single<EnemyRepo>().obstacleDefinitions };

        Assert.Null(repo.CreateEnemyUnit("BOULDER", 1));
        lane.Run.Frames();

        Assert.Equal([lane.Wall.SceneObject], Run.Scenes.Active.Roots);
    }

    [Fact]
    public void An_enemy_without_a_skeleton_attacks_and_dies_by_its_animator()
    {
        var clips = new ClipSet { Clips = { ["Idle"] = new(), ["Attack"] = new(), ["Death"] = new() } };
        var animator = new Animator(clips).On("Visual");
        var enemy = lane.Run.Add(new EnemyUnitBehavior { visual = animator.SceneObject }.On("Enemy"))
            .With(animator.With(new CharacterAnimationController(animator)));
        enemy.Init(Content.Single<EnemyRepo>().GetEnemyModel("GOBLIN", 1));

        // It has no muzzles either, and so fires from where it stands.
        lane.Turns(enemy, enemy.Model.TavricSequence!.ActionGroups[0].Turn);
        Assert.Contains(lane.Run.Log, entry => entry.Message == "Barrel requested doesn't exist.");
        Assert.True(lane.Wall.HP < 100);

        enemy.TakeDamage(Lane.Plain(1000));
        // The death state is entered with the blow itself; the objects are gone half a second
        // later.
        Assert.Equal("Death", animator.State);
        lane.Run.Seconds(0.5f);
        Assert.False(enemy.Exists() || animator.Exists());
    }
}
