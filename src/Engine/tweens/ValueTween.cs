namespace Tallowmere.Engine;

/// <summary>Takes a value of up to four numbers in a straight line to a target.</summary>
sealed class ValueTween(ISceneNode? owner, Func<Vector4> get, Vector4 to, float duration, Action<Vector4> set) : Tween(owner, duration)
{
    Vector4 from;

    private protected override float Distance => Vector4.Distance(from, to);

    private protected override void Begin() => from = get();

    private protected override void BeginNextLoop()
    {
        if (LoopKind != LoopKind.Incremental)
            return;

        var change = to - from;
        from = get();
        to = from + change;
    }

    private protected override void Apply(float easedProgress) => set(Vector4.Lerp(from, to, easedProgress));
}
