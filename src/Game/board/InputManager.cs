namespace Tallowmere.Ravelstone.Board;

/// <summary>Tells where in the world the pointer is.</summary>
public sealed class InputManager : Component
{
    static readonly RunLocal<InputManager?> Current = new();

    public static InputManager? instance => Current.Value.OrNull();

    public static Vector2 GetMousePostion() => Camera.ToWorld(Run.Pointer.Position);

    protected override void OnCreate()
    {
        if (instance is null)
            Current.Value = this;
        else
            SceneObject.Destroy();
    }
}

/// <summary>A debugging aid that follows the pointer.</summary>
public sealed class TestCellObject : Component
{
    protected override void OnUpdate() => Position = InputManager.GetMousePostion();
}
