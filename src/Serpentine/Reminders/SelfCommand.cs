using System.Reflection;

namespace Serpentine.Reminders;

/// <summary>How this program is started again: its own executable, or the .NET host with its assembly.</summary>
public static class SelfCommand
{
    public static IReadOnlyList<string> Get()
    {
        var process = Environment.ProcessPath ?? "dotnet";
        var assembly = Assembly.GetEntryAssembly()?.Location;
        return Path.GetFileNameWithoutExtension(process) == "dotnet" && !string.IsNullOrEmpty(assembly) ? [process, assembly] : [process];
    }
}
