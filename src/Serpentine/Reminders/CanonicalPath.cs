using System.Runtime.InteropServices;

namespace Serpentine.Reminders;

/// <summary>Paths with every link along them resolved, so that two names of one file compare equal.</summary>
public static partial class CanonicalPath
{
    /// <summary>The path with its links resolved, or null when it does not lead to anything.</summary>
    public static string? Of(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
            return null;
        var resolved = RealPath(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            Free(resolved);
        }
    }

    /// <summary>A program as the shell would find it: a bare name is looked for on the PATH.</summary>
    public static string? OfProgram(string program)
    {
        if (program.Contains('/'))
            return Of(program);
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, program)))
                return Of(Path.Combine(folder, program));
        return null;
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr RealPath(string path, IntPtr resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(IntPtr pointer);
}
