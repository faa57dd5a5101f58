using System.Text.Json;
using Serpentine.Game;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The data folder of a player who has been through the tutorial and taken today's chest: the game
/// opens on the bare menu. The design events the game writes there tell what it did, as it does it.
/// </summary>
public sealed class ReturningPlayerFolder : IDisposable
{
    public readonly string path;

    public ReturningPlayerFolder(string prefix)
    {
        path = Directory.CreateTempSubdirectory(prefix).FullName;
        var today = DailyClock.Format(DateTime.Now);
        File.WriteAllText(Path.Combine(path, "preferences.json"),
            $"{{\"ints\": {{\"tutorialCompleted\": 1}}, \"strings\": {{\"lastDailyCollected\": \"{today}\"}}}}");
    }

    /// <summary>The names of the design events of every run so far, in order.</summary>
    public List<string> Events()
    {
        var file = Path.Combine(path, AnalyticsController.ANALYTICS_FILE_NAME);
        if (!File.Exists(file))
            return [];
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var names = new List<string>();
        // a line still being written has no closing brace yet
        while (reader.ReadLine() is string line)
            if (line.Length > 0 && line[^1] == '}')
                names.Add(JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!);
        return names;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
