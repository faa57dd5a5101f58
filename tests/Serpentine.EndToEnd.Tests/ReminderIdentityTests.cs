/*
 * Checks the two tests by which the reminder code tells its own things from a stranger's:
 * ReminderUnit.IsGenerated for timer names and ProcessIdentity.WhyNotOurs for processes. Each
 * table feeds one theory with a case's description and its expected outcome. The process theory
 * uses the description to build a process record and hands that to the check instead of starting a
 * process, while the last test passes bare process ids. The temporary folder made for each test
 * case stands as the reminder's data folder until Dispose deletes it.
 */
using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// What the reminder store names is only acted on when it is the game's own: the timer names the game
/// makes, and the processes that run the game's executable for this folder's reminder since the stored time.
/// </summary>
public sealed class ReminderIdentityTests : IDisposable
{
    const int Id = 7;
    /// <summary>
    /// The start time of the process each case describes; a case stores this value, the next one up
    /// or zero to be compared with it.
    /// </summary>
    const long Start = 123_456;

    readonly string _folder = Directory.CreateTempSubdirectory("serpentine-identity-").FullName;

    /// <summary>
    /// Several wrong names keep a length of 40, so length alone cannot refuse them: the leading
    /// zero gives 23 + 17 characters, the foreign digit 22 + 18 and the timer suffix 34 + 6. With a
    /// one-digit id, index 22 is where the part after the id begins, so the upper-case entry
    /// changes that part and leaves the prefix alone.
    /// </summary>
    public static TheoryData<string, string?, bool> Units => new()
    {
        { "made for it", ReminderUnit.Name(Id), true },
        { "a glob", "*", false },
        { "another program's unit", "pipewire", false },
        { "an option", "--host=evil.example", false },
        { "a path", "../../x", false },
        { "nothing", null, false },
        { "empty", "", false },
        { "a line break after the name", ReminderUnit.Name(Id)[..^1] + "\n", false },
        { "made for another reminder", ReminderUnit.Name(8), false },
        { "upper-case hex", ReminderUnit.Name(Id)[..22] + ReminderUnit.Name(Id)[22..].ToUpperInvariant(), false },
        { "a leading zero", "serpentine-reminder-07-" + new string('a', 17), false },
        { "another script's digit", "serpentine-reminder-\u0667-" + new string('a', 18), false },
        { "with the timer's suffix", ReminderUnit.Name(Id)[..34] + ".timer", false },
        { "one character short", ReminderUnit.Name(Id)[..^1], false },
        { "one character long", ReminderUnit.Name(Id) + "a", false },
        { "a space in it", ReminderUnit.Name(Id)[..30] + " " + ReminderUnit.Name(Id)[31..], false },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void Only_a_name_of_the_game_for_that_reminder_is_a_unit_of_ours(string what, string? unit, bool ours)
    {
        Assert.True(ReminderUnit.IsGenerated(unit, Id) == ours, $"{what}: '{unit}'");
    }

    [Fact]
    public void A_made_name_carries_its_own_id_for_every_size_of_id()
    {
        // The ids run from one digit to ten, so a check that expected the part after the id at a
        // fixed position would fail here.
        foreach (var id in new[] { 1, 42, 99_999, int.MaxValue })
            Assert.True(ReminderUnit.IsGenerated(ReminderUnit.Name(id), id), ReminderUnit.Name(id));
    }

    public static TheoryData<string, string?> Processes => new()
    {
        { "ours", null },
        { "ours, its folder named through a link", null },
        { "the same words in another program", "runs \"/usr/bin/python3 " },
        { "the .NET host running another assembly", "not the game" },
        { "an executable the system does not show", "runs an executable the system does not show, not the game" },
        { "started at another time", "it started at another time" },
        { "no start time stored", "it started at another time" },
        { "the game, not reminding", "is the game but no reminder process" },
        { "one more argument", "is the game but no reminder process" },
        { "another data folder", "waits for the data folder \"{other}\", not this one" },
        { "a relative data folder", "waits for the data folder" },
        { "another reminder", "waits for reminder \"8\"" },
        { "the id written with a leading zero", "waits for reminder \"07\"" },
    };

    [Theory]
    [MemberData(nameof(Processes))]
    public void A_process_is_a_reminder_process_of_ours_only_when_everything_matches(string what, string? why)
    {
        var other = Directory.CreateDirectory(Path.Combine(_folder, "other")).FullName;
        var link = Path.Combine(_folder, "link");
        // The link leads back to the folder that holds it; the recursive delete in Dispose removes
        // the link itself and does not follow it.
        Directory.CreateSymbolicLink(link, _folder);
        string[] game = ["dotnet", GameProcess.Dll];
        var host = CanonicalPath.OfProgram("dotnet")!;
        string[] Remind(string folder, string id) => [host, GameProcess.Dll, "remind", "--data-dir", folder, "--id", id];
        // Each refused case departs from the matching process in one respect: executable,
        // arguments or stored time. For the other assembly, [2..] drops the host and the game's
        // dll, so the words from "remind" on stay the same and the assembly alone differs.
        var (executable, args, stored) = what switch
        {
            "ours" => (host, Remind(_folder, "7"), Start),
            "ours, its folder named through a link" => (host, Remind(link, "7"), Start),
            "the same words in another program" => ("/usr/bin/python3", Remind(_folder, "7"), Start),
            "an executable the system does not show" => ("", Remind(_folder, "7"), Start),
            "the .NET host running another assembly" => (host, [host, typeof(ReminderIdentityTests).Assembly.Location, .. Remind(_folder, "7")[2..]], Start),
            "started at another time" => (host, Remind(_folder, "7"), Start + 1),
            "no start time stored" => (host, Remind(_folder, "7"), 0L),
            "the game, not reminding" => (host, [host, GameProcess.Dll, "--data-dir", _folder], Start),
            "one more argument" => (host, [.. Remind(_folder, "7"), "--quiet"], Start),
            "another data folder" => (host, Remind(other, "7"), Start),
            "a relative data folder" => (host, Remind(Path.GetRelativePath(Environment.CurrentDirectory, _folder), "7"), Start),
            "another reminder" => (host, Remind(_folder, "8"), Start),
            "the id written with a leading zero" => (host, Remind(_folder, "07"), Start),
            _ => throw new ArgumentException(what),
        };
        var seen = new SeenProcess(4242, Start, executable, args);

        var answer = ProcessIdentity.WhyNotOurs(seen, stored, Id, _folder, game);

        // A null answer means the process is ours. Otherwise the answer must contain the expected
        // reason, with the other folder's path filled in here because it is not known when the
        // table is built.
        if (why is null)
            Assert.True(answer is null, $"{what}: {answer}");
        else
            Assert.Contains(why.Replace("{other}", other), answer ?? "(counted as ours)");
    }

    [Fact]
    public void A_process_that_has_ended_or_was_never_known_is_not_ours()
    {
        Assert.Equal("no process of it is known", ProcessIdentity.WhyNotOurs(0, Start, Id, _folder, ["dotnet", GameProcess.Dll]));
        // Linux hands out process ids far below int.MaxValue, so no running process can have this
        // one.
        Assert.Equal("process 2147483647 has ended", ProcessIdentity.WhyNotOurs(int.MaxValue, Start, Id, _folder, ["dotnet", GameProcess.Dll]));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
