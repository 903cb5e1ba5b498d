/*
 * Measures the shipped enemies as drawn in a Lane: their badges must fit their columns without
 * touching, and bosses must be clearly wider than the rest. The enemies come from the repo's
 * definitions, so one added there is tested too. Sizes are compared in world units.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Skill;

namespace Tallowmere.Ravelstone.Tests;

public sealed class EnemyBadgeTests : IDisposable
{
    readonly Lane lane = new();

    public void Dispose() => lane.Dispose();

    [Fact]
    public void The_countdown_health_and_three_statuses_of_every_enemy_each_keep_their_own_place_within_its_columns()
    {
        foreach (var definition in Content.Single<EnemyRepo>().enemyDefinitions)
            KeepsItsBadgesApart(definition.TypeId);
    }

    void KeepsItsBadgesApart(string id)
    {
        var enemy = lane.Enemy(id, x: 3);
        foreach (var effect in (StatusEffect[])[StatusEffect.Stun, StatusEffect.Bleed, StatusEffect.Weakness])
            enemy.EffectController.Add(effect, _ => true);
        lane.Run.Seconds(1);

        // The order matters below: index 1 is the health bar and index 2 the statuses.
        var badges = (string[])["Countdown", "HealthBar", "Statuses"];
        var rects = enemy.Tree().OfType<UiRect>().ToList();
        var bounds = badges.Select(name => rects.Single(rect => rect.Name == name).WorldBounds).ToList();
        // Around x 3, one column spans 2.5 to 3.5 and a boss's three span 1.5 to 4.5.
        var columns = enemy.Model.IsBoss ? 3 : 1;
        for (var i = 0; i < bounds.Count; i++)
        {
            Assert.InRange(bounds[i].Min.X, 3 - (columns / 2f), 3 + (columns / 2f));
            Assert.InRange(bounds[i].Max.X, 3 - (columns / 2f), 3 + (columns / 2f));
            for (var j = i + 1; j < bounds.Count; j++)
                Assert.False(bounds[i].Overlaps(bounds[j]), $"{id}: {badges[i]} overlaps {badges[j]}");
        }

        // The statuses end below the badges of an enemy standing one row higher.
        Assert.True(bounds[2].Max.Y <= bounds[1].Min.Y + 1, $"{id}: the statuses reach {bounds[2].Max.Y}");
    }

    [Fact]
    public void A_boss_is_drawn_more_than_twice_as_wide_as_any_other_enemy()
    {
        // Min and Max throw on an empty group, so the repo must hold at least one boss and one
        // other enemy.
        var widths = Content.Single<EnemyRepo>().enemyDefinitions.ToLookup(
            enemy => enemy.IsBoss,
            enemy => WidthOf(lane.Enemy(enemy.TypeId).GetInChildren<Skeleton>()!));

        Assert.True(widths[true].Min() > 2 * widths[false].Max(), $"{widths[true].Min()} against {widths[false].Max()}");
    }

    /// <summary>
    /// LocalBounds alone would leave out the scale of the rig's own node and its parents.
    /// </summary>
    static float WidthOf(Skeleton rig) => rig.LocalBounds!.Value.Transform(rig.SceneObject.LocalToWorld).Size.X;
}
