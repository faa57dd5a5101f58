using System.Text.Json;

namespace Serpentine.Reminders;

/// <summary>Text read from a file or from another process, quoted so that it stays one line of the log whatever it holds.</summary>
public static class LogQuote
{
    public static string Of(string? text) => text is null ? "none" : JsonSerializer.Serialize(text);
}
