/*
 * Starts the game under conditions it must refuse or survive: no usable display, a bad data
 * folder, a window too large, a disk that fills up. Each test launches a GameProcess, waits for
 * the expected exit code and then compares stderr, and in places the log and the files left
 * behind. The code expected is 2 where an option's value is refused and 1 where the machine itself
 * fails. Two theories read their rows from static tables, while the disk test makes three runs on
 * one folder, each depending on what the run before it left.
 */
namespace Serpentine.EndToEnd.Tests;

/// <summary>A machine the game cannot run on is told in one line, never with a crash or a stack trace.</summary>
public class SurroundingsTests
{
    /// <summary>
    /// The columns are a label for the failure message, DISPLAY, WAYLAND_DISPLAY and the start of
    /// the expected message. A null means the variable is absent for the game, as the first row's
    /// message shows.
    /// </summary>
    public static TheoryData<string, string?, string?, string> NoDisplay => new()
    {
        { "DISPLAY unset", null, null, "could not open a window: no display: DISPLAY is not set" },
        { "nothing on the display", ":9753", null, "could not open a window: the X display :9753 does not answer" },
        // our check trusts a named Wayland display; raylib's own failure must be as clean
        { "raylib fails to start", null, "wayland-nowhere", "could not open a window: X11: The DISPLAY environment variable is missing" },
    };

    [Theory]
    [MemberData(nameof(NoDisplay))]
    public void Without_a_usable_display_the_game_says_so_in_one_line_and_exits_1(string what, string? display, string? wayland, string expected)
    {
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, "--quit-after-frames", "1");
        game.AssertExit(1);
        // A line break anywhere in stderr fails the test, so a stack trace after the right message
        // is caught too.
        Assert.True(game.stderr.StartsWith("Serpentine: " + expected, StringComparison.Ordinal) && !game.stderr.Contains('\n'),
            $"{what}: stderr was\n{game.stderr}");
        // The log must hold the same text after its level; Contains leaves room for whatever the
        // log puts before that.
        Assert.Contains("Error   " + expected, File.ReadAllText(game.logFile));
    }

    /// <summary>
    /// The first column picks the folder in the test's switch. The paths exist only once the test
    /// has made its temporary folder, so {file} and {readonly} are filled in there.
    /// </summary>
    public static TheoryData<string, int, string> BadDataFolders => new()
    {
        { "file", 2, "the data folder {file} is a file" },
        { "under a file", 2, "the data folder {file}/saves cannot be made: {file} is a file" },
        { "read-only", 1, "the data folder {readonly} cannot be written to: permission denied" },
        { "empty", 2, "option '--data-dir' needs a folder, not an empty name" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_unusable_data_folder_is_refused_in_one_line_before_anything_is_written(string what, int exitCode, string expected)
    {
        var work = Directory.CreateTempSubdirectory("serpentine-folder-").FullName;
        var file = Path.Combine(work, "a-file");
        File.WriteAllText(file, "kept");
        var readOnly = Directory.CreateDirectory(Path.Combine(work, "read-only")).FullName;
        using var locked = ReadOnlyFolder.Lock(readOnly);
        // The last arm gives the empty name, so a row with a label not listed here would run as
        // the "empty" case.
        var folder = what switch { "file" => file, "under a file" => file + "/saves", "read-only" => readOnly, _ => "" };
        try
        {
            using var game = new GameProcess("--data-dir", folder, "--headless", "--quit-after-frames", "1");
            game.AssertExit(exitCode);
            var line = game.stderr.Split('\n')[0];
            // Only the first line of stderr is compared, and only its beginning.
            Assert.StartsWith("Serpentine: " + expected.Replace("{file}", file).Replace("{readonly}", readOnly), line);
            // The file's unchanged content and the empty read-only folder show that the refusal
            // came before any write to either.
            Assert.Equal("kept", File.ReadAllText(file));
            Assert.Empty(Directory.GetFileSystemEntries(readOnly));
        }
        finally
        {
            // The using declaration would unlock only after this block, too late for the delete.
            // Dispose therefore runs twice and has to allow it.
            locked.Dispose();
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// 2147483647 is the largest int, so it still reads as a number and has to be stopped by the
    /// limit of 7680, not by a parsing error.
    /// </summary>
    [Theory]
    [InlineData("--width", "100000", "option '--width' is at most 7680 pixels")]
    [InlineData("--height", "2147483647", "option '--height' is at most 7680 pixels")]
    public void A_window_larger_than_any_screen_is_refused(string option, string value, string expected)
    {
        using var game = new GameProcess(option, value, "--quit-after-frames", "1");
        game.AssertExit(2);
        Assert.StartsWith("Serpentine: " + expected, game.stderr);
    }

    [Fact]
    public void A_window_larger_than_this_screen_is_refused_but_the_default_size_is_not()
    {
        // 7000 is under the fixed limit of 7680, so only the comparison with the real screen can
        // refuse it. The 960 in the message is the default height, as only the width is given.
        using var large = new GameProcess("--width", "7000", "--quit-after-frames", "1");
        large.AssertExit(2);
        Assert.Matches(@"^Serpentine: a window of 7000 x 960 does not fit the screen of \d+ x \d+$", large.stderr);
        // The default size must pass the same check, or the game would refuse to start on an
        // ordinary screen.
        using var plain = new GameProcess("--quit-after-frames", "1");
        plain.AssertExit(0);
    }

    [Fact]
    public void A_full_disk_while_saving_keeps_the_previous_save_and_ends_with_exit_1()
    {
        // All three runs use the same arguments, so with --continue a later run takes up the match
        // an earlier one saved.
        var match = new[] { "--headless", "--report-first-frame", "--continue", "--match", "Greek", "--seats", "human,human" };
        using var disk = new FullDisk();
        var folder = disk.path;
        using (var first = new GameProcess(["--data-dir", folder, .. match]))
        {
            // The signal must wait for the first frame, when there is a match to save and the game
            // is ready to stop in order.
            Assert.True(first.WaitForOutput("first-frame"), first.stderr);
            first.Signal("TERM");
            first.AssertExit(0);
        }
        var setup = Path.Combine(folder, "GameInitializeSave.dat");
        // Keeps the bytes of each save file by path, to compare after the failed save.
        var saved = Directory.GetFiles(folder, "Game*").ToDictionary(f => f, File.ReadAllBytes);
        // Without this check an empty set of saves would let the later comparison pass with
        // nothing compared.
        Assert.Contains(setup, saved.Keys);

        // the disk is full when the next save begins
        disk.Fill();
        var log = Path.Combine(folder, "serpentine.log");
        using (var full = new GameProcess(["--data-dir", folder, .. match]))
        {
            Assert.True(full.WaitForOutput("first-frame"), full.stderr);
            full.Signal("TERM");
            full.AssertExit(1);
            // Multiline lets ^ and $ match at any line of stderr, and either "space" or "full" is
            // accepted as the system's wording.
            Assert.Matches(new System.Text.RegularExpressions.Regex(
                $"^Error: could not write {setup}: .*(space|full).* \\(the previous copy is kept\\)$",
                System.Text.RegularExpressions.RegexOptions.Multiline), full.stderr);
            Assert.Contains("could not write " + setup, File.ReadAllText(log));
        }
        foreach (var (file, bytes) in saved)
            Assert.True(bytes.SequenceEqual(File.ReadAllBytes(file)), $"{file} changed");
        // A failed save must not leave its half-written temporary file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

        // With room again, a third run must start from the kept files and save without an error.
        disk.Free();
        using var after = new GameProcess(["--data-dir", folder, .. match]);
        Assert.True(after.WaitForOutput("first-frame"), after.stderr);
        after.Signal("TERM");
        after.AssertExit(0);
        Assert.Contains("match save: read ", File.ReadAllText(log));
    }
}
