/*
 * Checks which enemies a skill's targeting picks and which path a projectile takes. Enemies are
 * placed on a SkillRange, some are marked through SpellTargetingManager, and range.Targets
 * initialises a targeting kind and returns its choice.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class SkillTargetingTests : IDisposable
{
    readonly SkillRange range = new();

    public void Dispose() => range.Dispose();

    [Fact]
    public void A_skill_goes_for_the_marked_enemy_or_else_the_first_of_the_weakest()
    {
        var (strong, weak, _) = (range.Enemy(health: 30), range.Enemy(health: 10), range.Enemy(health: 10));
        Assert.Equal([weak], range.Targets(new Skill.Single()));

        // The first click marks the enemy and the second takes the mark away again.
        SpellTargetingManager.Instance.OnClick(strong.SceneObject);
        Assert.Equal([strong], range.Targets(new Skill.Single()));

        SpellTargetingManager.Instance.OnClick(strong.SceneObject);
        Assert.Equal([weak], range.Targets(new Skill.Single()));
    }

    [Fact]
    public void An_enemy_that_is_playing_its_death_is_not_chosen_even_when_marked()
    {
        var (dying, living) = (range.Enemy(), range.Enemy());
        SpellTargetingManager.Instance.OnClick(dying.SceneObject);

        // The dead enemy still exists while its death plays, so targeting has to pass it over by
        // itself.
        new DirectHit { Value = 500 }.Execute(range.Model(dying));

        Assert.True(dying.Exists());
        Assert.All<TargetingBase>([new Skill.Single(), new All(), new Axis()], kind => Assert.Equal([living], range.Targets(kind)));
    }

    [Theory]
    [InlineData(AxisName.Column, new[] { 0 }, "07 ")]
    [InlineData(AxisName.Column, new[] { -1, 0, 1 }, "07 16 ")]
    [InlineData(AxisName.Row, new int[0], "07 00 ")]
    [InlineData(AxisName.Row, new[] { -1, 1 }, "16 ")]
    public void An_axis_reaches_the_lines_at_its_offsets_across_the_whole_grid(AxisName axis, int[] offsets, string rowsAndColumns)
    {
        // Names give row, then column. The weakest enemy, in column 7, anchors the axis; column
        // offset 1 points past the grid, and no offsets mean the anchor's own line.
        Dictionary<EnemyUnitBehavior, string> names = new()
        {
            [range.Enemy(7, 0, health: 1)] = "07 ",
            [range.Enemy(6, 1)] = "16 ",
            [range.Enemy(0, 0)] = "00 ",
            [range.Enemy(5, 3)] = "35 ",
        };

        var reached = range.Targets(new Axis { axis = axis, indices = offsets });

        Assert.Equal(rowsAndColumns, string.Concat(reached.Select(enemy => names[enemy])));
    }

    [Fact]
    public void Flights_take_the_curves_in_turn_and_bend_to_the_right()
    {
        Curve[] curves = [Curve.Through(new(0, 0), new(0.5f, 1), new(1, 0)), Curve.Through(new Vector2(1, 0))];
        var animation = new SkillAnimation { Projectile = null!, Curves = curves };

        // Index 2 wraps to the first of the two curves. Its middle point lies halfway along the 4
        // units and 1 to the right, unscaled by the distance.
        Assert.Equal([new(0, 0), new(1, 2), new Vector2(0, 4)], animation.GetPath(Vector2.Zero, new Vector2(0, 4), pathIndex: 2));
    }
}
