/*
 * Starts the game with arguments it must refuse, or in one case only warn about, and checks the
 * exit code, standard error, the log and the files left behind. Cases pairs a description with the
 * expected outcome, and the test turns that description into real arguments with a switch, since
 * the paths depend on a folder made at run time. Each case first fills the work folder, then lists
 * it, runs the game with one folder locked read-only, unlocks it and compares the listing. The
 * class belongs to the window collection because some cases need a display.
 */
namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A command line the game cannot carry out ends in one line of its own on standard error (and in the
/// log where there is one) with exit code 2 for bad input and 1 for a failing machine: never a stack
/// trace, a hang or a silent success, and nothing made where it was refused.
/// </summary>
[Collection(WindowCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CleanEndingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one starts with an empty
    /// folder of its own, which Dispose deletes.
    /// </summary>
    readonly string _work = Directory.CreateTempSubdirectory("serpentine-endings-").FullName;

    /// <summary>
    /// The first value is also the key of the switch in the test, so a new or renamed case must be
    /// changed in both places. The expected text is only the start of the line: where it ends in a
    /// colon and a space, the reason that follows comes from the system and is not pinned. {work}
    /// stands for the work folder, whose name is not known when this table is built.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "screenshot with an empty name", 2, "Serpentine: option '--screenshot' needs a file name, not an empty name" },
        { "screenshot of a folder", 2, "Serpentine: the screenshot {work} is a folder, not a file name" },
        { "screenshot without a window", 2, "Serpentine: option '--screenshot' needs a window; it cannot be used with --headless" },
        { "screenshot under /proc", 1, "Error: could not write the screenshot /proc/serpentine-shot.png: " },
        { "screenshot in a missing folder under /proc", 1, "Error: could not write the screenshot /proc/serpentine/shot.png: " },
        { "screenshot on a full disk", 1, "Error: could not write the screenshot /dev/full: No space left on device" },
        { "frame log of a folder", 2, "Serpentine: the frame log {work} is a folder, not a file name" },
        { "frame log under /proc", 1, "Error: could not write the frame log /proc/serpentine-frames.txt: " },
        { "remind in a file", 2, "Serpentine remind: the data folder {work}/a-file is not a folder" },
        { "remind in /dev/null", 2, "Serpentine remind: the data folder /dev/null is not a folder" },
        { "remind in a missing folder", 2, "Serpentine remind: the data folder {work}/missing does not exist" },
        { "remind in a folder of something else", 2, "Serpentine remind: the data folder {work}/other is not a data folder of the game (it holds no reminders.json)" },
        { "remind with an option it does not know", 2, "Serpentine remind: usage: remind --data-dir DIR --id N" },
        { "remind with an id that is no number", 2, "Serpentine remind: usage: remind --data-dir DIR --id N" },
        { "remind in a read-only data folder", 1, "Serpentine remind: the reminders in {work}/read-only cannot be used: " },
        { "broken fonts", 0, "Warning: font {work}/fonts/NotoSans-Regular.ttf is unreadable or broken; the next font file found for it is used instead" },
        { "resources in a missing folder", 2, "Serpentine: the resources folder {work}/missing does not exist" },
        { "resources in a file", 2, "Serpentine: the resources folder {work}/a-file is a file" },
        { "a home that does not exist", 1, "Serpentine: the home folder {work}/missing does not exist (HOME); choose a data folder with --data-dir" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_refusal_is_one_line_with_its_exit_code(string what, int exitCode, string expected)
    {
        // The same set-up is made for all cases, whichever of it they use. This file serves where
        // a folder is wanted, and its content is read back at the end to show that the game did
        // not overwrite it.
        var file = Path.Combine(_work, "a-file");
        File.WriteAllText(file, "kept");
        // A folder that exists and has content but no reminders.json, which is what separates it
        // from a data folder in the remind case.
        var other = Directory.CreateDirectory(Path.Combine(_work, "other")).FullName;
        File.WriteAllText(Path.Combine(other, "notes.txt"), "kept");
        var readOnly = Directory.CreateDirectory(Path.Combine(_work, "read-only")).FullName;
        // A readable reminders file without reminders, so that the folder passes as a data folder
        // and the case gets as far as the read-only failure.
        File.WriteAllText(Path.Combine(readOnly, "reminders.json"), """{"nextId": 2, "reminders": []}""");
        var fonts = Directory.CreateDirectory(Path.Combine(_work, "fonts")).FullName;
        // Both files are broken, yet the run must go on with fonts found elsewhere and exit with
        // 0.
        foreach (var name in new[] { "NotoSans-Regular.ttf", "NotoSans-Bold.ttf" })
            File.WriteAllText(Path.Combine(fonts, name), "not a font");
        // Only the path is formed; the folder must never be created, neither here nor by the game,
        // or the final listing would differ.
        var missing = Path.Combine(_work, "missing");
        var window = new[] { "--after-frames", "5" };
        // A description without an arm throws, so a mistyped case fails loudly instead of running
        // the game with no arguments.
        string[] args = what switch
        {
            "screenshot with an empty name" => ["--screenshot", "", .. window],
            "screenshot of a folder" => ["--screenshot", _work, .. window],
            "screenshot without a window" => ["--headless", "--screenshot", Path.Combine(_work, "shot.png")],
            "screenshot under /proc" => ["--screenshot", "/proc/serpentine-shot.png", .. window],
            "screenshot in a missing folder under /proc" => ["--screenshot", "/proc/serpentine/shot.png", .. window],
            "screenshot on a full disk" => ["--screenshot", "/dev/full", .. window],
            "frame log of a folder" => ["--frame-log", _work, .. window],
            "frame log under /proc" => ["--frame-log", "/proc/serpentine-frames.txt", "--quit-after-frames", "3"],
            "remind in a file" => ["remind", "--data-dir", file, "--id", "1"],
            "remind in /dev/null" => ["remind", "--data-dir", "/dev/null", "--id", "1"],
            "remind in a missing folder" => ["remind", "--data-dir", missing, "--id", "1"],
            "remind in a folder of something else" => ["remind", "--data-dir", other, "--id", "1"],
            "remind with an option it does not know" => ["remind", "--data-dir", readOnly, "--id", "1", "--colour", "red"],
            "remind with an id that is no number" => ["remind", "--data-dir", readOnly, "--id", "one"],
            "remind in a read-only data folder" => ["remind", "--data-dir", readOnly, "--id", "1"],
            "broken fonts" => ["--font-dir", fonts, "--quit-after-frames", "3"],
            "resources in a missing folder" => ["--resources", missing, "--quit-after-frames", "3"],
            "resources in a file" => ["--resources", file, "--quit-after-frames", "3"],
            "a home that does not exist" => ["--quit-after-frames", "3"],
            _ => throw new ArgumentException(what),
        };
        var home = what == "a home that does not exist";
        // HOME points to the missing folder and XDG_DATA_HOME is set to null, so that neither
        // offers a usable place for data. This is also the one case that passes ownDataDir as
        // false, because a data folder chosen for the game would keep it from looking at HOME.
        var environment = home ? new Dictionary<string, string?> { ["HOME"] = missing, ["XDG_DATA_HOME"] = null } : [];
        // && binds tighter than ||, so --headless lifts the need for a display only for the
        // screenshot case. The "screenshot without a window" case can therefore run on a machine
        // that has none.
        if (args.Contains("--screenshot") && !args.Contains("--headless") || args.Contains("--font-dir") || args.Contains("--frame-log"))
            WindowCollection.RequireDisplay();
        // Listed after the set-up and before the game starts, so any difference later is the
        // game's doing. Sorting is needed because the file system promises no order.
        var before = Directory.GetFileSystemEntries(_work, "*", SearchOption.AllDirectories).Order().ToList();

        // The lock is taken after the set-up, which still had to write into this folder. The using
        // declaration lifts it even when an assertion throws, so that the folder can be deleted.
        using var locked = ReadOnlyFolder.Lock(readOnly);
        using var game = new GameProcess(environment, ownDataDir: !home, args);
        game.AssertExit(exitCode, 90);
        // Unlocked as soon as the game has ended, before the folder is listed again. The using
        // declaration disposes it a second time at the end of the method, so Dispose has to bear
        // two calls.
        locked.Dispose();

        var line = expected.Replace("{work}", _work);
        var lines = game.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one match is wanted: none means the refusal was not told, two mean it was told
        // twice.
        Assert.True(lines.Count(l => l.StartsWith(line, StringComparison.Ordinal)) == 1, $"{what}: stderr was\n{game.stderr}");
        Assert.DoesNotContain(lines, l => l.StartsWith("   at ", StringComparison.Ordinal) || l.Contains("Unhandled exception"));
        // besides its own line, only the usual pointer to the help and a machine without sound are told
        Assert.All(lines, l => Assert.True(l.StartsWith(line, StringComparison.Ordinal) || l.StartsWith("Try 'Serpentine --help'", StringComparison.Ordinal)
            || l.Contains("the game runs silent") || exitCode == 0, $"{what}: stderr was\n{game.stderr}"));
        // Only messages that start with "Error: " are looked up in the log, and without that
        // prefix, since the log need not repeat it. The refusals with other prefixes are checked
        // on standard error alone.
        if (line.StartsWith("Error: ", StringComparison.Ordinal))
            Assert.Contains(line["Error: ".Length..], File.ReadAllText(game.logFile));
        // Compares paths, not contents: a file made in the work folder, such as shot.png in the
        // headless case, or one removed from it would show here.
        Assert.Equal(before, Directory.GetFileSystemEntries(_work, "*", SearchOption.AllDirectories).Order().ToList());
        Assert.Equal("kept", File.ReadAllText(file));
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
