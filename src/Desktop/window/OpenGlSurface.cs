using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : WindowSurface(window)
{
    const int StencilBits = 8;

    /// <summary>For texts and vertices. The renderer keeps its sprites' textures itself.</summary>
    const int CacheBytes = 12 << 20;

    static readonly SKImageInfo MarkInfo = new(BufferAgeProbe.MarkWidth, 1, SKColorType.Rgba8888, SKAlphaType.Premul);

    readonly BufferAgeProbe probe = new();
    readonly uint[] mark = new uint[BufferAgeProbe.MarkWidth];
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };

    public override string Description => "OpenGL";
    public override GRContext Gpu => gpu;

    /// <summary>Only what the marks have shown, since what the window system says of its buffers may be missing or wrong.</summary>
    public override int? BufferAge => probe.Age;

    public override bool TakeMarked() => probe.TakeEnded();

    /// <summary>Null when this machine has no usable OpenGL.</summary>
    public static OpenGlSurface? TryOpen(string title, Int2 size, bool waitForDisplay)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var context = SDL_GL_CreateContext(window);
        if (context is not null)
        {
            using var functions = GRGlInterface.CreateOpenGl(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            {
                gpu.SetResourceCacheLimit(CacheBytes);
                SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
                return new OpenGlSurface(window, context, gpu);
            }

            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(window);
        return null;
    }

    protected override SKSurface CreateSurface(Int2 size)
    {
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.X, size.Y, sampleCount: 0, StencilBits, frameBuffer);
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void Began(SKSurface frame, bool isNew)
    {
        if (isNew)
            probe.Restart();
        probe.BeginFrame();
        if (probe.IsMarking && ReadMark(frame))
            probe.Read(mark);
    }

    protected override void Present(SKSurface frame, Int2 size)
    {
        ShowsMark = probe.IsMarking && ReadMark(frame);
        if (ShowsMark)
        {
            probe.Mark(mark);
            frame.Canvas.Save();
            frame.Canvas.ResetMatrix();
            for (var x = 0; x < mark.Length; x++)
            {
                // Red in the lowest byte, as read.
                var pixel = mark[x];
                replace.Color = new SKColor((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16));
                frame.Canvas.DrawRect(x, 0, 1, 1, replace);
            }

            frame.Canvas.Restore();
        }

        gpu.Flush();
        SDL_GL_SwapWindow(Window);
    }

    protected override void Release()
    {
        replace.Dispose();
        // Cached pictures may outlive the window, and must not free their textures in a context that is gone.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    bool ReadMark(SKSurface frame)
    {
        fixed (uint* pixels = mark)
            return frame.ReadPixels(MarkInfo, (nint)pixels, MarkInfo.RowBytes, 0, 0);
    }

    // GLX hands out an address for any name at all, and calling the ones it makes up for EGL crashes.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
