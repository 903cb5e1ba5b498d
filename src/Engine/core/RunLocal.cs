namespace Tallowmere.Engine;

/// <summary>A static variable that has its own value in every run. It stands in for every mutable static field.</summary>
/// <param name="create">Makes the value on its first use in a run; without it the value starts as the default.</param>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    readonly int slot = RunLocalSlots.Next();

    public ref T Value
    {
        get
        {
            var run = GameRun.Current;
            if (run.Local(slot) is not Box box)
            {
                box = new Box { Value = create is null ? default! : create() };
                run.Local(slot) = box;
            }

            return ref box.Value;
        }
    }

    sealed class Box : IDisposable
    {
        public T Value = default!;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}

file static class RunLocalSlots
{
    static int count;

    public static int Next() => Interlocked.Increment(ref count);
}
