namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The speed of game time, with an event for those who follow it.</summary>
public static class TimeScale
{
    static readonly RunLocal<Action<float>?> Subscribers = new();

    public static event Action<float>? ValueChanged
    {
        add => Subscribers.Value += value;
        remove => Subscribers.Value -= value;
    }

    public static float Scale
    {
        get => Run.Clock.Scale;
        set
        {
            if (value == Run.Clock.Scale)
                return;

            Run.Clock.Scale = value;
            Subscribers.Value?.Invoke(value);
        }
    }
}
