using System.Runtime.InteropServices;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>The C library's allocator, from which pictures and textures take their memory.</summary>
static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 128 * 1024;
    const int MostArenas = -8;

    /// <summary>
    /// Linux's allocator otherwise learns to keep large blocks, and every picture that was dropped stays resident. It also gives
    /// each thread that draws its own arena, each of which keeps what it once held.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var option))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)option;
        _ = setOption(MappingThreshold, LargeBlock);
        _ = setOption(MostArenas, 2);
    }
}
