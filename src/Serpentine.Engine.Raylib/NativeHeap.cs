using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Shapes the C heap for a game whose large blocks (textures in the GL driver, the picture libraries'
/// canvases) come and go with every screen. By default every thread that allocates there (the workers
/// that draw and decode pictures) may get an arena of its own, and the pages each keeps free after a
/// burst of drawing add up to tens of megabytes that trimming cannot hand back; and once a large block
/// is freed, the C library raises the size from which blocks get pages of their own up to 32 MB, so that
/// later textures and canvases land in the arenas, where freeing them leaves holes that stay resident.
/// Only where the C library has mallopt (glibc); elsewhere nothing happens.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Arenas the C heap may use: the main one and one for every worker.</summary>
    public const int Arenas = 2;

    /// <summary>Blocks of this size or more get pages of their own, handed back to the system when freed.</summary>
    public const int OwnPagesFrom = 1 << 20;

    // glibc's parameter numbers for the most arenas and for the size of blocks mapped on their own
    const int M_ARENA_MAX = -8;
    const int M_MMAP_THRESHOLD = -3;

    /// <summary>Called first thing, before any worker thread allocates.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(M_ARENA_MAX, Arenas);
            // a fixed threshold: the C library no longer raises it as large blocks are freed
            _ = mallopt(M_MMAP_THRESHOLD, OwnPagesFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
