using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Keeps the C heap to a few arenas. By default every thread that allocates there (the workers that
/// draw and decode pictures) may get an arena of its own, and the pages each keeps free after a burst
/// of drawing add up to tens of megabytes that trimming cannot hand back. Only where the C library
/// has mallopt (glibc); elsewhere nothing happens.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Arenas the C heap may use: the main one and one for every worker.</summary>
    public const int Arenas = 2;

    // glibc's parameter number for the most arenas
    const int M_ARENA_MAX = -8;

    /// <summary>Called first thing, before any worker thread allocates.</summary>
    public static void UseFewArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(M_ARENA_MAX, Arenas);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
