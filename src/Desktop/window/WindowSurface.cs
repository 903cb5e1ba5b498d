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

        return surface.Canvas;
    }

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

    protected abstract void Present(SKSurface frame, Int2 size);

    protected virtual void Release()
    {
    }
}
