using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>What drawing one frame took, for measuring.</summary>
/// <param name="Pixels">Those covered by the pictures painted, counting each layer, but not the copy onto the window.</param>
/// <param name="Rasterised">Sprites and texts turned into pixels in this frame.</param>
/// <param name="RasterisedAlone">
/// Of those, the ones made as soon as they were met while the frame was recorded, one after another, rather than gathered and
/// made together (side by side on the pool when there are several) or in the background.
/// </param>
/// <param name="KeptBytes">The pixels of all the sprites and texts kept for later frames.</param>
/// <param name="Settled">How many of the first layers were copied from a picture of them rather than painted.</param>
public readonly record struct DrawStats(int Graphics, int Draws, double Pixels, int Rasterised, long KeptBytes, int Settled = 0, int RasterisedAlone = 0);

/// <summary>Draws the current run. It keeps the pictures it has rasterised, so use one for as long as the run lasts.</summary>
/// <param name="isLive">True for a window, where a picture may sharpen a few frames late rather than hold a frame up.</param>
public sealed class Renderer(bool isLive = false) : IDisposable
{
    static readonly SKColor Bars = new(0x14, 0x10, 0x2b);

    readonly DrawList drawList = new();
    readonly Occlusion occlusion = new();
    readonly Damage damage = new();
    readonly SettledLayers settled = new();
    readonly List<Rect> reaches = [];
    readonly List<Footprint> footprints = [];
    readonly List<int> missing = [];
    // White, as a picture takes only the paint's alpha: another colour would need a GL program of its own.
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src, Color = SKColors.White };
    Painter painter = new(1, isLive);
    bool skipsClearParts = true;
    bool isPainterNew = true;
    SKNoDrawCanvas? survey;
    SKSurface? kept;
    float density = 1;
    Matrix3x2 camera;
    Matrix3x2 toSurface;
    Rect screen;
    Rect area;
    int below = int.MaxValue;
    int unloads;
    int unchanged;
    int rasterised;
    int rasterisedAlone;

    public DrawStats Stats { get; private set; }

    /// <inheritdoc cref="Painter.SkipsClearParts"/>
    internal bool SkipsClearParts
    {
        get => skipsClearParts;
        init
        {
            skipsClearParts = value;
            painter.Dispose();
            painter = new Painter(density, isLive) { SkipsClearParts = value };
        }
    }

    /// <summary>Draws the whole frame onto a canvas.</summary>
    /// <param name="gpu">The context behind the canvas, if it has one; always the same.</param>
    public void Draw(SKCanvas canvas, Viewport viewport, GRContext? gpu = null)
    {
        var items = Survey(viewport, gpu);
        Paint(canvas, items, new Rect(Vector2.Zero, viewport.SurfaceSize));
    }

    /// <summary>
    /// Repaints only what has changed since the last call. False, with the canvas untouched, when nothing has changed: the last
    /// frame can stay on show.
    /// </summary>
    /// <param name="bufferAge">
    /// How many frames ago the canvas's pixels were last drawn and shown, if the window can tell; 0 when they are unknown. The
    /// changes of those frames are repainted on the canvas itself. Without it, a picture of the screen is kept, repainted where it
    /// changed, and copied whole onto the canvas.
    /// </param>
    public bool DrawChanges(SKCanvas canvas, Viewport viewport, GRContext? gpu, int? bufferAge = null)
    {
        if (bufferAge is null)
            KeepScreen(viewport, gpu);

        damage.Begin(viewport.SurfaceSize);
        var items = Survey(viewport, gpu);
        damage.End();

        // A window's OpenGL frame buffer has its first row at the bottom, and the kept picture at the top.
        Settle(items, gpu, bufferAge is null ? GRSurfaceOrigin.TopLeft : GRSurfaceOrigin.BottomLeft);
        if (damage.IsEmpty)
        {
            Stats = Stats with { Draws = 0 };
            return false;
        }

        Stats = Stats with { Settled = settled.Count };
        if (bufferAge is { } age)
        {
            damage.Behind(age);
            foreach (var changed in damage.Areas)
                Paint(canvas, items, changed, settled.Count);
            return true;
        }

        foreach (var changed in damage.Areas)
            Paint(kept!.Canvas, items, changed, settled.Count);
        kept!.Draw(canvas, 0, 0, copy);
        return true;
    }

    /// <summary>Paints the frame last drawn again, whole, onto a canvas of the same size, for checking what a window shows.</summary>
    public void RepaintWhole(SKCanvas canvas)
    {
        if (survey is not null)
            Paint(canvas, drawList.Last, new Rect(Vector2.Zero, new Vector2(survey.DeviceClipBounds.Width, survey.DeviceClipBounds.Height)));
    }

    /// <summary>The next <see cref="DrawChanges"/> repaints everything.</summary>
    public void SpoilAll() => damage.SpoilAll();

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

    public void Dispose()
    {
        painter.Dispose();
        survey?.Dispose();
        kept?.Dispose();
        settled.Dispose();
        copy.Dispose();
    }

    void KeepScreen(Viewport viewport, GRContext? gpu)
    {
        var size = new SKSizeI((int)viewport.SurfaceSize.X, (int)viewport.SurfaceSize.Y);
        if (kept is not null && kept.Canvas.DeviceClipBounds.Size == size)
            return;

        kept?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        kept = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
        damage.SpoilAll();
    }

    /// <summary>Finds what every graphic would draw and where, without drawing, and tells the damage about it.</summary>
    ReadOnlySpan<DrawItem> Survey(Viewport viewport, GRContext? gpu)
    {
        UseDensity(viewport.Scale);
        painter.Begin(gpu);
        (camera, toSurface, screen) = (Camera.WorldToScreen, viewport.ScreenToSurface, new Rect(Vector2.Zero, viewport.ScreenSize));
        var size = new SKSizeI((int)viewport.SurfaceSize.X, (int)viewport.SurfaceSize.Y);
        if (survey is null || survey.DeviceClipBounds.Size != size)
        {
            survey?.Dispose();
            survey = new SKNoDrawCanvas(size.Width, size.Height);
        }

        painter.Use(survey);
        var items = drawList.Collect();
        var hasUnloaded = unloads != Run.Scenes.Unloads;
        unloads = Run.Scenes.Unloads;
        if (isPainterNew || hasUnloaded)
            MakeAhead(gpu, dropsUnused: hasUnloaded && !isPainterNew);

        SurveyAll(items);
        reaches.Clear();
        unchanged = -1;
        Graphic? before = null;
        for (var depth = 0; depth < items.Length; depth++)
        {
            var footprint = footprints[depth];
            if (damage.Note(items[depth].Graphic, before, footprint) && unchanged < 0)
                unchanged = reaches.Count;
            reaches.Add(footprint.Bounds);
            before = items[depth].Graphic;
        }

        if (unchanged < 0)
            unchanged = items.Length;

        var (made, alone) = (painter.Rasterised, painter.RasterisedAlone);
        Stats = new DrawStats(items.Length, 0, 0, made - rasterised, painter.KeptBytes, RasterisedAlone: alone - rasterisedAlone);
        (rasterised, rasterisedAlone) = (made, alone);

        occlusion.Clear();
        for (var depth = items.Length - 1; depth >= 0; depth--)
            NoteCover(items[depth], depth);
        return items;
    }

    /// <summary>
    /// Surveys every graphic. The pictures that have yet to be made, such as a blast's numbers and sparks in the frame that shows
    /// them first, are made side by side on the pool rather than one after another, and the graphics that met them surveyed again.
    /// </summary>
    void SurveyAll(ReadOnlySpan<DrawItem> items)
    {
        footprints.Clear();
        missing.Clear();
        painter.BeginGathering(standsIn: true);
        foreach (ref readonly var item in items)
        {
            var missed = painter.Missed;
            footprints.Add(Survey(survey!, item));
            if (painter.Missed != missed)
                missing.Add(footprints.Count - 1);
        }

        if (missing.Count == 0)
        {
            painter.EndGathering();
            return;
        }

        painter.MakeGathered([]);
        foreach (var depth in missing)
            footprints[depth] = Survey(survey!, items[depth]);
    }

    /// <summary>
    /// A new painter has every picture on the screen still to make, and so, mostly, has one after a scene has gone. Walking the
    /// graphics first finds them all, and they are made side by side rather than one after another. The parts of rigs are read
    /// alongside; their pictures are found by a second walk.
    /// </summary>
    /// <param name="gpu">When pictures are dropped, what its cache holds of the last frames goes too.</param>
    /// <param name="dropsUnused">
    /// Drops every picture that the walk did not meet before any is made, and has the host give back the memory that they held,
    /// so that the pictures of a scene that has gone are not kept while those of the next are made, as they would be within the
    /// budget.
    /// </param>
    void MakeAhead(GRContext? gpu, bool dropsUnused)
    {
        isPainterNew = false;
        Sprite[] parts = [.. Sprite.Unread(() => Gather(drawList.Last)).Where(sprite => sprite.PartName is not null)];
        if (dropsUnused)
        {
            painter.DropUnused();
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
            Run.ReturnFreeMemory();
        }

        painter.MakeGathered(parts.Select(part => new Ahead(part.Size.X * part.Size.Y, () => part.Drawing, null)));
        if (parts.Length > 0)
        {
            Gather(drawList.Last);
            painter.MakeGathered([]);
        }
    }

    void Gather(ReadOnlySpan<DrawItem> items)
    {
        painter.BeginGathering();
        foreach (ref readonly var item in items)
            Survey(survey!, item);
    }

    Footprint Survey(SKCanvas canvas, in DrawItem item)
    {
        if (item.Context.Tint.A * item.Graphic.Alpha <= 0)
            return default;

        var window = WindowOf(item);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(window.Min.X, window.Min.Y, window.Max.X, window.Max.Y));
        Enter(item);
        painter.BeginSurvey();
        Log.Guard((item.Graphic, painter), static it => it.Graphic.Draw(it.painter));
        canvas.RestoreToCount(saved);
        return painter.EndSurvey();
    }

    /// <summary>Paints the first layers anew into their own picture once they have stayed as they are for a while.</summary>
    void Settle(ReadOnlySpan<DrawItem> items, GRContext? gpu, GRSurfaceOrigin origin)
    {
        var size = survey!.DeviceClipBounds.Size;
        var count = settled.Follow(unchanged, CollectionsMarshal.AsSpan(reaches), size);
        if (count == 0)
            return;

        var canvas = settled.Begin(gpu, origin);
        below = count;
        Paint(canvas, items[..count], new Rect(0, 0, size.Width, size.Height));
        below = int.MaxValue;
        settled.Painted(count);
    }

    /// <summary>Paints every graphic that touches an area of the canvas, and nothing outside it.</summary>
    /// <param name="under">How many of the first layers to copy from their picture rather than paint.</param>
    void Paint(SKCanvas canvas, ReadOnlySpan<DrawItem> items, Rect pixels, int under = 0)
    {
        painter.Use(canvas);
        area = pixels;
        var start = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
        var covered = 0f;

        // Mostly the backdrop hides the bars; the picture of the first layers holds them both.
        foreach (var bare in occlusion.Uncovered(under - 1, pixels, below))
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(bare.Min.X, bare.Min.Y, bare.Max.X, bare.Max.Y));
            if (under > 0)
                settled.Picture.Draw(canvas, 0, 0, copy);
            else
                canvas.Clear(Bars);
            canvas.Restore();
            covered += bare.Area;
        }

        for (var depth = under; depth < items.Length; depth++)
        {
            // Antialiased edges may touch the pixel beyond a picture's bounds. What draws nothing, such as a graphic faded out,
            // is not painted at all, nor are its pictures made.
            var reach = reaches[depth].Grow(1).Intersect(pixels);
            if (reach.Area > 0 && reaches[depth].Area > 0)
                covered += Paint(canvas, items[depth], depth, reach);
        }

        canvas.RestoreToCount(start);
        Stats = Stats with { Draws = Stats.Draws + painter.TakeDraws(), Pixels = Stats.Pixels + covered };
    }

    void NoteCover(in DrawItem item, int depth)
    {
        if (item.Context.Tint.A * item.Graphic.Alpha < 1 || reaches[depth] is not { Area: >= Occlusion.WorthwhileArea } bounds)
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

    /// <returns>The pixels painted.</returns>
    float Paint(SKCanvas canvas, in DrawItem item, int depth, Rect reach)
    {
        // One clip for all that is not cut up lets neighbours be drawn together.
        var window = WindowOf(item).Intersect(area);
        var pieces = occlusion.Uncovered(depth, Outward(reach), below);
        var isCut = pieces.IsEmpty || reach.Area >= Occlusion.WorthwhileArea;
        var painted = 0f;
        foreach (var piece in isCut ? pieces : new ReadOnlySpan<Rect>(in window))
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(piece.Min.X, piece.Min.Y, piece.Max.X, piece.Max.Y));
            Enter(item);
            Log.Guard((item.Graphic, painter), static it => it.Graphic.Draw(it.painter));
            canvas.RestoreToCount(saved);
            painted += piece.Intersect(reach).Area;
        }

        return painted;
    }

    static Rect Outward(Rect pixels) => Rect.Between(
        new Vector2(MathF.Floor(pixels.Min.X), MathF.Floor(pixels.Min.Y)), new Vector2(MathF.Ceiling(pixels.Max.X), MathF.Ceiling(pixels.Max.Y)));

    static Rect Whole(Rect pixels) => Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));

    void Enter(in DrawItem item)
    {
        var context = item.Context;
        painter.Enter(context.ToScreen(camera) * toSurface, context.Canvas is null ? 1 / Camera.PixelsPerUnit : 1, context.Tint);
        painter.UseSpace(item.Graphic.SceneObject.LocalToWorld);
    }

    Matrix3x2 ToSurface(in DrawItem item) => item.Graphic.SceneObject.LocalToWorld * item.Context.ToScreen(camera) * toSurface;

    /// <summary>The pixels of the surface that the item's masks leave it.</summary>
    Rect WindowOf(in DrawItem item) => Whole((item.Context.Clip?.Intersect(screen) ?? screen).Transform(toSurface));

    void UseDensity(float wanted)
    {
        // Some slack, or dragging the window's edge would rasterise everything again on every frame.
        if (wanted <= density * 1.1f && wanted >= density * 0.8f)
            return;

        density = MathF.Max(wanted, 0.05f);
        painter.Dispose();
        painter = new Painter(density, isLive) { SkipsClearParts = skipsClearParts };
        isPainterNew = true;
        (rasterised, rasterisedAlone) = (0, 0);
        damage.SpoilAll();
        settled.Forget();
    }
}
