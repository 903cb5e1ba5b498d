using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>Draws the current run. It keeps the pictures it has rasterised, so use one for as long as the run lasts.</summary>
/// <param name="isLive">True for a window, where a picture may sharpen a few frames late rather than hold a frame up.</param>
public sealed class Renderer(bool isLive = false) : IDisposable
{
    // Outlines, shadows and swinging parts reach a little beyond a graphic's bounds.
    const float CullingMargin = 150;

    static readonly SKColor Bars = new(0x14, 0x10, 0x2b);

    readonly DrawList drawList = new();
    readonly Occlusion occlusion = new();
    Painter painter = new(1, isLive);
    float density = 1;
    Matrix3x2 camera;
    Matrix3x2 toSurface;
    Rect screen;

    /// <param name="gpu">The context behind the canvas, if it has one; always the same.</param>
    public void Draw(SKCanvas canvas, Viewport viewport, GRContext? gpu = null)
    {
        UseDensity(viewport.Scale);
        painter.Begin(canvas, gpu);
        (camera, toSurface, screen) = (Camera.WorldToScreen, viewport.ScreenToSurface, new Rect(Vector2.Zero, viewport.ScreenSize));

        var items = drawList.Collect();
        var start = canvas.Save();
        canvas.Clear(Bars);
        occlusion.Clear();
        for (var depth = items.Length - 1; depth >= 0; depth--)
            NoteCover(items[depth], depth);
        for (var depth = 0; depth < items.Length; depth++)
            Draw(canvas, items[depth], depth);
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

    void NoteCover(in DrawItem item, int depth)
    {
        if (item.Context.Tint.A * item.Graphic.Alpha < 1 || BoundsOf(item) is not { Area: >= Occlusion.WorthwhileArea } bounds)
            return;

        var window = WindowOf(item);
        if (!bounds.Overlaps(window) || occlusion.Uncovered(depth, bounds.Intersect(window)).IsEmpty)
            return;

        Enter(item);
        Log.Guard((Renderer: this, item, depth, window), static it =>
        {
            if (it.Renderer.painter is { IsUpright: true } painter && it.item.Graphic.OpaquePart(painter) is { } part)
                it.Renderer.occlusion.Add(it.depth, part.Transform(it.Renderer.ToSurface(it.item)).Intersect(it.window));
        });
    }

    void Draw(SKCanvas canvas, in DrawItem item, int depth)
    {
        if (item.Context.Tint.A * item.Graphic.Alpha <= 0)
            return;

        var window = WindowOf(item);
        var reach = BoundsOf(item)?.Grow(CullingMargin * density).Intersect(window) ?? window;
        if (reach.Area <= 0)
            return;

        // One clip for all that is not cut up lets neighbours be drawn together.
        var pieces = occlusion.Uncovered(depth, Whole(reach));
        var isCut = pieces.IsEmpty || BoundsOf(item) is { Area: >= Occlusion.WorthwhileArea };
        foreach (var piece in isCut ? pieces : new ReadOnlySpan<Rect>(in window))
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(piece.Min.X, piece.Min.Y, piece.Max.X, piece.Max.Y));
            Enter(item);
            Log.Guard((item.Graphic, painter), static it => it.Graphic.Draw(it.painter));
            canvas.RestoreToCount(saved);
        }
    }

    static Rect Whole(Rect pixels) => Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));

    void Enter(in DrawItem item)
    {
        var context = item.Context;
        painter.Enter(context.ToScreen(camera) * toSurface, context.Canvas is null ? 1 / Camera.PixelsPerUnit : 1, context.Tint);
        painter.UseSpace(item.Graphic.SceneObject.LocalToWorld);
    }

    Matrix3x2 ToSurface(in DrawItem item) => item.Graphic.SceneObject.LocalToWorld * item.Context.ToScreen(camera) * toSurface;

    Rect? BoundsOf(in DrawItem item) => item.Graphic.LocalBounds?.Transform(ToSurface(item));

    /// <summary>The pixels of the surface that the item's masks leave it.</summary>
    Rect WindowOf(in DrawItem item) => Whole((item.Context.Clip?.Intersect(screen) ?? screen).Transform(toSurface));

    void UseDensity(float wanted)
    {
        // Some slack, or dragging the window's edge would rasterise everything again on every frame.
        if (wanted <= density * 1.1f && wanted >= density * 0.8f)
            return;

        density = MathF.Max(wanted, 0.05f);
        painter.Dispose();
        painter = new Painter(density, isLive);
    }
}
