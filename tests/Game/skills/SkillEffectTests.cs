/*
 * Runs skill effects on a live enemy and wall without a battle, then reads back health, attack
 * damage and statuses. Effects are executed on a model from the shared SkillRange, turns are
 * played on the enemy and seconds on the range's Run. The later tests turn to whole skills,
 * checking descriptions against numbers and executing the shipped assets.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SkillEffectTests : IDisposable
{
    readonly SkillRange range = new();

    public void Dispose() => range.Dispose();

    [Fact]
    public void A_second_bleed_hits_again_but_does_not_renew_the_first()
    {
        var enemy = range.Enemy(health: 200);
        var bleed = new Bleed { Value = 20, Duration = 2 };

        // Three turns pass in all, one more than the first bleed's Duration. The loss from 200 to
        // 120 is four times 20.
        bleed.Execute(range.Model(enemy));
        enemy.ProgressTurn();
        bleed.Execute(range.Model(enemy));
        enemy.ProgressTurn();
        enemy.ProgressTurn();

        Assert.Equal(120, enemy.HP);
        Assert.False(enemy.EffectController.Contains(StatusEffect.Bleed));
    }

    [Fact]
    public void Weakness_and_vulnerability_change_the_damage_only_while_they_last()
    {
        var enemy = range.Enemy();
        var attack = enemy.Stats.AttackDamage;
        var hit = new DirectHit { Value = 10 };

        // The hit stands last so that it meets the vulnerability just applied: 10 raised by half
        // takes 15 and leaves 85.
        new SkillEffectGroup { Effects = [new Weakness { Value = 25 }, new Vulnerability { Value = 50 }, hit] }.Execute(range.Model(enemy));
        Assert.Equal((attack * 0.75f, 85), (enemy.Stats.AttackDamage, enemy.HP));

        enemy.ProgressTurn();
        hit.Execute(range.Model(enemy));
        Assert.Equal((attack, 75), (enemy.Stats.AttackDamage, enemy.HP));
    }

    [Fact]
    public void Life_steal_mends_the_wall_by_its_share_of_the_damage_after_the_colour_rule()
    {
        var enemy = range.Enemy();

        // Red turns 20 into 30 against a green enemy; half of that lifts the wall from 50 to 65.
        new LifeSteal { Damage = 20, Value = 50 }.Execute(range.Model(enemy, Enums.BlockColor.Red));

        Assert.Equal((70, 65), (enemy.HP, range.Wall.HP));
    }

    [Fact]
    public void A_cooldown_starts_only_when_its_effect_lands_and_holds_back_every_copy()
    {
        var enemy = range.Enemy();
        var hit = new DirectHit { Value = 10, Requirements = [new CoolDown { Cooldown = 1 }] };

        // Nothing lands without a target. Had this started the cooldown, the next copy would be
        // held back and the enemy would stay at 100.
        hit.Prototype().Execute(range.Model(target: null));
        hit.Prototype().Execute(range.Model(enemy));
        hit.Prototype().Execute(range.Model(enemy));
        Assert.Equal(90, enemy.HP);

        range.Run.Seconds(1.1f);
        hit.Prototype().Execute(range.Model(enemy));
        Assert.Equal(80, enemy.HP);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 75)]
    [InlineData(100, 200, 200)]
    public void A_chance_gates_a_whole_group(float chance, int least, int most)
    {
        var group = new SkillEffectGroup { Requirements = [new ChanceToApply { Chance = chance }], Effects = [new Heal { Value = 0.25f }] };

        for (var i = 0; i < 200; i++)
            group.Prototype().Execute(range.Model());

        // Each pass heals 0.25, so four times the gain counts the passes. All 200 add 50, which
        // just reaches the wall's maximum of 100.
        Assert.InRange((range.Wall.HP - 50) * 4, least, most);
    }

    [Theory]
    [InlineData("Bleeds for 12, over 3 turns.", 0)]
    [InlineData("Bleeds for 15, over 3 turns.", 1)]
    [InlineData("Bleeds for 3, over 12 turns.", 1)]
    [InlineData("Bleeds for 12.", 1)]
    public void The_check_finds_a_description_that_has_drifted_from_its_numbers(string description, int errorCount)
    {
        // Swapped numbers, as in the third case, count as one error.
        var behaviour = new CoreSkillBehaviour { Effect = new Bleed { Value = 12, Duration = 3 } };
        var skill = new Skill.Skill { Id = "cut", Name = "Cut", Icon = null!, Description = description, Behaviour = behaviour };
        List<string> errors = [];

        skill.Check(new ContentCheck([], errors.Add));

        Assert.Equal(errorCount, errors.Count);
    }

    [Fact]
    public void Every_shipped_skill_completes_and_leaves_its_mark_on_an_enemy_or_the_wall()
    {
        foreach (var asset in Content.All<SkillSO>())
        {
            var (enemy, wallBefore, completions) = (range.Enemy(), range.Wall.HP, 0);
            var skill = range.Copy(asset.Entity.Id);
            skill.Behaviour.OnComplete(() => completions++);

            skill.Execute();
            range.Run.Seconds(1.2f);

            Assert.Equal(1, completions);
            var hasStatus = Enum.GetValues<StatusEffect>().Any(enemy.EffectController.Contains);
            Assert.True(hasStatus || enemy.HP < 100 || range.Wall.HP > wallBefore, skill.Name);
            enemy.SceneObject.Destroy();
            // Back to 50, so that the next skill's healing has room to show.
            range.Wall.TakeDamage(range.Wall.HP - 50);
        }
    }
}
