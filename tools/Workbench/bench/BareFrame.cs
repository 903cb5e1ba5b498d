using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;
using Tallowmere.Ravelstone.Desktop;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The yardstick: one backdrop, 120 sprites, 300 particles and 40 outlined labels, drawn without the engine.</summary>
sealed class BareFrame(GameWindow window, string contentFolder) : IDisposable
{
    const float SpriteSize = 100;
    const float ParticleSize = 24;

    static readonly Vector2 Screen = RunOptions.DefaultScreenSize;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage backdrop = Load(window, contentFolder, "main/sky");
    readonly SKImage sprite = Load(window, contentFolder, "board/block-red");
    readonly SKImage particle = Load(window, contentFolder, "fx/spark");
    readonly SKFont font = new(SKTypeface.FromStream(typeof(GameRun).Assembly.GetManifestResourceStream("ExtraBold.ttf")), 40);
    readonly SKPaint faded = new() { Color = SKColors.White.WithAlpha(180) };
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
    readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>Shows one frame and returns the milliseconds that it took.</summary>
    public double Draw()
    {
        var start = Stopwatch.GetTimestamp();
        var dice = new Dice(1);
        var canvas = window.BeginFrame();
        canvas.Save();
        canvas.Clear();
        canvas.Scale(new Viewport(new Vector2(window.PixelSize.X, window.PixelSize.Y), Screen).Scale);
        canvas.DrawImage(backdrop, SKRect.Create(Screen.X, Screen.Y), Smooth);
        for (var i = 0; i < 120; i++)
            canvas.DrawImage(sprite, Somewhere(SpriteSize), Smooth);
        for (var i = 0; i < 300; i++)
            canvas.DrawImage(particle, Somewhere(ParticleSize), Smooth, faded);
        for (var i = 0; i < 40; i++)
        {
            var place = Somewhere(SpriteSize);
            canvas.DrawText("1234", place.Left, place.Bottom, SKTextAlign.Left, font, outline);
            canvas.DrawText("1234", place.Left, place.Bottom, SKTextAlign.Left, font, fill);
        }

        canvas.Restore();
        window.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        SKRect Somewhere(float size) => SKRect.Create(dice.Range(0, Screen.X - size), dice.Range(0, Screen.Y - size), size, size);
    }

    public void Dispose()
    {
        foreach (var item in new IDisposable[] { backdrop, sprite, particle, font, faded, outline, fill })
            item.Dispose();
    }

    static SKImage Load(GameWindow window, string contentFolder, string id)
    {
        using var svg = SKSvg.CreateFromFile(Path.Combine(contentFolder, "art", id + ".svg"));
        using var drawing = SKImage.FromPicture(svg.Picture, svg.Picture!.CullRect.Size.ToSizeI());

        // Rasterised on the processor, as the game's own pictures are: drawing the art on the GPU would make the GL compile
        // programs for its gradients and curves that the game never needs, and keep them for the rest of the run.
        var pixels = drawing.ToRasterImage(true);
        if (window.Gpu is not { } gpu)
            return pixels;
        using (pixels)
            return pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false);
    }
}
