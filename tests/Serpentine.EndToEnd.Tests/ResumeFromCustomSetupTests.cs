using Serpentine.Game;
using Serpentine.Game.Serialization;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A four-seat match set up on the custom screen of the real window, played a few turns, stopped
/// with SIGTERM and, after a pause, with SIGKILL: each restart resumes it where it was.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ResumeFromCustomSetupTests : IDisposable
{
    // Points of the default 540 x 960 window.
    const int CustomGameX = 270, CustomGameY = 565;
    const int NextBoardX = 225, NextBoardY = 211;
    const int StartX = 270, StartY = 895;
    static readonly (int x, int y) Seat2Human = (193, 672);
    static readonly (int x, int y) Seat3Computer = (318, 788);

    readonly ReturningPlayerFolder _folder = new("serpentine-resume-");

    string _dir => _folder.path;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(BoardInfo.BoardTheme.Classic, 1)]
    [InlineData(BoardInfo.BoardTheme.Greek, 2)]
    [InlineData(BoardInfo.BoardTheme.Space, 3)]
    public void A_custom_match_resumes_where_it_was_after_SIGTERM_and_after_SIGKILL_once_paused(BoardInfo.BoardTheme board, int carouselSteps)
    {
        WindowCollection.RequireDisplay();
        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            Until(game, "MainScene:OpenCustomScreen", () => window.Click(CustomGameX, CustomGameY));
            WaitForEvent("MainScene:CustomScreen:BoardSelectRandom", 1);
            for (var i = 1; i <= carouselSteps; i++)
            {
                var count = Count("MainScene:CustomScreen:BoardSelect");
                window.Click(NextBoardX, NextBoardY);
                WaitForEvent("MainScene:CustomScreen:BoardSelect", count + 1);
            }
            WaitForEvent("MainScene:CustomScreen:BoardSelect" + board, 1);
            Until(game, "MainScene:CustomScreen:Player2ToggleHuman", () => window.Click(Seat2Human.x, Seat2Human.y));
            Until(game, "MainScene:CustomScreen:Player3ToggleComputer", () => window.Click(Seat3Computer.x, Seat3Computer.y));
            Until(game, "MainScene:StartCustomGame", () => window.Click(StartX, StartY));
            PlayTurns(window, 8);
            game.Signal("TERM");
            game.AssertExit(0, 30);
        }
        var stopped = Saved();
        Assert.Equal(board, stopped.board);
        Assert.Equal([PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.HUMAN, PlayerType.COMPUTER], stopped.types);
        Assert.True(stopped.positions.Sum() > 0, "no stone moved in the turns played");
        AssertResumed(stopped, 1);

        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            WaitForEvent("MainScene:ContinueSavedGame", 2);
            PlayTurns(window, 4);
            window.Minimise();
            WaitForSaveNewerThan(DateTime.UtcNow.AddSeconds(-0.5));
            game.Signal("KILL");
            game.WaitForExit(30);
        }
        AssertResumed(Saved(), 3);
    }

    GameProcess Start() => new("--data-dir", _dir, "--report-first-frame");

    // Starts the game on the save, waits until the match is back, and stops it before a move can end.
    void AssertResumed((BoardInfo.BoardTheme board, PlayerType[] types, string[] names, int[] positions) before, int continues)
    {
        using (var game = Start())
        {
            Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
            WaitForEvent("MainScene:ContinueSavedGame", continues);
            Thread.Sleep(300);
            game.Signal("TERM");
            game.AssertExit(0, 30);
        }
        var after = Saved();
        Assert.Equal(before.board, after.board);
        Assert.Equal(before.names, after.names);
        // A stone stopped at the foot of a ladder or the head of a snake takes it as the match resumes.
        var connections = BoardInfo.ThemeToBoardInfo(before.board).nodeConnections;
        for (var seat = 0; seat < before.positions.Length; seat++)
            Assert.True(after.positions[seat] == before.positions[seat] || connections.Any(c => c.from == before.positions[seat] && c.to == after.positions[seat]),
                $"seat {seat} was on {before.positions[seat]} and resumed on {after.positions[seat]}");
    }

    // Rolls for the people whenever it is their turn; the computers play on their own.
    static void PlayTurns(X11Window window, int presses)
    {
        for (var i = 0; i < presses; i++)
        {
            window.Key("space");
            Thread.Sleep(1200);
        }
    }

    (BoardInfo.BoardTheme board, PlayerType[] types, string[] names, int[] positions) Saved()
    {
        var setup = GameInitializeDataRecord.Read(File.ReadAllBytes(Path.Combine(_dir, "GameInitializeSave.dat"))).Value
            ?? throw new InvalidOperationException("the saved setup does not read");
        var state = SaveDataRecord.Read(File.ReadAllBytes(Path.Combine(_dir, "GameSave.dat"))).Value
            ?? throw new InvalidOperationException("the saved state does not read");
        return (setup.boardTheme, setup.playerTypes, setup.playerNames, state.playerList.Select(p => p.stoneData.routePosition).ToArray());
    }

    void WaitForSaveNewerThan(DateTime time)
    {
        var file = Path.Combine(_dir, "GameSave.dat");
        var until = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < until && !(File.Exists(file) && File.GetLastWriteTimeUtc(file) > time))
            Thread.Sleep(100);
        Assert.True(File.GetLastWriteTimeUtc(file) > time, "pausing the window wrote no save");
        Thread.Sleep(500);
    }

    // Presses until the game reports the design event, a few times if a click came before the screen was ready.
    void Until(GameProcess game, string designEvent, Action press)
    {
        var before = Count(designEvent);
        for (var attempt = 0; attempt < 5; attempt++)
        {
            press();
            if (TryWaitForEvent(designEvent, before + 1, 4))
                return;
        }
        Assert.Fail($"the game never reported {designEvent}\n{game.stderr}");
    }

    void WaitForEvent(string designEvent, int count) =>
        Assert.True(TryWaitForEvent(designEvent, count, 60), $"the game did not report {designEvent} {count} times");

    bool TryWaitForEvent(string designEvent, int count, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (Count(designEvent) >= count)
                return true;
            Thread.Sleep(100);
        }
        return false;
    }

    // Design events whose name starts with the given text, in the analytics file of every run so far.
    int Count(string designEvent) => _folder.Events().Count(e => e.StartsWith(designEvent, StringComparison.Ordinal));
}
