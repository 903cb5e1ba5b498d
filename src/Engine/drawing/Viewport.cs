namespace Tallowmere.Engine;

/// <summary>Fits the game's screen into a surface, with bars. Drawing and the pointer share this one transform.</summary>
/// <param name="SurfaceSize">In the surface's own pixels, whose origin is at the top left.</param>
public readonly record struct Viewport(Vector2 SurfaceSize, Vector2 ScreenSize)
{
    public float Scale => MathF.Min(SurfaceSize.X / ScreenSize.X, SurfaceSize.Y / ScreenSize.Y);

    public Matrix3x2 ScreenToSurface
    {
        get
        {
            var bars = Vector2.Round((SurfaceSize - (ScreenSize * Scale)) / 2);
            return new Matrix3x2(Scale, 0, 0, -Scale, bars.X, bars.Y + (ScreenSize.Y * Scale));
        }
    }

    public Vector2 ToScreen(Vector2 surfacePoint) =>
        Matrix3x2.Invert(ScreenToSurface, out var inverse) ? Vector2.Transform(surfacePoint, inverse) : Vector2.Zero;
}
