/*
 * Plays workshop matches into a temporary folder, ends them by killing a child process or by
 * disposing the fixture, and then resumes from what is on disk. The board lies in a file of its
 * own, found through WorkshopMatchFile, while the setup file holds the same bytes as a match on
 * the theme's board. Saves are written behind the frames, so a test must call
 * SaveWriter.Instance.Finish before it looks at the files. Resuming sets BoardInfo.instance, which
 * shows whether the workshop's board or the theme's is in play.
 */
using Serpentine.Game.Serialization;
using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Workshop;

/// <summary>A match on a workshop board is saved like any match, with its board beside the save.</summary>
public sealed class WorkshopResumeTests : IDisposable
{
    const int Kills = 8;

    /// <summary>
    /// The test framework makes a new instance for each test case, so the random name gives each
    /// one an empty folder that no other shares.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", "workshop-" + Guid.NewGuid().ToString("N"));

    public WorkshopResumeTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Runs after the test's own using blocks have closed their matches, so the folder is no longer
    /// in use.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_workshop_match_killed_at_any_moment_resumes_on_its_own_board()
    {
        var random = new Random(29);
        // Gathered over all the kills, since a single resumed match may take no snake or ladder in
        // its time.
        var carried = new List<(int from, int to)>();
        for (var kill = 0; kill < Kills; kill++)
        {
            // The child reports ready only once a save exists, and the random delay then lets the
            // kill land at different points of play and saving.
            KilledChild.RunAndKill(WorkshopMatchChild.Command, _folder, TimeSpan.FromMilliseconds(random.Next(0, 150)));
            using var resumed = MatchFixture.Resume(_folder, WorkshopMatchChild.Settings);
            Assert.False(GameInitializeData.instance!.isNewGame);
            var board = Assert.IsType<WorkshopBoardInfo>(BoardInfo.instance);
            Assert.Equal((WorkshopMatchChild.Board, WorkshopMatchChild.Name), (board.board, board.name));
            Assert.Equal(WorkshopMatchChild.Name, SceneObject.Find("TxtBoardName")!.GetComponent<Text>()!.text);
            Assert.Equal(3, resumed.manager.playerList.Count);
            // the resumed match plays on, its snakes and ladders the workshop's
            foreach (var player in resumed.manager.playerList)
                player.stone!.connectionTaken += (_, from, to) => carried.Add((from, to));
            resumed.host.RunSeconds(20);
        }
        // Needed because the check below would pass on an empty list.
        Assert.NotEmpty(carried);
        Assert.All(carried, c => Assert.Contains(WorkshopMatchChild.Board.connections, w => (w.from, w.to) == c));
    }

    [Fact]
    public void The_save_s_own_files_are_those_of_the_theme_s_match_and_a_later_theme_match_resumes_on_the_theme_s_board()
    {
        byte[] setupBytes;
        using (var m = MatchFixture.InFolder(_folder, WorkshopMatchChild.Setup(PlayerType.HUMAN), WorkshopMatchChild.Settings))
        {
            m.Roll(3);
            // Waits for the pending save; without it the files read next might be missing or old.
            SaveWriter.Instance.Finish();
            setupBytes = File.ReadAllBytes(SaveSystem.GetGameInitializeDataAbsPath());
            Assert.Equal($"name: {WorkshopMatchChild.Name}\ncode: {WorkshopCode.Encode(WorkshopMatchChild.Board)}\n", File.ReadAllText(WorkshopMatchFile.PathOf()));
        }
        // Equal bytes show that the setup file carries no trace of the workshop board.
        Assert.Equal(GameInitializeDataRecord.Write(ThemeSetup(isNewGame: false)), setupBytes);

        using (var m = MatchFixture.InFolder(_folder, ThemeSetup(isNewGame: true), WorkshopMatchChild.Settings))
        {
            m.Roll(3);
            SaveWriter.Instance.Finish();
            // Both matches are on Japan, so a board file left behind would agree with the new
            // save's theme and could be taken up on resuming.
            Assert.False(File.Exists(WorkshopMatchFile.PathOf()));
        }
        using var resumed = MatchFixture.Resume(_folder, WorkshopMatchChild.Settings);
        Assert.IsNotType<WorkshopBoardInfo>(BoardInfo.instance);
        Assert.Equal(BoardInfo.BoardTheme.Japan, BoardInfo.instance!.boardTheme);
    }

    [Theory]
    [InlineData("of another theme")]
    [InlineData("damaged")]
    public void A_board_file_of_another_theme_or_damaged_is_not_used_and_the_theme_s_board_is_played(string file)
    {
        string path;
        using (var m = MatchFixture.InFolder(_folder, WorkshopMatchChild.Setup(PlayerType.HUMAN), WorkshopMatchChild.Settings))
        {
            m.Roll(3);
            SaveWriter.Instance.Finish();
            // The path is asked for while the match is open, but the file is replaced only after
            // it has closed, so the match cannot write over it.
            path = WorkshopMatchFile.PathOf();
        }
        // The second text is a well-formed code whose theme, Viking, disagrees with the Japan of
        // the save, so only the theme can be the ground for refusing it.
        File.WriteAllText(path, file == "damaged" ? "code: 0B4K-ZZ" : $"code: {WorkshopCode.Encode(WorkshopMatchChild.Board.WithTheme(BoardInfo.BoardTheme.Viking))}");
        using var resumed = MatchFixture.Resume(_folder, WorkshopMatchChild.Settings);
        Assert.IsNotType<WorkshopBoardInfo>(BoardInfo.instance);
        Assert.Equal(BoardInfo.BoardTheme.Japan, BoardInfo.instance!.boardTheme);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("japanBoard"), SceneObject.Find("TxtBoardName")!.GetComponent<Text>()!.text);
        // The two files are turned down for different reasons, and the log must name the right
        // one.
        Assert.Contains(resumed.host.log, l => l.Contains(file == "damaged" ? "GameSave.board" : "workshop board is of Viking"));
    }

    // the workshop match's setup on the theme's own board; a match's autosave writes it as no longer new
    static GameInitializeData ThemeSetup(bool isNewGame)
    {
        var setup = WorkshopMatchChild.Setup(PlayerType.HUMAN);
        setup.workshopBoard = null;
        setup.isNewGame = isNewGame;
        return setup;
    }
}
