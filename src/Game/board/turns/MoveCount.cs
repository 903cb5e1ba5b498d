namespace Tallowmere.Ravelstone.Board;

/// <summary>The moves left in the player's turn, which ends when this reports 0.</summary>
public sealed class MoveCount(int turnMoveCount)
{
    int moves;

    public event Action<int>? ValueChanged;
    public event Action<int>? Gained;
    public event Action<int>? Spent;
    public event Action<int>? ResetValue;

    public int Value
    {
        get => moves;
        set
        {
            moves = value;
            OnValueChanged();
        }
    }

    public int CurrentMoveCount() => moves;

    public void GainMove(int value)
    {
        Value += value;
        Gained?.Invoke(value);
    }

    /// <summary>Stops at 0, so that spending more than is left still ends the turn.</summary>
    public void SpendMove(int value)
    {
        Value = Math.Max(0, Value - value);
        Spent?.Invoke(value);
    }

    public void Reset()
    {
        Value = turnMoveCount;
        ResetValue?.Invoke(Value);
    }

    public void OnValueChanged() => ValueChanged?.Invoke(moves);
}
