namespace Tallowmere.Engine;

// Position, rotation and scale. Angles are degrees, anticlockwise.
public partial class SceneObject
{
    bool isStale = true;
    Matrix3x2 localToWorld;

    /// <summary>Raised at the first change since the pose was last read, also when it is an ancestor that changed.</summary>
    internal event Action? Moved;

    public virtual Vector2 LocalPosition { get; set => Change(ref field, value); }
    public float LocalRotation { get; set => Change(ref field, value); }
    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 Scale => LocalScale * (Parent?.Scale ?? Vector2.One);
    public Vector2 Right => Vector2.TransformNormal(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)));
    public Vector2 Up => new(-Right.Y, Right.X);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>What a clip adds to the pose. It shows in the matrix alone, so layouts and tweens never fight it.</summary>
    internal Pose ClipPose { get; set => Change(ref field, value); } = Pose.Rest;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>An object scaled to nothing has only one point, its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Turns this object so that its up points along a direction.</summary>
    public void PointUpAlong(Vector2 direction) => Rotation = -float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    private protected void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        if (!isStale)
            return;

        var parentToWorld = Parent?.LocalToWorld ?? Matrix3x2.Identity;
        isStale = false;
        Measure();
        localToWorld = (new Pose(LocalPosition, LocalRotation, LocalScale) + ClipPose).Matrix * parentToWorld;
    }

    /// <summary>Recomputes whatever else depends on the parent, which is up to date by now.</summary>
    private protected virtual void Measure()
    {
    }

    void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.Invalidate();
    }

    void SetWorldPose(Vector2 position, float rotation, Vector2 scale)
    {
        var parentScale = Parent?.Scale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = scale / parentScale;
        Rotation = rotation;
        Position = position;
    }
}
