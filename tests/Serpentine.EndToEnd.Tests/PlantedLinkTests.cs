using Serpentine.Engine.Testing;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A link put where the game makes a temporary or lock file (at the names earlier versions used, or the
/// lock's own) is never written through: what it points at stays as it was, nothing is made at a
/// dangling link's target, and the game's files are regular files of its own.
/// </summary>
public class PlantedLinkTests
{
    [Theory]
    [InlineData("preferences.json.tmp", Planted.Kind.LinkToFile)]
    [InlineData("GameInitializeSave.dat.tmp", Planted.Kind.LinkToFile)]
    [InlineData("GameSave.dat.tmp", Planted.Kind.LinkToFile)]
    [InlineData("GameSave.commit.tmp", Planted.Kind.LinkToFile)]
    [InlineData("Statistics.dat.tmp", Planted.Kind.LinkToFile)]
    [InlineData("serpentine.lock", Planted.Kind.LinkToFile)]
    [InlineData("serpentine.lock", Planted.Kind.DanglingLink)]
    [InlineData("preferences.json.tmp", Planted.Kind.DanglingLink)]
    public void A_link_at_a_temporary_or_lock_files_name_is_never_written_through(string name, Planted.Kind kind)
    {
        var outside = Directory.CreateTempSubdirectory("serpentine-outside-").FullName;
        var folder = Directory.CreateTempSubdirectory("serpentine-links-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "not the game's");
            Planted.At(Path.Combine(folder, name), kind, victim);

            // a match played and stopped writes every file: the match pair, the statistics, the preferences
            using (var game = new GameProcess("--data-dir", folder, "--headless", "--report-first-frame", "--continue", "--match", "Greek", "--seats", "human,human"))
            {
                Assert.True(game.WaitForOutput("first-frame"), game.stderr);
                game.Signal("TERM");
                game.AssertExit(0);
            }

            Assert.Equal("not the game's", File.ReadAllText(victim));
            Assert.Equal(["victim"], Directory.GetFiles(outside).Select(Path.GetFileName));
            foreach (var file in new[] { "preferences.json", "GameInitializeSave.dat", "GameSave.dat", "GameSave.commit", "serpentine.lock" })
                Assert.True(SafeFile.IsRegularFile(Path.Combine(folder, file)), $"{file} is not a regular file of the game's own");
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
            Directory.Delete(folder, recursive: true);
        }
    }
}
