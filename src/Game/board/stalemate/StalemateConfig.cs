/*
 * Turns a battle's stalemate settings into the one object that acts when no block fits. Init has
 * to run before Action is read; until then, and also after it when detection is off, Action is
 * null.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>Whether a battle looks for stalemates, and what it does about one.</summary>
public sealed class StalemateConfig
{
    internal StalemateActionType stalemateAction = StalemateActionType.AutoBlast;
    internal Int2 center = Int2.Zero;
    internal int radius = 2;

    public enum StalemateActionType
    {
        AutoBlast,
        FailLevel,
    }

    public bool IsStalemateDetectionEnabled { get; init; }
    public bool ForfeitTurn { get; init; }
    public IStalemateAction? Action { get; private set; }

    public void Init(GridManager gridManager, Battle.Level level, MoveCount moveCount, StalemateView view)
    {
        if (!IsStalemateDetectionEnabled)
            return;

        // Failing the level needs just the level and the view; the moves, the centre and the
        // radius matter to the automatic blast alone.
        Action = stalemateAction switch
        {
            StalemateActionType.AutoBlast =>
                new StalemateAction_AutoBlast(gridManager, level, moveCount, view, ForfeitTurn, center, radius),
            StalemateActionType.FailLevel => new StalemateAction_FailLevel(level, view),
            _ => null,
        };
    }
}
