/*
 * Joins a library shape to a centre and a rotation, and converts vectors and degrees to the
 * library's own types for bounds and overlap tests.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Point = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tallowmere.Engine;

/// <summary>A shape at a place in the world, and the geometry that the physics library does on it.</summary>
readonly record struct Figure(Shape Shape, Vector2 Center, float Degrees = 0)
{
    /// <summary>
    /// The least radius or half side, so an object scaled to zero still has a valid shape; a box of
    /// width 0 becomes 0.02 wide.
    /// </summary>
    const float Thinnest = 0.01f;

    public AABB Bounds
    {
        get
        {
            var pose = Pose;
            Shape.ComputeAABB(out var bounds, ref pose, 0);
            return bounds;
        }
    }

    Transform Pose => new(new Point(Center.X, Center.Y), float.DegreesToRadians(Degrees));

    public static Shape Circle(float radius) => new CircleShape(MathF.Max(radius, Thinnest), density: 1);

    /// <summary>
    /// The library takes half sides: a size of 10 by 4 is passed as 5 and 2.
    /// </summary>
    public static Shape Box(Vector2 size) =>
        new PolygonShape(PolygonTools.CreateRectangle(MathF.Max(size.X / 2, Thinnest), MathF.Max(size.Y / 2, Thinnest)), density: 1);

    /// <summary>
    /// Runs from the figure's Center to Center plus the span, so a ray's Center is its origin, not
    /// its middle.
    /// </summary>
    public static Shape Segment(Vector2 span) => new EdgeShape(Point.Zero, new Point(span.X, span.Y));

    public bool Overlaps(Figure other)
    {
        var (pose, otherPose) = (Pose, other.Pose);
        return Collision.TestOverlap(Shape, 0, other.Shape, 0, ref pose, ref otherPose);
    }
}
