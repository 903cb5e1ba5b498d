using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>The native window: it shows a run and feeds it the player's input. Use it from the main thread only.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Ravelstone";

    /// <summary>Leaves room for the title bar and a little air.</summary>
    const float ShareOfDesktop = 0.9f;

    readonly WindowSurface surface;
    readonly Renderer renderer = new(isLive: true);
    readonly FramePacer pacer = new();
    readonly bool capFrameRate;
    readonly PosixSignalRegistration termination;
    volatile bool isClosing;

    /// <param name="size">In the desktop's own units; null fits the desktop.</param>
    /// <param name="capFrameRate">False draws as fast as it can, for measuring.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(Int2? size = null, bool capFrameRate = true)
    {
        this.capFrameRate = capFrameRate;
        NativeHeap.ReturnLargeBlocksWhenFreed();
        StartVideo();
        var windowSize = size ?? FitToDesktop();
        surface = (WindowSurface?)OpenGlSurface.TryOpen(Title, windowSize, waitForDisplay: capFrameRate)
            ?? RasterSurface.TryOpen(Title, windowSize)
            ?? throw new LaunchException($"Could not open a window: {SDL_GetError()}");

        // A request to end closes the window between two frames; a second one ends the process at once.
        termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => (signal.Cancel, isClosing) = (!isClosing, true));
    }

    /// <summary>What the window is drawn with, for the log.</summary>
    public string Description => surface.Description;

    /// <summary>Null on the raster surface.</summary>
    public GRContext? Gpu => surface.Gpu;

    /// <summary>Larger than the window's size on a high-density display.</summary>
    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
            return new Int2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    bool IsOutOfSight => (SDL_GetWindowFlags(surface.Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public static void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }

    public void SetIcon(SKImage picture)
    {
        using var icon = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        picture.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes);
        var native = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(surface.Window, native);
        SDL_DestroySurface(native);
    }

    public void Show() => SDL_ShowWindow(surface.Window);

    /// <summary>Takes input, steps the run by the time that has passed and draws it. False once the player has closed the window.</summary>
    public bool PlayFrame(GameRun run)
    {
        var seconds = pacer.NextFrame(capFrameRate ? run.TargetFrameRate : 0);
        if (!ReadInput(run))
            return false;

        run.Step(seconds);
        if (!IsOutOfSight)
            Draw(run);
        return true;
    }

    /// <summary>Reports what the player did since the last call. False when that was to close the window.</summary>
    /// <param name="run">Null keeps the window answering while something else plays.</param>
    public bool ReadInput(GameRun? run)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                isClosing = true;

            // What was shown may have been lost, or the window's pixels may have moved.
            if (happened.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                renderer.SpoilAll();
            if (run is not null)
                WindowInput.Forward(happened, this, run);
        }

        return !isClosing;
    }

    /// <summary>What drawing the last frame took, for measuring.</summary>
    public DrawStats DrawStats => renderer.Stats;

    /// <summary>Shows the run as it is now. A frame in which nothing has changed is neither drawn nor shown again.</summary>
    public void Draw(GameRun run)
    {
        var canvas = surface.Begin(PixelSize);
        if (surface.TakeMarked())
            renderer.SpoilAll();
        DrawnAge = surface.BufferAge;
        if (!renderer.DrawChanges(canvas, ViewportOf(run), Gpu, DrawnAge))
            return;

        Painted?.Invoke();
        Present();
    }

    /// <summary>
    /// The canvas, in the window's pixels, for a frame drawn without the renderer that <see cref="Present"/> will show. The
    /// renderer's next frames are then painted whole, since it no longer knows what the window's buffers hold.
    /// </summary>
    public SKCanvas BeginFrame()
    {
        renderer.SpoilAll();
        return surface.Begin(PixelSize);
    }

    public void Present() => surface.Present();

    /// <summary>How many frames old the window's back buffer was taken to be in the last frame drawn; 0 repainted it whole.</summary>
    public int? DrawnAge { get; private set; }

    /// <summary>True when the frame on show carries the marks by which the buffers' age is found, in the top row's first pixels.</summary>
    public bool ShowsMark => surface.ShowsMark;

    /// <summary>After a frame has been painted and before it is shown, for checking what was painted.</summary>
    public event Action? Painted;

    /// <summary>The pixels of the frame being drawn, before it is shown: red, green, blue and alpha bytes.</summary>
    public bool ReadFrame(SKBitmap into) => surface.Read(into);

    /// <summary>Paints the frame being drawn again, whole, over a colour, so that any pixel that the repaint leaves alone shows.</summary>
    public void RepaintWhole(SKColor over)
    {
        surface.Canvas.Clear(over);
        renderer.RepaintWhole(surface.Canvas);
    }

    /// <summary>What the window shows, as the display server has it; false where that cannot be read.</summary>
    /// <param name="pixels">Red, green, blue and an ignored byte, row by row from the top, <see cref="PixelSize"/> in all.</param>
    public bool ReadShown(Span<uint> pixels) => ShownPixels.TryRead(surface.Window, PixelSize, pixels);

    public void Dispose()
    {
        termination.Dispose();
        renderer.Dispose();
        surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal Vector2 ToScreen(Vector2 windowPoint, GameRun run) =>
        ViewportOf(run).ToScreen(windowPoint * SDL_GetWindowPixelDensity(surface.Window));

    Viewport ViewportOf(GameRun run)
    {
        var pixels = PixelSize;
        return new Viewport(new Vector2(pixels.X, pixels.Y), run.Options.ScreenSize);
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        WindowInput.Configure();

        // Asked for a compositor that has no socket, the Wayland library prints its own complaint before SDL moves on.
        if (OperatingSystem.IsLinux() && !WaylandReachable())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on: {SDL_GetError()}");

        // With no display SDL falls back on drivers that show nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");
    }

    static bool WaylandReachable()
    {
        var display = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } name ? name : "wayland-0";
        if (Path.IsPathRooted(display))
            return File.Exists(display);
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime) && File.Exists(Path.Combine(runtime, display));
    }

    static Int2 FitToDesktop()
    {
        var screen = RunOptions.DefaultScreenSize;
        SDL_Rect desktop;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? ShareOfDesktop * Math.Min(desktop.w / screen.X, desktop.h / screen.Y)
            : 0.5f;
        return new Int2((int)MathF.Round(screen.X * scale), (int)MathF.Round(screen.Y * scale));
    }
}
