/*
 * Checks the arithmetic behind a unit's stats and the reports about bad content, without a run,
 * since these parts need no scene or clock. The definition is shared by the tests, so a model made
 * from it must not change it.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class UnitStatTests
{
    static readonly CharacterDefinition Hero = new()
    {
        TypeId = "HERO",
        CharacterLevelData = [new() { Level = 1, MaxHp = 100, BlockMaxHp = 40, AttackDamage = 10 }],
    };

    [Fact]
    public void Factors_add_up_replace_by_key_and_stay_with_their_own_model()
    {
        var model = Hero.GetCharacterModelOfLevel(1);
        var held = model.ModifiedStat;
        model.Stat.Health = 5;
        model.GetDamageModifier().AddModifier("a", 9);
        // The same key replaces the 9, and factors of different keys are added: 1.5 + 1 = 2.5, so
        // damage 10 becomes 25.
        model.GetDamageModifier().AddModifier("a", 1.5f);
        model.GetDamageModifier().AddModifier("b", 1);
        model.RefreshModifiedStat();

        // The reference taken before the refresh shows the new damage, so the stat is updated in
        // place. Its health stays at 40 and does not take the 5 set on the base stat.
        Assert.Equal((25, 40, 100), (held.AttackDamage, held.Health, held.MaxHP));
        Assert.Equal(10, Hero.GetCharacterModelOfLevel(1).ModifiedStat.AttackDamage);
    }

    /// <summary>
    /// Sorted, the steps are 1, 2 and 4. Defence 3 counts as 2 and gives 1.4, 50 counts as 4 and
    /// gives 1.96, and 0.5 reaches no step and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1.4f)]
    [InlineData(50, 1.96f)]
    public void Defence_counts_as_the_highest_step_it_reaches(float defense, float reduction) =>
        Assert.Equal(reduction, new DefenseConfig { defenseSteps = [4, 1, 2] }.GetDamageReduction(defense), 0.001f);

    [Fact]
    public void Bad_shapes_and_gaps_in_the_level_rows_are_reported()
    {
        List<string> errors = [];
        var check = new ContentCheck([], errors.Add);

        // Ten cells from (1, 0) to (10, 0) break two rules at once, and both are reported rather
        // than just the first.
        new BlockLayout { UnitPositions = [.. Enumerable.Range(1, 10).Select(x => new Int2(x, 0))] }.Check(check);
        check.RequireLevelRows([1, 3, 3]);

        Assert.Equal(
            ["A shape has at most 9 cells.", "A shape needs the offset (0, 0).", "Duplicate level row \"3\".",
            "Missing the row of level 2."],
            errors);
    }
}
