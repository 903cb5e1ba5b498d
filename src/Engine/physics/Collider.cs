using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tallowmere.Engine;

/// <summary>A shape on its object's layer that follows the object and takes part in contacts and queries.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; init; }

    /// <summary>For shots: meets everything along the way it moved in a frame, nearest first, however far that was.</summary>
    public bool IsSwept { get; init; }

    public Vector2 Offset { get; init; }
    public Vector2 Center => SceneObject.ToWorld(Offset);

    internal long Order { get; set; }
    internal int? Proxy { get; set; }
    internal Figure Figure { get; private set; }
    internal Vector2 ScannedAt { get; set; }
    internal bool IsStale { get; set; }
    internal bool NeedsScan { get; set; }
    internal List<Collider> Touching { get; } = [];

    Vector2 ShapedFor { get; set; }

    /// <summary>The other colliders on those layers that overlap this one now.</summary>
    public List<Collider> Overlaps(LayerMask layers) => Run.Physics.Overlaps(this, layers);

    public bool IsTouching(LayerMask layers) => Overlaps(layers).Count > 0;

    /// <summary>Reports at once the contacts that the last move began and ended, instead of in the next frame.</summary>
    public void UpdateContacts()
    {
        if (IsRunning)
            Run.Physics.Scan(this);
    }

    internal void Follow()
    {
        var scale = Vector2.Abs(SceneObject.Scale);
        var shape = Figure.Shape is { } kept && scale == ShapedFor ? kept : CreateShape(scale);
        (Figure, ShapedFor) = (new Figure(shape, Center, SceneObject.Rotation), scale);
    }

    private protected abstract Shape CreateShape(Vector2 scale);

    protected override void OnEnable()
    {
        SceneObject.Moved += OnMoved;
        Run.Physics.Add(this);
    }

    protected override void OnDisable()
    {
        SceneObject.Moved -= OnMoved;
        Run.Physics.Remove(this);
    }

    void OnMoved() => Run.Physics.MarkMoved(this);
}

public sealed class BoxCollider(Vector2 size) : Collider
{
    private protected override Shape CreateShape(Vector2 scale) => Figure.Box(size * scale);
}

public sealed class CircleCollider(float radius) : Collider
{
    private protected override Shape CreateShape(Vector2 scale) => Figure.Circle(radius * MathF.Max(scale.X, scale.Y));
}
