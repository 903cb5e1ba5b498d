namespace Tallowmere.Ravelstone.Stage.UI;

/// <summary>Scales and moves an animation that was made for one rectangle so that it fits another.</summary>
public sealed class AnimationUIFitter : Component
{
    internal SceneObject animRoot = null!;
    internal UiRect referenceRect = null!;
    internal UiRect target = null!;

    protected override void OnCreate()
    {
        var ratio = target.Size * target.Scale / (referenceRect.Size * referenceRect.Scale);
        animRoot.LocalScale *= Math.Min(ratio.X, ratio.Y);
        animRoot.Position += target.Position - referenceRect.Position;
    }
}
