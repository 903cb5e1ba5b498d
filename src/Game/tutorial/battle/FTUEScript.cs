namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>What the battle tutorial deals, asks for and says.</summary>
public sealed class FTUEScript : IChecked
{
    const int SlotCount = 3;

    /// <summary>The cost that the moves lesson shows on each card.</summary>
    const float MovesPerCard = 1;

    /// <summary>One for each slot. The last block has to be turned first.</summary>
    public required List<PlacementLesson> Lessons { get; init; }

    /// <summary>What the commander says, by step.</summary>
    public required Dictionary<int, string> Lines { get; init; }

    public required SpellDefinitionSO SpellDefinitionSO { get; init; }

    /// <summary>The cell of the enemy grid on which the spell lesson looks for its target first.</summary>
    public required Int2 SpellTargetPos { get; init; }

    public required float Step11Waiting { get; init; }
    public required string AttributionToken { get; init; }
    public bool IsForcedToSuccess { get; init; }
    public bool IsDebug { get; init; }

    /// <summary>The lessons' cards. Where a lesson's hero is not in the lineup, another takes over the shape.</summary>
    public List<CharacterCard> Deal(IReadOnlyList<CharacterModel> lineup) =>
    [
        .. Lessons.Select((lesson, index) =>
        {
            var hero = lineup.FirstOrDefault(model => model.CharacterType == lesson.Hero.TypeId) ?? lineup[index % lineup.Count];
            var shape = new BlockLayoutContainer(lesson.Shape);
            return new CharacterCard(hero.CharacterType, shape, MovesPerCard, hero.Sprite, hero.BlockColor);
        }),
    ];

    public void Check(ContentCheck check)
    {
        if (!check.Require(Lessons is [_, _, _], $"The tutorial needs {SlotCount} lessons, one for each slot."))
            return;

        check.RequireUnique(Lessons.SelectMany(lesson => lesson.Cells), "cell");
        check.Require(Lessons[..^1].TrueForAll(lesson => lesson.IsFilledBy(lesson.Shape.UnitPositions)), "A shape must match its cells.");

        var last = Lessons[^1];
        check.Require(last.IsFilledBy(PuzzleBlock.Turned(last.Shape.UnitPositions)), "The last shape must fit once turned.");
    }
}

/// <summary>One guided drop: a block, and the cells that it has to cover.</summary>
public sealed class PlacementLesson
{
    public required CharacterDefinition Hero { get; init; }
    public required BlockLayout Shape { get; init; }
    public required List<Int2> Cells { get; init; }

    /// <summary>Whether a shape, as it lies now, can cover exactly these cells.</summary>
    public bool IsFilledBy(IReadOnlyList<Int2> shape)
    {
        for (var anchor = 0; anchor < Cells.Count && shape.Count == Cells.Count; anchor++)
        {
            var covered = 0;
            while (covered < shape.Count && Cells.Contains(Cells[anchor] + shape[covered] - shape[0]))
                covered++;
            if (covered == shape.Count)
                return true;
        }

        return false;
    }
}
