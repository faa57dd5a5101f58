/*
 * Starts several game processes on one data folder and checks which of them may run. The first
 * test goes in order: one game holds the folder, a second is turned away, and once the first has
 * quit a third gets in and reads its saved match. The other test leaves the order to chance and
 * accepts either outcome for each process, as long as nothing else is printed.
 */
namespace Serpentine.EndToEnd.Tests;

/// <summary>One game at a time on a data folder: a second start is refused in one line and harms nothing.</summary>
public class OneGamePerFolderTests
{
    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_exits_1_leaving_the_first_unharmed()
    {
        using var first = new GameProcess("--headless", "--report-first-frame", "--continue", "--match", "Greek", "--seats", "computer,computer");
        Assert.True(first.WaitForOutput("first-frame"), first.stderr);
        // Taken before the second copy starts; afterwards the log may have grown but must still
        // begin with this text.
        var log = File.ReadAllText(first.logFile);

        using (var second = new GameProcess("--data-dir", first.dataDir, "--headless", "--quit-after-frames", "5"))
        {
            second.AssertExit(1);
            Assert.Equal($"Serpentine: the data folder {first.dataDir} is in use by another copy of the game", second.stderr);
            Assert.Equal("", second.stdout);
        }
        Assert.False(File.Exists(first.logFile + ".old"), "the second copy rotated the first one's log");
        Assert.StartsWith(log, File.ReadAllText(first.logFile));

        first.Signal("TERM");
        first.AssertExit(0);
        Assert.Contains("Serpentine quit", File.ReadAllText(first.logFile));
        // the folder is free again once the first has quit
        using var after = new GameProcess("--data-dir", first.dataDir, "--headless", "--continue", "--quit-after-frames", "5");
        after.AssertExit(0);
        // The third game shares the first one's folder, so its own lines are looked for at the
        // same log path.
        Assert.Contains("match save: read ", File.ReadAllText(first.logFile));
    }

    [Fact]
    public void Starts_at_the_same_moment_on_one_folder_never_crash()
    {
        var folder = Directory.CreateTempSubdirectory("serpentine-race-").FullName;
        try
        {
            for (var round = 0; round < 8; round++)
            {
                // ToList starts all three processes before the first is waited for; a lazy
                // sequence would start each only when the loop reached it, and nothing would
                // overlap.
                var starts = Enumerable.Range(0, 3).Select(_ => new GameProcess("--data-dir", folder, "--headless", "--quit-after-frames", "1")).ToList();
                foreach (var start in starts)
                {
                    using (start)
                    {
                        var code = start.WaitForExit();
                        // Both halves tie the exit code to stderr: 0 with silence, or 1 with
                        // exactly the refusal. A crash, or a refusal with extra lines, matches
                        // neither.
                        Assert.True(code == 0 && start.stderr == ""
                            || code == 1 && start.stderr == $"Serpentine: the data folder {folder} is in use by another copy of the game",
                            $"exit code {code}\nstderr: {start.stderr}");
                    }
                }
            }
            Assert.Contains("Serpentine quit", File.ReadAllText(Path.Combine(folder, "serpentine.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
