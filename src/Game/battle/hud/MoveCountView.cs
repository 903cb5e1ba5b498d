namespace Tallowmere.Ravelstone.Battle;

/// <summary>The moves left in the turn. Moves won by a blast arrive a moment late, so that the player sees them come.</summary>
public sealed class MoveCountView : ViewBase
{
    const string GainedMoveRoutineId = "GainedMove";

    internal Label _text = null!;
    internal float _gainedMoveUpdateDelay;

    int _value;
    int _valueShown;
    int gainsOnTheirWay;

    /// <summary>Counts the resets, so that a gain which a reset has overtaken is dropped.</summary>
    int turn;

    public void Bind(MoveCount context)
    {
        context.ValueChanged += OnValueChanged;
        context.Spent += OnSpentMove;
        context.Gained += OnGainedMove;
        context.ResetValue += OnReset;
        OnValueChanged(context.Value);
        OnReset(context.Value);
    }

    void OnValueChanged(int value) => _value = value;

    void OnSpentMove(int decrement) => ShowCount(_valueShown - decrement);

    void OnReset(int value)
    {
        turn++;
        gainsOnTheirWay = 0;
        ShowCount(value);
    }

    void OnGainedMove(int increment)
    {
        var gainedIn = turn;
        gainsOnTheirWay++;
        RoutineRunner.Instance.PlayRoutine(GainedMoveRoutineId, _gainedMoveUpdateDelay, () =>
        {
            if (IsDestroyed || turn != gainedIn)
                return;
            ShowCount(_valueShown + increment, bump: 0.8f);
            if (--gainsOnTheirWay == 0 && _valueShown != _value)
                Log.Error($"shown move count: {_valueShown}, actual: {_value}");
        });
    }

    void ShowCount(int count, float bump = 0.3f)
    {
        _valueShown = count;

        // A quick player can spend a move that is still on its way.
        var text = $"{Math.Max(0, count)}";
        if (text == _text.Text)
            return;
        _text.Text = text;
        _text.Bump(bump);
    }
}
