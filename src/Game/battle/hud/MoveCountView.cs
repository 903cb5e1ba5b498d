namespace Tallowmere.Ravelstone.Battle;

/// <summary>The moves left in the turn. Moves won by a blast arrive a moment late, so that the player sees them come.</summary>
public sealed class MoveCountView : ViewBase
{
    const string GainedMoveRoutineId = "GainedMove";

    internal Label _text = null!;
    internal float _gainedMoveUpdateDelay;

    MoveCount _context = null!;
    int gainsOnTheirWay;

    /// <summary>Counts the resets, so that a gain which a reset has overtaken is dropped.</summary>
    int turn;

    public void Bind(MoveCount context)
    {
        _context = context;
        context.Spent += _ => Refresh();
        context.Gained += OnGainedMove;
        context.ResetValue += OnReset;
        OnReset(context.Value);
    }

    void OnReset(int value)
    {
        turn++;
        gainsOnTheirWay = 0;
        Refresh();
    }

    void OnGainedMove(int increment)
    {
        var gainedIn = turn;
        gainsOnTheirWay += increment;
        RoutineRunner.Instance.PlayRoutine(GainedMoveRoutineId, _gainedMoveUpdateDelay, () =>
        {
            if (IsDestroyed || turn != gainedIn)
                return;
            gainsOnTheirWay -= increment;
            Refresh(bump: 0.8f);
        });
    }

    void Refresh(float bump = 0.3f)
    {
        var shown = $"{Math.Max(0, _context.Value - gainsOnTheirWay)}";
        if (shown == _text.Text)
            return;
        _text.Text = shown;
        _text.Bump(bump);
    }
}
