using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. The GL driver and the picture libraries allocate
/// there, and a freed texture's pages stay with the process until trimmed. Only where the C library has
/// malloc_trim (glibc); elsewhere nothing happens.
/// </summary>
internal static partial class FreedMemory
{
    static bool _missing = !OperatingSystem.IsLinux();

    public static void Return()
    {
        if (_missing)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
