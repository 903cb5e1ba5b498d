using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>Draws the current run. It keeps the pictures it has rasterised, so use one for as long as the run lasts.</summary>
public sealed class Renderer : IDisposable
{
    // Outlines, shadows and swinging parts reach a little beyond a graphic's bounds.
    const float CullingMargin = 150;

    static readonly SKColor Bars = new(0x14, 0x10, 0x2b);

    readonly DrawList drawList = new();
    Painter painter = new();
    float density;

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        UseDensity(viewport.Scale);
        painter.Begin(canvas, density);

        var screen = new Rect(Vector2.Zero, viewport.ScreenSize);
        var toSurface = viewport.ScreenToSurface;
        var camera = Camera.WorldToScreen;
        canvas.Clear(Bars);
        var start = canvas.Save();
        Clip(canvas, screen, toSurface);
        foreach (ref readonly var item in drawList.Collect())
        {
            var (graphic, context) = (item.Graphic, item.Context);
            var toScreen = context.ToScreen(camera);
            var toWorld = graphic.SceneObject.LocalToWorld;
            var visible = (context.Clip ?? screen).Grow(CullingMargin);
            if (context.Tint.A * graphic.Alpha <= 0 || graphic.LocalBounds?.Transform(toWorld * toScreen).Overlaps(visible) == false)
                continue;

            var saved = canvas.Save();
            if (context.Clip is { } clip)
                Clip(canvas, clip, toSurface);
            painter.Enter(toScreen * toSurface, context.Canvas is null ? 1 / Camera.PixelsPerUnit : 1, context.Tint);
            painter.UseSpace(toWorld);
            Log.Guard((graphic, painter), static it => it.graphic.Draw(it.painter));
            canvas.RestoreToCount(saved);
        }

        canvas.RestoreToCount(start);
    }

    /// <summary>Draws onto a raster surface, which needs no display, and saves that as a PNG.</summary>
    public void SaveScreenshot(string path, float scale = 1)
    {
        var size = Vector2.Round(Run.ScreenSize * scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Draw(surface.Canvas, new Viewport(size, Run.ScreenSize));

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => painter.Dispose();

    static void Clip(SKCanvas canvas, Rect screenRect, Matrix3x2 toSurface)
    {
        var rect = screenRect.Transform(toSurface);
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y));
    }

    void UseDensity(float wanted)
    {
        // Some slack, or dragging the window's edge would rasterise everything again on every frame.
        if (wanted <= density * 1.1f && wanted >= density * 0.8f)
            return;

        density = MathF.Max(wanted, 0.05f);
        painter.Dispose();
        painter = new Painter();
    }
}
