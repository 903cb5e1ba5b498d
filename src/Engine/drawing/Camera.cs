namespace Tallowmere.Engine;

/// <summary>Looks at the world from its object's position. The one enabled last is in use.</summary>
public sealed class Camera : Component
{
    public const float PixelsPerUnit = 100;
    public const float DefaultSize = 9.6f;

    static readonly RunLocal<List<Camera>> Running = new(() => []);

    public static Camera? Main => Running.Value is [.., var last] ? last : null;

    /// <summary>Without a camera the world's origin is at the middle of the screen.</summary>
    public static Matrix3x2 WorldToScreen
    {
        get
        {
            var (center, size) = Main is { } camera ? (camera.Position, camera.Size) : (Vector2.Zero, DefaultSize);
            var screen = Run.ScreenSize;
            var zoom = screen.Y / (2 * size);
            return Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(screen / 2);
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public static Vector2 ToScreen(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToScreen);

    public static Vector2 ToWorld(Vector2 screenPoint)
    {
        Matrix3x2.Invert(WorldToScreen, out var screenToWorld);
        return Vector2.Transform(screenPoint, screenToWorld);
    }

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);
}
