using System.Runtime.InteropServices;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Reads what an X window shows from the X server itself, which is what the player sees, for checking what was drawn.</summary>
static unsafe partial class ShownPixels
{
    const int AllPlanes = -1;
    const int ZPixmap = 2;

    /// <summary>False where the window is not on X, or its picture is not in 32-bit pixels.</summary>
    /// <param name="pixels">Filled with red, green and blue bytes, then one that is ignored, row by row from the top.</param>
    public static bool TryRead(SDL_Window* window, Int2 size, Span<uint> pixels)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return false;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0)
            return false;

        var image = XGetImage(display, id, 0, 0, (uint)size.X, (uint)size.Y, AllPlanes, ZPixmap);
        if (image is null)
            return false;

        try
        {
            if (image->BitsPerPixel != 32 || image->RedMask != 0xFF0000 || image->BlueMask != 0xFF || image->Width < size.X || image->Height < size.Y)
                return false;

            for (var y = 0; y < size.Y; y++)
            {
                var row = new ReadOnlySpan<uint>(image->Data + (y * image->BytesPerLine), size.X);
                var into = pixels.Slice(y * size.X, size.X);
                for (var x = 0; x < size.X; x++)
                {
                    // The server's pixels hold blue in their lowest byte.
                    var shown = row[x];
                    into[x] = ((shown >> 16) & 0xFF) | (shown & 0xFF00) | ((shown & 0xFF) << 16);
                }
            }

            return true;
        }
        finally
        {
            image->Destroy(image);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial Image* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nint planes, int format);

    /// <summary>The start of the library's own record of an image, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
        public nint ObjectData;
        public nint Create;
        public delegate* unmanaged<Image*, int> Destroy;
    }
}
