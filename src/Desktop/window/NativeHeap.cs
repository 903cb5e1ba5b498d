using System.Runtime.InteropServices;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>The C library's allocator, from which pictures and textures take their memory. Only Linux's is tuned.</summary>
public static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 128 * 1024;
    const int MostArenas = -8;

    static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Linux's allocator otherwise learns to keep large blocks, and every picture that was dropped stays resident. It also gives
    /// each thread that draws its own arena, each of which keeps what it once held.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null)
            return;

        _ = setOption(MappingThreshold, LargeBlock);
        _ = setOption(MostArenas, 2);
    }

    /// <summary>
    /// Hands the free pages inside the arenas back to the system. What a scene's pictures and the drawing leave free there would
    /// otherwise stay resident until small blocks fill it again. It takes a few milliseconds.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (Trim is not null)
            _ = Trim(0);
    }

    static void* Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, name, out var address)
                ? (void*)address
                : null;
}
