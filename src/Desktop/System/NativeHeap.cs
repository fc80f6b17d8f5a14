using System.Runtime.InteropServices;

namespace HouseEscape.Desktop;

/// <summary>
/// The C library's heap, which holds the pictures' pixels while they are decoded and, with a software renderer, the
/// textures. On Linux its large blocks are set to be mapped alone: by default, once a large block is freed, blocks of
/// that size come from the heap instead, whose freed space the process keeps, so the pictures read ahead and let go
/// would leave their memory behind.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's M_MMAP_THRESHOLD; fixing it also stops the library from raising it.
    private const int MmapThreshold = -3;
    private const int LargeBlock = 256 * 1024;

    /// <summary>Call once at start, before pictures are decoded.</summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own way of returning memory stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
