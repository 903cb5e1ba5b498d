using SkiaSharp;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : WindowSurface(window)
{
    readonly SKPixmap pixels = new();

    public override string Description => "the raster surface";

    /// <summary>The frame is drawn in memory that is kept, so it holds the last frame shown.</summary>
    public override int? BufferAge => IsNew ? 0 : 1;

    public static RasterSurface? TryOpen(string title, Int2 size)
    {
        var window = CreateWindow(title, size);
        return window is null ? null : new RasterSurface(window);
    }

    protected override SKSurface CreateSurface(Int2 size) => SKSurface.Create(new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888));

    protected override void Present(SKSurface frame, Int2 size)
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is null || !frame.PeekPixels(pixels))
            return;

        // The window may have been resized since the frame began.
        SDL_ConvertPixels(
            Math.Min(size.X, target->w), Math.Min(size.Y, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    protected override void Release() => pixels.Dispose();
}
