namespace Serpentine.EndToEnd.Tests;

/// <summary>Spoken turns on the real executable, against a stand-in spd-say first on PATH that writes down its arguments.</summary>
// its match runs in a window for 900 frames: beside the other window tests a newer window could cover it
// wholly, and a covered window draws no frames until it shows again
[Collection(WindowCollection.Name)]
public class SpokenTurnsTests
{
    // one line a call, its arguments separated by a unit separator (a name cannot hold one)
    const string StandIn = "#!/bin/sh\n(IFS=$(printf '\\037'); printf '%s\\n' \"$*\") >> \"$0.said\"\n";

    [Theory]
    [InlineData(10, "en", "'s turn")]
    [InlineData(22, "ja", "のばん")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_turns_are_said_in_order_through_spd_say_with_the_name_a_plain_argument(int language, string code, string turn)
    {
        var bin = Directory.CreateTempSubdirectory("serpentine-speech-").FullName;
        var standIn = Path.Combine(bin, "spd-say");
        File.WriteAllText(standIn, StandIn);
        File.SetUnixFileMode(standIn, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var victim = Path.Combine(bin, "kept");
        File.WriteAllText(victim, "kept");
        // the human's name, second to play: an option, a command and quotes; the computer draws a name of its own
        var name = $"-x $(rm {victim}) \"q'";
        var env = new Dictionary<string, string?> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") };
        var data = Directory.CreateDirectory(Path.Combine(bin, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), $$"""{ "ints": { "spokenTurns": 1, "language": {{language}}, "gameSpeed": 3, "tutorialCompleted": 1 } }""");
        using (var game = new GameProcess(env, "--data-dir", data, "--match", "Classic", "--seats", "computer,human", "--names", "Bo," + name, "--quit-after-frames", "900"))
            game.AssertExit(0, 120);

        var calls = File.ReadAllLines(standIn + ".said").Select(l => l.Split('\u001f')).ToList();
        try
        {
            Assert.All(calls, c => Assert.Equal(["--application-name", "Serpentine", "--language", code, "--"], c[..^1]));
            // the computer's turn, its roll, its move (and any snake or ladder), then the human's turn, in that order
            var said = calls.Select(c => c[^1]).ToList();
            Assert.True(said.Count >= 4 && said[0].Contains(turn) && said[^1] == name + turn, string.Join("\n", said));
            Assert.DoesNotContain(name + turn, said[..^1]);
            Assert.Equal("kept", File.ReadAllText(victim));
        }
        finally
        {
            Directory.Delete(bin, recursive: true);
        }
    }
}
