/*
 * Writes a setup and a state to disk as a saved pair, starts the game inside a TestHost with
 * continueSaved set, and looks at the scene that comes up. Setup and State supply the two halves
 * of the save, with the board and the last roll varied by the theory. The save has to be in place
 * before GameStartup.Configure is loaded.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game;
using Serpentine.Game.Serialization;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A saved match written by the game's own writers, started as the executable starts it with
/// --continue: the resumed board carries its own name and the die shows the last roll.
/// </summary>
public sealed class ResumedMatchLookTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-resumed-look-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(BoardInfo.BoardTheme.Greek, 6)]
    [InlineData(BoardInfo.BoardTheme.Space, 1)]
    [InlineData(BoardInfo.BoardTheme.Viking, 4)]
    public void A_resumed_match_is_titled_with_its_board_and_its_die_shows_the_last_roll(BoardInfo.BoardTheme board, int lastRoll)
    {
        // Must come before the save paths are asked for, since it points the game at the test's
        // folder.
        using var host = new TestHost(dataDir: _dir, persistentPrefs: true);
        host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        TutorialInfo.TutorialCompleted = true;
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        // Write answers null when both records were stored, so a failed save stops the test here
        // and not later as a puzzling scene.
        Assert.Null(pair.Write(GameInitializeDataRecord.Write(Setup(board)), SaveDataRecord.Write(State(lastRoll))));

        host.Load(GameStartup.Configure(host.engine, new GameOptions { continueSaved = true }));
        // A few frames let the scene load and its components fill in the title and die.
        host.Step(5);

        Assert.Equal(MatchSceneBuilder.SCENE_INDEX, SceneManager.GetActiveScene().buildIndex);
        var title = SceneObject.Find("TxtBoardName")!.GetComponent<Text>()!;
        Assert.Equal(BoardInfo.ThemeToBoardInfo(board).GetLocalizedName(), title.text);
        Assert.Equal(lastRoll, GameManager.instance!.dice!.shownFace);
    }

    // The setup a new game starts from names another board, as the main menu's would.
    static GameInitializeData Setup(BoardInfo.BoardTheme board) => new()
    {
        playerNames = ["Ada", "Grace"],
        playerTypes = [PlayerType.HUMAN, PlayerType.HUMAN],
        boardTheme = board,
        diceTheme = board,
        avatars = [3, 4],
        stones = [7, 6],
        isNewGame = false,
        gameType = GameInitializeData.GameType.Multiplayer,
    };

    /// <summary>
    /// Seat 1, for example, stands on 21, came from 15 and has sprite 6, in line with the setup's
    /// stones. Both seats moved 6 squares whatever lastRoll is, so a die showing 1 or 4 cannot have
    /// been worked out from the positions.
    /// </summary>
    static SaveData State(int lastRoll)
    {
        var state = new SaveData { activePlayer = 1, lastRolledDice = lastRoll, state = GameManager.States.WAITING };
        for (var seat = 0; seat < 2; seat++)
            state.playerList.Add(new SaveData.PlayerData
            {
                playerName = seat == 0 ? "Ada" : "Grace",
                playerType = PlayerType.HUMAN,
                stoneData = new SaveData.StoneData { stoneId = seat, routePosition = 20 + seat, doneSteps = 20 + seat, prevRoutePosition = 14 + seat, spriteId = 7 - seat },
            });
        return state;
    }
}
