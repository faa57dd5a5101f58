using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib.Audio;

/// <summary>
/// Keeps the ALSA sound library from printing its own error lines (a machine without a sound card
/// gets dozens while the device is looked for); the game says in one line of its own that it runs silent.
/// </summary>
internal static unsafe class AlsaQuiet
{
    static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
            _installed = true;
        }
    }

    // ALSA's handler takes a format and its arguments; ignoring them all is safe for the caller.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
