namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Keeps the width that the camera sees on a 9:16 screen, whatever the screen's shape.</summary>
public sealed class CameraSize : Component
{
    protected override void OnCreate()
    {
        if ((this.Get<Camera>() ?? Camera.Main) is { } camera)
            camera.Size *= Run.ScreenSize.Y / Run.ScreenSize.X * 9 / 16;
    }
}
