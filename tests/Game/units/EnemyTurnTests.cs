/*
 * Plays enemy turns in a Lane and checks countdowns, wind-ups, shots, stuns and wall damage.
 * ProgressTurn counts down the current action group; at its end the enemy winds up for a moment
 * and then fires, so time has to pass after a turn before its shots land. Lane.Turns does both,
 * WindingUp stops halfway, and Shoot skips countdown and wind-up.
 */
using Tallowmere.Ravelstone.Loading;
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class EnemyTurnTests : IDisposable
{
    readonly Lane lane = new();

    public void Dispose() => lane.Dispose();

    [Fact]
    public void Every_enemy_keeps_the_rhythm_of_its_script_twice_over_and_lands_every_shot_from_the_far_corner()
    {
        foreach (var definition in Content.Single<EnemyRepo>().enemyDefinitions)
        {
            var enemy = lane.Enemy(definition.TypeId, x: 3.5f, y: 7.4f);
            var groups = enemy.Model.TavricSequence!.ActionGroups;
            // Enough health to outlast both rounds, since each group's damage is measured as a
            // difference.
            lane.Wall.Init(new Health(10000));
            // The second round shows that the script starts over. A group with Turn 3 shows "3",
            // stays quiet for two turns and fires on the third; one with Turn 1 shows no number.
            foreach (var group in groups.Concat(groups))
            {
                var before = lane.Wall.HP;
                Assert.Equal(group.Turn > 1 ? [$"{group.Turn}"] : [], Lane.TextsOf(enemy));
                lane.Turns(enemy, group.Turn - 1);
                Assert.Equal(before, lane.Wall.HP);
                Assert.Same(group.Sprite, enemy.GetInChildren<EnemyActionCountdownView>()!.actionImage.Sprite);

                lane.Turns(enemy);

                var shots = group.Actions.Sum(entry => ((ProjectileActionSO)entry.Action).Entity.Count);
                Assert.Equal(shots * enemy.Stats.AttackDamage, before - lane.Wall.HP);
            }

            enemy.SceneObject.Destroy();
        }
    }

    [Fact]
    public void A_wind_up_takes_its_real_seconds_at_any_speed_but_stands_still_in_a_pause()
    {
        var kobold = lane.Enemy("KOBOLD");
        lane.Turns(kobold, kobold.Model.TavricSequence!.ActionGroups[0].Turn - 1);
        kobold.ProgressTurn();

        TimeScale.Scale = 0;
        lane.Run.Seconds(3);
        TimeScale.Scale = 2;
        // At speed 2 these 0.6 seconds hold 1.2 seconds of game time. No shot may be out yet, but
        // one must be by 0.75 real seconds, so the wind-up follows the real clock.
        lane.Run.Seconds(0.6f);
        Assert.Equal((0, 100), (Lane.ShotsInFlight, lane.Wall.HP));

        lane.Run.Seconds(0.15f);
        Assert.NotEqual(0, Lane.ShotsInFlight);
    }

    [Fact]
    public void A_block_shields_the_wall_until_it_breaks_and_a_second_shot_in_that_frame_flies_on()
    {
        var (enemy, block) = (lane.Enemy(), lane.Block());
        var deaths = 0;
        block.UnitDied += () => deaths++;
        block.HP = 2;

        Shoot(enemy, times: 1);
        Assert.Equal(["1"], Lane.TextsOf(block));
        Assert.Equal(100, lane.Wall.HP);

        // Each shot costs the block 1 health, so the first of this pair breaks it and the second,
        // fired in the same frame, must reach the wall.
        Shoot(enemy, times: 2);
        Assert.Equal((1, false), (deaths, block.Exists()));
        Assert.Equal(100 - enemy.Stats.AttackDamage, lane.Wall.HP);
    }

    [Fact]
    public void Shots_pass_through_blocks_that_take_no_hits()
    {
        Heroes.BlocksTakeHit = false;
        var (enemy, _) = (lane.Enemy(), lane.Block());

        Shoot(enemy, times: 1);

        Assert.Equal(100 - enemy.Stats.AttackDamage, lane.Wall.HP);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_that_dies_or_is_removed_during_its_wind_up_fires_nothing(bool dies)
    {
        var enemy = WindingUp();

        if (dies)
            enemy.TakeDamage(Lane.Plain(1000));
        else
            enemy.SceneObject.Destroy();
        lane.Run.Seconds(3);

        Assert.Equal((100, false), (lane.Wall.HP, enemy.Exists()));
    }

    [Fact]
    public void Nobody_fires_during_a_pause()
    {
        var enemy = WindingUp();
        // A weak shot leaves the enemy alive to fire once time runs again. The hits at the end
        // show that both attacks were held, not dropped.
        lane.Blast(1);

        TimeScale.Scale = 0;
        lane.Run.Seconds(3);
        Assert.Equal(0, Lane.ShotsInFlight);

        TimeScale.Scale = 1;
        lane.Run.Seconds(3);
        Assert.True(lane.Wall.HP < 100 && enemy.HP < enemy.Stats.MaxHP);
    }

    [Fact]
    public void A_stun_holds_the_countdown_and_statuses_that_end_together_take_their_icons_along()
    {
        var enemy = lane.Enemy();
        // ToList takes the texts now; TextsOf is lazy and would otherwise read the labels after
        // the turn.
        var (statuses, countdown) = (enemy.EffectController, Lane.TextsOf(enemy).ToList());
        statuses.Add(StatusEffect.Stun, _ => false);
        // A callback that returns false ends its status at the turn. This second stun is ignored
        // while the first runs, so its true does not prolong it.
        statuses.Add(StatusEffect.Stun, _ => true);
        statuses.Add(StatusEffect.Bleed, _ => false);
        statuses.Add(StatusEffect.Weakness, _ => true);

        lane.Turns(enemy);

        Assert.Equal(countdown, Lane.TextsOf(enemy));
        Assert.Equal(["Weakness"], statuses.holder.Children.Select(icon => icon.Name));
    }

    [Fact]
    public void The_wall_shows_its_damage_and_sparkles_only_when_it_heals()
    {
        var sparkles = lane.Wall.Require<PlayerWallVisualController>().healParticle;
        List<float> losses = [];
        lane.Wall.HPChanged += (_, _, lost) => losses.Add(lost);

        // From 100, the first hit leaves 50, the second takes only the 50 that remain, and -200
        // heals just the 100 up to the maximum.
        foreach (var (damage, look, heals) in new[] { (50, "wall-cracked", false), (80, "wall-ruined", false), (-200, "wall-whole", true) })
        {
            lane.Wall.TakeDamage(damage);
            Assert.Equal((look, heals), (lane.Wall.GetInChildren<SpriteRenderer>()!.Name, sparkles.IsAlive));
        }

        Assert.Equal([50, 50, -100], losses);
    }

    EnemyUnitBehavior WindingUp()
    {
        var enemy = lane.Enemy();
        lane.Turns(enemy, enemy.Model.TavricSequence!.ActionGroups[0].Turn - 1);
        enemy.ProgressTurn();
        lane.Run.Seconds(0.2f);
        return enemy;
    }

    void Shoot(EnemyUnitBehavior enemy, int times)
    {
        for (var i = 0; i < times; i++)
            enemy.Attack(enemy.Model.Projectile, Barrel.Barrel1);
        lane.Run.Seconds(2);
    }
}
