using SkiaSharp;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>A native window together with one way of getting pixels into it.</summary>
abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    SKSurface? surface;
    Int2 size;

    public SDL_Window* Window { get; } = window;
    public abstract string Description { get; }
    public virtual GRContext? Gpu => null;

    /// <summary>How many frames ago the next frame's pixels were shown, 0 when they are unknown; null when it cannot tell.</summary>
    public virtual int? BufferAge => null;

    /// <summary>True once after the surface has drawn on frames of its own accord, so that they must all be painted again.</summary>
    public virtual bool TakeMarked() => false;

    /// <summary>True when the frame last shown carries marks of the surface's own.</summary>
    public bool ShowsMark { get; protected set; }

    /// <summary>True from the making of a surface until it is first shown.</summary>
    protected bool IsNew { get; private set; }

    /// <summary>The canvas for the next frame.</summary>
    public SKCanvas Begin(Int2 pixelSize)
    {
        if (surface is null || size != pixelSize)
        {
            surface?.Dispose();
            surface = CreateSurface(size = pixelSize);
            IsNew = true;
        }

        Began(surface, IsNew);
        return surface.Canvas;
    }

    /// <summary>The canvas of the frame being drawn.</summary>
    public SKCanvas Canvas => surface!.Canvas;

    /// <summary>The pixels of the frame being drawn, before it is shown.</summary>
    public bool Read(SKBitmap into) => surface?.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0) == true;

    public void Present()
    {
        Present(surface!, size);
        IsNew = false;
    }

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        SDL_DestroyWindow(Window);
    }

    /// <summary>Hidden until the game has been set up. Null on failure.</summary>
    protected static SDL_Window* CreateWindow(string title, Int2 size, SDL_WindowFlags flags = 0) => SDL_CreateWindow(
        title, size.X, size.Y,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    protected abstract SKSurface CreateSurface(Int2 size);

    protected virtual void Began(SKSurface frame, bool isNew)
    {
    }

    protected abstract void Present(SKSurface frame, Int2 size);

    protected virtual void Release()
    {
    }
}
