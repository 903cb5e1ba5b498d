using System.Runtime.InteropServices;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>The C library's allocator, from which pictures and textures take their memory.</summary>
static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 128 * 1024;

    /// <summary>Linux's allocator otherwise learns to keep large blocks, and every picture that was dropped stays resident.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
            _ = ((delegate* unmanaged<int, int, int>)setOption)(MappingThreshold, LargeBlock);
    }
}
