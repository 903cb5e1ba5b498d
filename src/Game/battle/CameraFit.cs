namespace Tallowmere.Ravelstone.Battle;

/// <summary>Frames the board on a screen of any shape.</summary>
static class CameraFit
{
    const float TallestPlainRatio = 1.7777778f;
    const float GapAbovePanel = 0.25f;

    public static void Zoom(Camera camera)
    {
        var ratio = Run.ScreenSize.Y / Run.ScreenSize.X;
        camera.Size *= ratio > TallestPlainRatio ? ratio * 9 * 0.0625f : (ratio * -0.38471f) + 1.68393f;
    }

    /// <summary>Moves the camera so that the board's lower edge lies just above a panel.</summary>
    public static void Align(Camera camera, Grid board, UiRect panel)
    {
        var panelTop = Camera.ToWorld(Canvas.ScreenBounds(panel).Max).Y;
        camera.Position += Vector2.UnitY * (board.GetOriginPosition().Y - panelTop - GapAbovePanel);
    }
}
