using Serpentine.Engine.Testing;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A FIFO, a folder or a huge file where one of the game's files belongs: the game starts all the same
/// (a FIFO opened for reading would wait for a writer for good, a huge file filled the memory), tells it
/// in one line and goes on without it.
/// </summary>
public class OddDataFileTests : IClassFixture<OddDataFileTests.PlayedFolder>
{
    /// <summary>A data folder after one match was started and stopped: a save, statistics, preferences.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        readonly GameProcess _game = new("--headless", "--report-first-frame", "--continue", "--match", "Greek", "--seats", "human,human");

        public PlayedFolder()
        {
            Assert.True(_game.WaitForOutput("first-frame"), _game.stderr);
            _game.Signal("TERM");
            _game.AssertExit(0);
        }

        public string path => _game.dataDir;

        public void Dispose() => _game.Dispose();
    }

    readonly PlayedFolder _played;

    public OddDataFileTests(PlayedFolder played) => _played = played;

    [Theory]
    [InlineData("Statistics.dat", Planted.Kind.Fifo)]
    [InlineData("Statistics.dat", Planted.Kind.Folder)]
    [InlineData("UserSave.dat", Planted.Kind.Fifo)]
    [InlineData("UserSave.dat", Planted.Kind.Folder)]
    [InlineData("preferences.json", Planted.Kind.Fifo)]
    [InlineData("preferences.json", Planted.Kind.Folder)]
    [InlineData("GameSave.dat", Planted.Kind.Fifo)]
    [InlineData("GameSave.dat", Planted.Kind.Folder)]
    [InlineData("GameInitializeSave.dat", Planted.Kind.Fifo)]
    [InlineData("GameInitializeSave.dat", Planted.Kind.Folder)]
    [InlineData("GameSave.commit", Planted.Kind.Fifo)]
    [InlineData("GameSave.commit", Planted.Kind.Folder)]
    [InlineData("serpentine.log", Planted.Kind.Fifo)]
    [InlineData("serpentine.log", Planted.Kind.Folder)]
    [InlineData("Statistics.dat", Planted.Kind.HugeSparseFile)]
    [InlineData("UserSave.dat", Planted.Kind.HugeSparseFile)]
    [InlineData("preferences.json", Planted.Kind.HugeSparseFile)]
    [InlineData("GameSave.dat", Planted.Kind.HugeSparseFile)]
    public void The_game_starts_on_an_odd_file_in_place_of_a_data_file_and_tells_it(string file, Planted.Kind kind)
    {
        var folder = Directory.CreateTempSubdirectory("serpentine-odd-").FullName;
        try
        {
            foreach (var f in Directory.GetFiles(_played.path))
                File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            var path = Path.Combine(folder, file);
            Planted.At(path, kind, Path.Combine(folder, "victim"));

            using var game = new GameProcess("--data-dir", folder, "--headless", "--skip-tutorial", "--quit-after-frames", "120");
            game.AssertExit(0);

            var said = File.ReadAllLines(Path.Combine(folder, "serpentine.log"));
            Assert.DoesNotContain("   at ", game.stderr + string.Join('\n', said), StringComparison.Ordinal);
            var what = kind switch
            {
                Planted.Kind.Fifo => "a FIFO, not a file",
                Planted.Kind.Folder => "a folder, not a file",
                _ => "it is larger than ",
            };
            if (file.StartsWith("Game", StringComparison.Ordinal))
                // the saved match as a whole is told of, by what stood in for the file or why none could
                Assert.Contains(said, line => line.Contains("Warning", StringComparison.Ordinal) && line.Contains("match", StringComparison.Ordinal));
            else
                Assert.Single(said, line => line.Contains(file, StringComparison.Ordinal) && line.Contains(what, StringComparison.Ordinal));
            // what stood there was set aside, and a file of the game's own took its place or none did
            Assert.True(SafeFile.Exists(path + ".bad"), $"{file} was not set aside");
            Assert.True(!SafeFile.Exists(path) || File.Exists(path) && new FileInfo(path).LinkTarget is null);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
