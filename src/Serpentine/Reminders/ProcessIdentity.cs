using System.Globalization;

namespace Serpentine.Reminders;

/// <summary>
/// Tells our own reminder processes from any other. A process counts as the one waiting for reminder N
/// of data folder D only when all of these hold: it started at the time it stored (a pid alone may be
/// reused), it runs the game's own executable (under the .NET host, with the game's assembly), and the
/// rest of its command line is exactly "remind --data-dir D --id N", D being this folder once links
/// are resolved. Words on a command line alone prove nothing: any program can carry them.
/// </summary>
public static class ProcessIdentity
{
    /// <summary>The start time of a running process in clock ticks since boot, or 0 when there is none.</summary>
    public static long StartTime(int pid) => SeenProcess.Read(pid)?.start ?? 0;

    /// <summary>
    /// Null when process <paramref name="pid"/> is the one waiting for reminder <paramref name="id"/> of
    /// <paramref name="dataDir"/>, started by <paramref name="game"/> (the program and its leading arguments);
    /// else why it is not, for the log.
    /// </summary>
    public static string? WhyNotOurs(int pid, long start, int id, string dataDir, IReadOnlyList<string> game) =>
        pid <= 0 ? "no process of it is known"
        : SeenProcess.Read(pid) is { } seen ? WhyNotOurs(seen, start, id, dataDir, game)
        : $"process {pid} has ended";

    public static string? WhyNotOurs(SeenProcess seen, long start, int id, string dataDir, IReadOnlyList<string> game)
    {
        if (start <= 0 || seen.start != start)
            return $"process {seen.pid} is not the one that was started for it (it started at another time)";
        if (ArgumentsAfterGame(seen, game) is not { } rest)
            return $"process {seen.pid} runs {Describe(seen)}, not the game";
        if (rest is not [RemindCommand.Name, "--data-dir", var folder, "--id", var number])
            return $"process {seen.pid} is the game but no reminder process";
        if (!Path.IsPathRooted(folder) || CanonicalPath.Of(folder) is not { } canonical || canonical != CanonicalPath.Of(dataDir))
            return $"process {seen.pid} waits for the data folder {LogQuote.Of(folder)}, not this one";
        if (number != id.ToString(CultureInfo.InvariantCulture))
            return $"process {seen.pid} waits for reminder {LogQuote.Of(number)}";
        return null;
    }

    // The arguments after the game's own leading ones when the process runs the game, else null.
    static IReadOnlyList<string>? ArgumentsAfterGame(SeenProcess seen, IReadOnlyList<string> game)
    {
        if (game.Count == 0 || seen.args.Count < game.Count || CanonicalPath.OfProgram(game[0]) != seen.executable)
            return null;
        for (var i = 1; i < game.Count; i++)
            if (CanonicalPath.Of(seen.args[i]) is not { } path || path != CanonicalPath.Of(game[i]))
                return null;
        return seen.args.Skip(game.Count).ToList();
    }

    static string Describe(SeenProcess seen) =>
        seen.executable == "" ? "an executable the system does not show"
        : LogQuote.Of(seen.args.Count > 1 && seen.args[1].EndsWith(".dll", StringComparison.Ordinal) ? $"{seen.executable} {seen.args[1]}" : seen.executable);
}
