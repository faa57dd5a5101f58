using Serpentine.Engine.Testing;
using Serpentine.Game;
using Serpentine.Game.Serialization;
using Serpentine.Reminders;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A fuzz of every data file: a played folder (each file written twice by the game's own writers, so
/// that each has an older backup) gets one file damaged in one way, and the game starts on it headless
/// through its real loading code: the preferences, the profile, the statistics, the saved match
/// (resumed) and the reminders. No variant may throw, hang, or lose what another file holds, on disk
/// or in the game; a damaged newest copy gives way to its intact backup, and a damaged backup does not
/// matter while its newer copy is intact. The counts are printed as a diagnostic message of the run.
/// </summary>
public class DataFileFuzzTests(DataFileFuzzTests.Report report) : IClassFixture<DataFileFuzzTests.Report>
{
    public sealed class Report(IMessageSink sink)
    {
        public void Say(string line) => sink.OnMessage(new DiagnosticMessage(line));
    }

    const string IntKey = "fuzzInt";
    const string StringKey = "fuzzString";
    const int Older = 2, Newer = 3;
    static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    static readonly Dictionary<string, string> KindOf = new()
    {
        ["GameSave.dat"] = "match", ["GameInitializeSave.dat"] = "match", ["GameSave.commit"] = "match",
        ["Statistics.dat"] = "statistics", ["UserSave.dat"] = "user", ["preferences.json"] = "preferences",
        ["reminders.json"] = "reminders",
    };

    static string Name(int version) => version == Older ? "Older" : "Newer";

    /// <summary>What the game read, one value per kind of file, and what it holds when it read none.</summary>
    readonly record struct Loaded(Dictionary<string, object> values, Dictionary<string, object> afresh);

    // The newer copy and the older backup of every file, written by the game's own writers.
    static Dictionary<string, byte[]> Played(string folder)
    {
        Directory.CreateDirectory(folder);
        using var host = new TestHost(dataDir: folder, persistentPrefs: true);
        TutorialInfo.TutorialCompleted = true;
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        foreach (var version in new[] { Older, Newer })
        {
            host.engine.prefs.SetInt(IntKey, version);
            host.engine.prefs.SetString(StringKey, Name(version));
            host.engine.prefs.Flush();
            User.UserSystem.SaveToFile(new UserData { avatarId = version, userName = Name(version) });
            Statistics.StatisticsSystem.SaveToFile(new StatisticsData { playedMatchCount = version });
            Assert.Null(pair.Write(GameInitializeDataRecord.Write(Setup(version)), SaveDataRecord.Write(State(version))));
            new ReminderStore(folder).Change(book =>
            {
                book.reminders.Add(new Reminder { id = book.nextId++, title = Name(version), dueUtc = DateTime.UtcNow.AddDays(1) });
                return 0;
            });
        }
        File.WriteAllText(Path.Combine(folder, DataFileDamage.Victim), "not the game's");
        // lock files hold no data, and the host's reminder work may still hold one (an exclusive lock refuses a read)
        return Directory.GetFiles(folder).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);
    }

    static GameInitializeData Setup(int version) => new()
    {
        playerNames = [Name(version), "Grace"],
        playerTypes = [GameManager.Player.PlayerType.HUMAN, GameManager.Player.PlayerType.HUMAN],
        boardTheme = BoardInfo.BoardTheme.Viking,
        diceTheme = BoardInfo.BoardTheme.Egypt,
        avatars = [3, 4],
        stones = [7, 6],
        isNewGame = false,
        gameType = GameInitializeData.GameType.Multiplayer,
    };

    static SaveData State(int version)
    {
        var state = new SaveData { activePlayer = 0, lastRolledDice = 4, state = GameManager.States.WAITING };
        for (var seat = 0; seat < 2; seat++)
            state.playerList.Add(new SaveData.PlayerData
            {
                playerName = seat == 0 ? Name(version) : "Grace",
                playerType = GameManager.Player.PlayerType.HUMAN,
                stoneData = new SaveData.StoneData { stoneId = seat, routePosition = version + seat, doneSteps = version + seat, prevRoutePosition = seat, spriteId = 7 - seat },
            });
        return state;
    }

    // The game started on the folder as the executable starts it, continuing the saved match.
    static Loaded Start(string folder)
    {
        using var host = new TestHost(dataDir: folder, persistentPrefs: true);
        host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        host.Load(GameStartup.Configure(host.engine, new GameOptions { continueSaved = true }));
        host.Step(3);
        var resumed = SceneManager.GetActiveScene().buildIndex == MatchSceneBuilder.SCENE_INDEX;
        var reminders = string.Join(",", new ReminderStore(folder).Read().reminders.Select(r => r.title));
        return new(
            new()
            {
                ["preferences"] = $"{host.engine.prefs.GetInt(IntKey)} {host.engine.prefs.GetString(StringKey)}",
                ["user"] = User.Instance.GetUserData().userName,
                ["statistics"] = Statistics.Instance.GetStatistics().playedMatchCount,
                ["match"] = resumed ? GameInitializeData.instance?.playerNames[0] ?? "no names" : "none",
                ["reminders"] = reminders,
            },
            new()
            {
                // a damaged key's name reads as another key: a change, not a start afresh
                ["preferences"] = "0 ",
                ["user"] = GameUtilities.GetLocalizedPlayerCapitalized(),
                ["statistics"] = new StatisticsData().playedMatchCount,
                ["match"] = "none",
                ["reminders"] = "",
            });
    }

    static readonly Dictionary<string, object> NewerValues = new()
    {
        ["preferences"] = $"{Newer} {Name(Newer)}", ["user"] = Name(Newer), ["statistics"] = Newer, ["match"] = Name(Newer),
        ["reminders"] = $"{Name(Older)},{Name(Newer)}",
    };

    static readonly Dictionary<string, object> OlderValues = new()
    {
        ["preferences"] = $"{Older} {Name(Older)}", ["user"] = Name(Older), ["statistics"] = Older, ["match"] = Name(Older),
        ["reminders"] = Name(Older),
    };

    [Fact]
    public async Task Every_data_file_damaged_in_every_way_is_survived_without_losing_another()
    {
        var root = Directory.CreateTempSubdirectory("serpentine-fuzz-").FullName;
        try
        {
            var baseline = Played(Path.Combine(root, "played"));
            var damages = DataFileDamage.All(baseline, seed: 23);
            var failures = new List<string>();
            var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
            var folder = Path.Combine(root, "variant");
            foreach (var damage in damages)
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
                Directory.CreateDirectory(folder);
                foreach (var (name, bytes) in baseline)
                    File.WriteAllBytes(Path.Combine(folder, name), bytes);
                damage.apply(folder, baseline);

                var kind = KindOf[damage.file.Replace(".bak", "", StringComparison.Ordinal)];
                Loaded loaded;
                try
                {
                    loaded = await Task.Run(() => Start(folder)).WaitAsync(Hang);
                }
                catch (Exception e)
                {
                    failures.Add($"{damage}: {(e is TimeoutException ? "hung" : e.GetType().Name + ": " + e.Message)}");
                    outcomes["crashed or hung"] = outcomes.GetValueOrDefault("crashed or hung") + 1;
                    continue;
                }
                failures.AddRange(Lost(folder, baseline, loaded, damage, kind).Select(p => $"{damage}: {p}"));
                var value = loaded.values[kind];
                var outcome = value.Equals(NewerValues[kind]) ? "read as before" : value.Equals(OlderValues[kind]) ? "fell back to the backup"
                    : value.Equals(loaded.afresh[kind]) ? "started afresh" : "read changed";
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            }
            report.Say($"data-file fuzz: {damages.Count} variants over {damages.Select(d => d.file).Distinct().Count()} files: "
                + string.Join(", ", outcomes.Select(o => $"{o.Value} {o.Key}")) + $"; {failures.Count} failures");
            Assert.True(failures.Count == 0, $"{failures.Count} of {damages.Count} variants failed:\n" + string.Join("\n", failures));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // What the variant lost beyond the damaged file: on disk, another file's newest copy; in the game,
    // another kind's value, the kind's own when only its backup was damaged, or its backup's when the
    // newest copy was damaged.
    static IEnumerable<string> Lost(string folder, IReadOnlyDictionary<string, byte[]> baseline, Loaded loaded, DataFileDamage damage, string kind)
    {
        var backupDamaged = damage.file.EndsWith(".bak", StringComparison.Ordinal);
        foreach (var file in DataFileDamage.Files)
        {
            if (KindOf[file] == kind && !backupDamaged)
                continue;
            // the preferences are written again at every start: what they hold counts, not their bytes
            var newest = file == PreferencesStore.FileName ? System.Text.Encoding.UTF8.GetBytes($"\"{IntKey}\": {Newer}") : baseline[file];
            if (!new[] { file, file + ".bak" }.Any(f => File.Exists(Path.Combine(folder, f)) && Holds(File.ReadAllBytes(Path.Combine(folder, f)), newest, whole: file != PreferencesStore.FileName)))
                yield return $"the newest {file} is gone from the disk";
        }
        foreach (var other in KindOf.Values.Distinct())
            if ((other != kind || backupDamaged) && !loaded.values[other].Equals(NewerValues[other]))
                yield return $"the game read its {other} as {loaded.values[other]}, not as their newest copy";
        // a missing newest copy may be a deleted one: only a damaged one must give way to the backup
        if (!backupDamaged && damage.how != "missing" && loaded.values[kind].Equals(loaded.afresh[kind]))
            yield return $"the game started its {kind} afresh although their backup is intact";
        if (File.ReadAllText(Path.Combine(folder, DataFileDamage.Victim)) != "not the game's")
            yield return "the file a link pointed at was changed";
    }

    static bool Holds(byte[] bytes, byte[] part, bool whole) =>
        whole ? bytes.AsSpan().SequenceEqual(part) : bytes.AsSpan().IndexOf(part) >= 0;
}
