/*
 * Checks layout on a fixed tall screen of 1080 by 2400, where the numbers can be worked out by
 * hand. One test covers the camera's size and an object placed at a corner of the screen's
 * rectangle, the other an animation fitted to a target.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class ScreenFittingTests : IDisposable
{
    readonly BareRun run = new(options => options with { ScreenSize = new Vector2(1080, 2400) });

    public void Dispose() => run.Dispose();

    [Fact]
    public void On_a_tall_screen_the_camera_keeps_its_width_and_an_object_finds_the_corner_of_its_rectangle()
    {
        var camera = run.Add(new Camera { Size = 8 }.On("Camera").With(new CameraSize()));
        var screen = run.Add(Canvas.Screen("Screen", 0)).UiRect;
        var corner = WorldObjectPlacer.AlignmentPoint.BottomRight;
        var placed = run.Add(new WorldObjectPlacer { pivot = screen, alignmentPoint = corner }.On("Placed"));

        run.Frames();

        // Size 8 on a 9:16 screen is 4.5 units to each side. Keeping that width here takes 4.5 *
        // 2400 / 1080 = 10, so the bottom right corner lies at (4.5, -10).
        Assert.Equal(10, camera.Size, 0.001f);
        Assert.InRange(Vector2.Distance(new Vector2(4.5f, -10), placed.Position), 0, 0.001f);
    }

    [Fact]
    public void An_animation_shrinks_to_the_tighter_side_of_its_target_and_moves_there()
    {
        var fitter = new Stage.UI.AnimationUIFitter
        {
            referenceRect = new UiRect().Sized(400, 200),
            target = new UiRect().Sized(100, 100).At(30, -40),
            animRoot = new UiRect(),
        };

        run.Add(Canvas.Screen("Screen", 0).With(fitter.referenceRect, fitter.target, fitter.animRoot, fitter));

        // The width allows 100 / 400 = 0.25 and the height 100 / 200 = 0.5. The smaller factor is
        // used for both axes, so the animation keeps its proportions.
        Assert.Equal((new Vector2(0.25f), fitter.target.Position), (fitter.animRoot.LocalScale, fitter.animRoot.Position));
    }
}
