using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : WindowSurface(window)
{
    const int StencilBits = 8;
    const int BackBufferAge = 0x20F4;

    /// <summary>For texts and vertices. The renderer keeps its sprites' textures itself.</summary>
    const int CacheBytes = 12 << 20;

    // Null where the window system cannot say how old the back buffer is.
    readonly Ages? ages = Ages.Find(window);

    public override string Description => "OpenGL";
    public override GRContext Gpu => gpu;

    public override int? BufferAge
    {
        get
        {
            if (ages is not { } query)
                return null;

            uint age = 0;
            query.Ask(query.Display(), query.Drawable(), BackBufferAge, &age);
            return (int)age;
        }
    }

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

    protected override void Present(SKSurface frame, Int2 size)
    {
        gpu.Flush();
        SDL_GL_SwapWindow(Window);
    }

    protected override void Release()
    {
        // Cached pictures may outlive the window, and must not free their textures in a context that is gone.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>The calls that ask X how many frames ago the back buffer was shown.</summary>
    sealed class Ages
    {
        public required delegate* unmanaged<nint> Display { get; init; }
        public required delegate* unmanaged<nint> Drawable { get; init; }
        public required delegate* unmanaged<nint, nint, int, uint*, void> Ask { get; init; }

        public static Ages? Find(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11")
                return null;

            // Asking without the extension is an X error, which ends the process.
            var (display, extensions) = (FindFunction("glXGetCurrentDisplay"), FindFunction("glXQueryExtensionsString"));
            if (display == 0 || extensions == 0)
                return null;

            var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var names = ((delegate* unmanaged<nint, int, byte*>)extensions)(((delegate* unmanaged<nint>)display)(), screen);
            if (names is null || !Marshal.PtrToStringUTF8((nint)names)!.Split(' ').Contains("GLX_EXT_buffer_age"))
                return null;

            var (drawable, ask) = (FindFunction("glXGetCurrentDrawable"), FindFunction("glXQueryDrawable"));
            return drawable == 0 || ask == 0 ? null : new Ages
            {
                Display = (delegate* unmanaged<nint>)display,
                Drawable = (delegate* unmanaged<nint>)drawable,
                Ask = (delegate* unmanaged<nint, nint, int, uint*, void>)ask,
            };
        }
    }

    // GLX hands out an address for any name at all, and calling the ones it makes up for EGL crashes.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
