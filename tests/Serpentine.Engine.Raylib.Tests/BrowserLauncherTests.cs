/*
 * Runs the launcher against a small shell script written to a temporary folder, which notes what
 * it was given and then exits or lingers as the test asks. The tests read the launcher's yes or
 * no, and the recorded arguments where they matter.
 */
namespace Serpentine.Engine.Raylib.Tests;

/// <summary>The page opener's answer from a stand-in opener that records its arguments and exits as told.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class BrowserLauncherTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("serpentine-opener-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string StandIn(string body)
    {
        var path = Path.Combine(_folder, "opener");
        // The argument count comes first and the first argument second, one per line, so an
        // address split in two would show as a count other than 1.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{_folder}/args'\necho chatter; echo complaint >&2\n{body}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Theory]
    [InlineData("exit 0", true)]
    // xdg-open's answer when nothing can open the page
    [InlineData("exit 3", false)]
    [InlineData("exit 4", false)]
    public async Task The_answer_is_the_opener_s_exit_status_and_the_address_its_one_argument(string body, bool opened)
    {
        // Holds characters a shell would expand or split at, which must arrive unchanged.
        const string url = "https://example.com/a%20b?x=1&y=$(id)";
        Assert.Equal(opened, await BrowserLauncher.Open(url, StandIn(body)));
        Assert.Equal(["1", url], File.ReadAllLines(Path.Combine(_folder, "args")));
    }

    [Fact]
    public async Task An_opener_that_cannot_start_is_a_no()
    {
        Assert.False(await BrowserLauncher.Open("https://example.com/", Path.Combine(_folder, "no-such-opener")));
    }

    [Fact]
    public async Task An_opener_still_running_has_handed_the_page_to_a_browser()
    {
        // Sleeps five seconds past the launcher's own limit, so the yes has to come while the
        // script still runs.
        Assert.True(await BrowserLauncher.Open("https://example.com/", StandIn("sleep " + (BrowserLauncher.stillRunning.TotalSeconds + 5))));
    }
}
