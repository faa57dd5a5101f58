using System.Collections.Concurrent;

namespace Serpentine.Content;

/// <summary>
/// The names of what a start asked for before its first frame, kept in a file so that the next start
/// can make them on worker threads while its window opens. A list that cannot be read or written is
/// told once through <c>report</c> and otherwise ignored.
/// </summary>
internal sealed class StartList(string? file, Action<string, Exception> report)
{
    // a few workers: the window opens on a core of its own beside them
    static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
    readonly ConcurrentDictionary<string, int> _asked = new(StringComparer.Ordinal);

    /// <summary>Notes a name, once, in the order of first asking.</summary>
    public void Asked(string name) => _asked.TryAdd(name, _asked.Count);

    /// <summary>Makes the names the last start listed side by side on worker threads; an empty task without a list.</summary>
    public Task WarmLast(Action<string> make)
    {
        if (file is null || !File.Exists(file))
            return Task.CompletedTask;
        return Task.Run(() =>
        {
            string[] names;
            try
            {
                names = File.ReadAllLines(file);
            }
            catch (IOException e)
            {
                report(file, e);
                return;
            }
            Parallel.ForEach(names.Where(n => n.Length > 0), new ParallelOptions { MaxDegreeOfParallelism = Workers }, make);
        });
    }

    /// <summary>Writes the names asked for so far, replacing the last start's list.</summary>
    public void Remember()
    {
        if (file is null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            File.WriteAllLines(temp, _asked.OrderBy(n => n.Value).Select(n => n.Key));
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report(file, e);
        }
    }
}
