using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>What a table case plays on: seats ("H" human, "C" computer, in turn order), board, game type, avatars, dice and rules.</summary>
public sealed record Game(string Seats = "HC", BoardTheme Board = BoardTheme.Classic, GameInitializeData.GameType Type = GameInitializeData.GameType.Singleplayer)
{
    public int[]? Avatars { get; init; }
    public BoardTheme? Dice { get; init; }

    /// <summary>House rules and stored progress, set before the match starts.</summary>
    public Action Before { get; init; } = () => { };

    /// <summary>Rolls scripted before the match starts, for a computer that rolls first.</summary>
    public (int seat, int[] rolls)[] Opening { get; init; } = [];

    /// <summary>A board of its own instead of the theme's (the theme still names it).</summary>
    public NodeConnection[]? Connections { get; init; }

    /// <summary>True for a match on a workshop board with the theme's own snakes and ladders: the same squares, but not the theme's board.</summary>
    public bool Workshop { get; init; }

    /// <summary>False for a match that counts nothing towards quests and achievements, as a replay.</summary>
    public bool CountsProgress { get; init; } = true;

    public GameInitializeData Setup()
    {
        var types = Seats.Select(c => c == 'H' ? PlayerType.HUMAN : PlayerType.COMPUTER).ToArray();
        var setup = MatchFixture.Setup(Board, types);
        setup.gameType = Type;
        setup.diceTheme = Dice ?? Board;
        setup.avatars = Avatars ?? setup.avatars;
        setup.workshopBoard = Workshop ? WorkshopBoard.Of(Board) : null;
        return setup;
    }

    public BoardInfo? CustomBoard()
    {
        if (Connections is null)
            return null;
        var board = new CustomBoardInfo(Connections);
        board.boardTheme = Board;
        return board;
    }
}

/// <summary>A match through the real turn loop and stones, with scripted dice: rolls, placed stones, wins and more matches.</summary>
public sealed class AchievementMatch : IDisposable
{
    public readonly MatchFixture m;
    public readonly ScriptedDice dice = new();
    readonly Game _game;

    public AchievementMatch(Game game, bool tutorialCompleted = true)
    {
        _game = game;
        m = MatchFixture.Of(game.Setup(), () =>
        {
            dice.Install();
            GameSettings.KeepRolling6 = false;
            GameSettings.GameSpeed = 3;
            game.Before();
            foreach (var (seat, rolls) in game.Opening)
                dice.Add(seat, rolls);
        }, game.CustomBoard(), tutorialCompleted, game.CountsProgress);
        m.manager.handicapComputerSeats = false;
        dice.Install();
    }

    public TestHost host => m.host;

    /// <summary>Seat rolls these numbers on its turns; the other seats take their turns between (computers roll 1s unless scripted).</summary>
    public AchievementMatch Roll(int seat, params int[] rolls)
    {
        dice.Add(seat, rolls);
        Play();
        return this;
    }

    /// <summary>Runs the turn loop until every scripted roll is played and a human waits with nothing scripted, or the match ends.</summary>
    public void Play()
    {
        var manager = m.manager;
        for (var frame = 0; !manager.IsGameFinished; frame++)
        {
            Assert.True(frame < 200_000, "the scripted rolls did not play out");
            var seat = manager.ActivePlayer;
            var waiting = manager.state == GameManager.States.WAITING && !manager.isRolling && manager.rollDiceButton!.activeSelf;
            if (waiting && manager.playerList[seat].playerType == PlayerType.HUMAN)
            {
                if (dice.Left(seat) == 0)
                {
                    Assert.True(Enumerable.Range(0, manager.playerList.Count).All(s => dice.Left(s) == 0), $"seat {seat} has no roll scripted while others have");
                    break;
                }
                manager.HumanRollDice();
            }
            // a player who is asked to click the stone does so
            foreach (var player in manager.playerList)
                player.stone!.isTapped = true;
            host.Step();
        }
        m.Settle();
    }

    /// <summary>Puts a stone at rest on a square without a move.</summary>
    public AchievementMatch Place(int seat, int square)
    {
        m.Place(seat, square);
        return this;
    }

    /// <summary>Seat comes to rest on square with a roll of one from the square before it.</summary>
    public AchievementMatch Land(int seat, int square) => Place(seat, square - 1).Roll(seat, 1);

    /// <summary>Seat wins with a two from square 98.</summary>
    public AchievementMatch Win(int seat)
    {
        Place(seat, 98).Roll(seat, 2);
        Assert.True(m.manager.IsGameFinished, $"seat {seat} did not win");
        return this;
    }

    /// <summary>A new match on the same game, in the same preferences and data folder.</summary>
    public AchievementMatch NextMatch()
    {
        m.NextMatch(_game.Setup());
        m.manager.handicapComputerSeats = false;
        return this;
    }

    public void Dispose() => m.Dispose();
}
