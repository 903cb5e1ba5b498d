namespace Tallowmere.Engine;

/// <summary>A position, an angle in degrees and a scale.</summary>
readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One);

    public Matrix3x2 Matrix =>
        (Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))) with { Translation = Position };

    /// <summary>Positions and angles add up; scales multiply.</summary>
    public static Pose operator +(Pose a, Pose b) => new(a.Position + b.Position, a.Rotation + b.Rotation, a.Scale * b.Scale);
}
