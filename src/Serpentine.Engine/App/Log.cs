namespace Serpentine.Engine;

/// <summary>The platform log: plain text lines, sent to every sink of the running engine.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}");

    /// <summary>Writes the message the first time the running engine hears of the key; with no engine running, every time.</summary>
    public static void Once(LogLevel level, string key, string message)
    {
        if (EngineContext.currentOrNull is EngineContext engine)
        {
            lock (engine.loggedOnce)
            {
                if (!engine.loggedOnce.Add(key))
                    return;
            }
        }
        Write(level, message);
    }

    public static void Write(LogLevel level, string message)
    {
        var sinks = EngineContext.currentOrNull?.logSinks;
        if (sinks is null || sinks.Length == 0)
        {
            // before the engine runs only what needs attention reaches the terminal
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {message}");
            return;
        }
        foreach (var sink in sinks)
            sink(level, message);
    }
}
