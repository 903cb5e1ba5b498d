namespace Tallowmere.Engine;

/// <summary>An event with two kinds of listener: those wired by a scene builder, which stay, and those added at run time.</summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    TListener? wired;
    TListener? added;

    /// <summary>The listeners as they stand now; changes made while they run count from the next raise.</summary>
    protected TListener? Listeners { get; private set; }

    public void Wire(TListener listener) => Set(Delegate.Combine(wired, listener), added);

    public void Add(TListener listener) => Set(wired, Delegate.Combine(added, listener));

    public void Remove(TListener listener) => Set(wired, Delegate.RemoveAll(added, listener));

    /// <summary>Removes the run-time listeners; the wired ones stay.</summary>
    public void RemoveAll() => Set(wired, null);

    void Set(Delegate? newWired, Delegate? newAdded)
    {
        wired = (TListener?)newWired;
        added = (TListener?)newAdded;
        Listeners = (TListener?)Delegate.Combine(wired, added);
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Listeners?.Invoke();
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Listeners?.Invoke(value);
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
