/*
 * Holds the settings of one kind of board and checks that a stalemate blast can make room for any
 * hero's shape.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>How the board of a battle scene plays.</summary>
sealed class BoardRules : IChecked
{
    public required GridRepository Grid { get; init; }
    public required int TurnMoveCount { get; init; }
    public required ActionPointConfigSO ActionPoints { get; init; }
    public required BlastDamageConfig BlastDamage { get; init; }
    public required StalemateConfig Stalemate { get; init; }
    public bool IsRotateAllowed { get; init; } = true;
    public bool IsManualBlastAllowed { get; init; }

    /// <summary>Seconds from the start of a turn to its hint.</summary>
    public required float HintDelay { get; init; }

    public void Check(ContentCheck check)
    {
        check.Require(TurnMoveCount > 0, "A turn needs at least one move.");
        // A missing config, disabled detection or another action ends the check, since the room
        // only matters when a blast has to free it.
        if (Stalemate is not { IsStalemateDetectionEnabled: true, stalemateAction: StalemateConfig.StalemateActionType.AutoBlast })
            return;

        var (center, radius) = (Stalemate.center, Stalemate.radius);
        // The blast may be cut off at the board's edges, so the shorter of its two sides decides
        // which shapes fit.
        var side = Math.Min(Reach(center.X, Grid.RowLenght), Reach(center.Y, Grid.ColumnLenght));
        var layouts = check.All<CharacterDefinition>().SelectMany(hero => hero.BlockLayoutList);
        check.Require(
            layouts.All(layout => PuzzleBlock.SpanOf(layout.UnitPositions) <= side),
            "Every shape must fit into the square that a stalemate blasts.");

        // Counts the cells within the radius that lie on the board. With length 8 and radius 2,
        // middle 4 gives 6 - 2 + 1 = 5, while middle 1 gives 3 - 0 + 1 = 4.
        int Reach(int middle, int length) => Math.Min(middle + radius, length - 1) - Math.Max(middle - radius, 0) + 1;
    }
}
