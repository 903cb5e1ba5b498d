namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Destroys its object once the object's graphic has been on the screen and has left it.</summary>
public sealed class DestroyOnBecameInvisible : Component
{
    Graphic? graphic;
    bool wasVisible;

    protected override void OnUpdate()
    {
        graphic ??= this.GetInChildren<Graphic>();
        var isVisible = graphic is { IsOnScreen: true };
        if (wasVisible && !isVisible)
            SceneObject.Destroy();
        wasVisible = isVisible;
    }
}
