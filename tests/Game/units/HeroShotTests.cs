/*
 * Fires hero and block shots up a Lane and checks whom they hit, for how much, and which numbers
 * and words appear over the enemy. Lane.Blast scales a shot to the given damage before colours, so
 * the expected figures can be written out. The waits let a shot land but, where labels are read,
 * end before those fade.
 */
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class HeroShotTests : IDisposable
{
    readonly Lane lane = new();

    public void Dispose() => lane.Dispose();

    [Theory]
    [InlineData("ACHILLES", 30, "30 STRONG!")]
    [InlineData("WERECHEETAH", 15, "15 weak...")]
    [InlineData("GREEK ORACLE", 20, "20")]
    public void A_blast_passes_the_blocks_and_hurts_the_first_enemy_by_its_colour(string hero, float damage, string shown)
    {
        // The shot starts at the origin, passes the block at y 2, and stops at the enemy at y 5,
        // which shields the one at y 6. Against green, 20 becomes 30 or 15, or stays 20.
        var (block, front, back) = (lane.Block(y: 2), lane.Enemy(), lane.Enemy(y: 6));
        var actor = lane.Blast(20, hero);

        lane.Run.Seconds(0.8f);

        Assert.Equal(damage, front.Stats.MaxHP - front.HP, 0.01f);
        Assert.Equal((back.Stats.MaxHP, block.Model.Stat.BlockMaxHP), (back.HP, block.HP));
        Assert.Equal(shown, string.Join(" ", Lane.TextsOf(front.Require<DamageBillboardController>().damageCanvas)));
        Assert.False(actor.Exists());
        Assert.Equal(0, Lane.ShotsInFlight);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Shots_that_arrive_together_stop_at_a_dying_enemy_until_it_is_gone(float gameSpeed)
    {
        var (obstacle, front, back) = (lane.Obstacle(y: 4), lane.Enemy(), lane.Enemy(y: 6));
        var deaths = 0;
        // Both enemies feed one counter, so 1 means that the front one died once, however many
        // shots struck it, and that the back one lived.
        front.UnitDied += () => deaths++;
        back.UnitDied += () => deaths++;
        TimeScale.Scale = gameSpeed;

        for (var i = 0; i < 3; i++)
            lane.Blast(1000);
        lane.Run.Seconds(3);

        Assert.Equal(1, deaths);
        Assert.False(obstacle.Exists() || front.Exists());
        Assert.Equal(back.Stats.MaxHP, back.HP);
        Assert.Equal(0, Lane.ShotsInFlight);
    }

    [Fact]
    public void A_placed_block_fires_one_colourless_shot_and_a_passive_one_none()
    {
        var enemy = lane.Enemy();
        // Lane's constructor switches this off, so it has to be set after the lane is made and
        // before the block is.
        Heroes.BlocksAttackAtSpawn = true;

        lane.Block();
        Heroes.CreatePassiveBlock(Enums.BlockColor.Red, Vector2.UnitY, null);
        Assert.Equal(1, Lane.ShotsInFlight);
        lane.Run.Seconds(1);

        // Achilles is strong against green, so the plain amount shows that colour had no part.
        Assert.Equal(PlayerRepo.PlacementDamage, enemy.Stats.MaxHP - enemy.HP);
    }

    [Fact]
    public void Quick_hits_add_up_in_one_number_and_a_late_one_starts_afresh()
    {
        var enemy = lane.Enemy();
        var numbers = enemy.Require<DamageBillboardController>().damageCanvas;

        enemy.TakeDamage(Lane.Plain(10));
        lane.Run.Seconds(0.5f);
        enemy.TakeDamage(Lane.Plain(10));
        // The sum still shows 1.2 seconds after the first hit and 0.7 after the second. At 1.7 it
        // has run out, and the next hit counts from 10.
        lane.Run.Seconds(0.7f);
        Assert.Equal(["20"], Lane.TextsOf(numbers));

        lane.Run.Seconds(1);
        enemy.TakeDamage(Lane.Plain(10));
        Assert.Equal(["10"], Lane.TextsOf(numbers));
    }

    [Fact]
    public void Strong_hits_in_quick_succession_say_so_once_and_another_word_stands_beside_it()
    {
        var enemy = lane.Enemy();
        var numbers = enemy.Require<DamageBillboardController>().damageCanvas;

        for (var i = 0; i < 3; i++)
        {
            enemy.TakeDamage(new HitData(Enums.BlockColor.Red, 10, 0));
            lane.Run.Seconds(0.3f);
        }
        enemy.TakeDamage(new HitData(Enums.BlockColor.Yellow, 10, 0));
        lane.Run.Seconds(0.1f);

        Assert.Equal(["STRONG!", "weak..."], Lane.TextsOf(numbers).Where(text => !char.IsDigit(text[0])));

        // The repeated word was held: it is still there well after the first hit's label would have faded.
        lane.Run.Seconds(0.3f);
        Assert.Contains("STRONG!", Lane.TextsOf(numbers));
    }

    [Fact]
    public void A_homing_shot_follows_its_target_past_others_and_ends_when_the_target_goes()
    {
        var (bystander, target) = (lane.Enemy(y: 2), lane.Enemy());
        var template = Heroes.GetCharacterModel("ACHILLES", 1).Projectile;
        var shot = template.Spawn(Vector2.Zero).Do(it => it.IsPersistent = true);
        List<SceneObject> touched = [];
        shot.Hit.Add(touched.Add);

        shot.Fire(target.SceneObject, 20, homing: true);
        lane.Run.Seconds(0.15f);
        // The bystander stands at y 2, on the way to the target at y 5. The target now jumps
        // aside, so a shot that kept its first direction would miss it.
        target.At(3, 5);
        lane.Run.Seconds(0.3f);
        Assert.Equal([target.SceneObject], touched);

        template.Spawn(Vector2.Zero).Fire(bystander.SceneObject, 1, homing: true);
        bystander.SceneObject.Destroy();
        lane.Run.Frames(3);
        Assert.Equal(0, Lane.ShotsInFlight);
    }
}
