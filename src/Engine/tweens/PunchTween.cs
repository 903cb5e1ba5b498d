namespace Tallowmere.Engine;

/// <summary>Kicks an object's scale out and lets it swing back. However it ends, it leaves the scale as it found it.</summary>
sealed class PunchTween(ISceneNode node, Vector2 punch, float duration, int vibrato, float elasticity) : Tween(node, duration)
{
    readonly SceneObject target = node.SceneObject;
    readonly int swings = Math.Max(2, (int)(vibrato * duration));
    Vector2? rest;

    public override void Kill()
    {
        if (IsActive && rest is { } scale)
            target.LocalScale = scale;
        base.Kill();
    }

    private protected override void Begin()
    {
        // A punch that took another's swollen scale for its rest would leave the object too large for good.
        foreach (var other in Run.Current.Tweens.Of(target))
        {
            if (other is PunchTween { rest: not null })
                other.Complete();
        }

        rest = target.LocalScale;
    }

    private protected override void Apply(float easedProgress)
    {
        var at = Math.Clamp(easedProgress, 0, 1) * swings;
        var swing = (int)at;
        target.LocalScale = rest!.Value + (punch * float.Lerp(Reach(swing), Reach(swing + 1), Ease.InOutSine.At(at - swing)));
    }

    float Reach(int turn) => turn == 0 || turn >= swings ? 0 : (1 - ((turn - 1f) / swings)) * (turn % 2 == 1 ? 1 : -elasticity);
}
