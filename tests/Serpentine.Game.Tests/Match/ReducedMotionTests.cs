/*
 * Checks the reduced motion setting twice: how its value is chosen, and that it changes only what
 * is seen. For the second, Play runs a whole match on a fresh fixture, whose host seeds the random
 * numbers alike each time, and returns an event log stamped with frame numbers plus the largest
 * die scale and hop. Comparing the two logs shows that rolls, moves and timing agree.
 */
using Serpentine.Engine.Testing;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class ReducedMotionTests
{
    // What a seeded match did, frame by frame, and how far its die and stones strayed from rest.
    sealed record Played(List<string> events, float largestDieScale, float highestHop);

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    public void Less_motion_follows_the_desktop_until_the_player_chooses(bool desktopAsks, int? chosen, bool expected)
    {
        using var host = new TestHost();
        host.engine.app.desktopReducesMotion = () => desktopAsks;
        if (chosen is int stored)
            GameSettings.ReducedMotion = stored == 1;
        Assert.Equal(expected, GameSettings.ReducedMotion);
        // Reading the setting above must not store it, or the desktop's wish would stop counting
        // after the first read.
        Assert.Equal(chosen is not null, Prefs.HasKey("reducedMotion"));
    }

    [Fact]
    public void Less_motion_plays_the_same_seeded_match_in_the_same_frames_without_jumps_or_hops()
    {
        var moving = Play(reducedMotion: false);
        var still = Play(reducedMotion: true);

        // Each entry begins with its frame number, so a match with the same moves but one frame of
        // delay fails here.
        Assert.Equal(moving.events, still.events);
        Assert.Contains(moving.events, e => e.Contains("won"));
        Assert.True(moving.largestDieScale > 1.1f && moving.highestHop > 0.1f, $"the plain match should jump and hop: {moving}");
        Assert.Equal(1f, still.largestDieScale, 3);
        Assert.Equal(0f, still.highestHop, 3);
    }

    // A human (who waits two seconds before each roll, so that the stone hovers) and two computers on
    // the classic board at triple speed, to the end.
    static Played Play(bool reducedMotion)
    {
        using var m = new MatchFixture(BoardTheme.Classic, () =>
        {
            GameSettings.ReducedMotion = reducedMotion;
            GameSettings.GameSpeed = 3;
        }, PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.COMPUTER);
        var events = new List<string>();
        var manager = m.manager;
        manager.activePlayerChanged += (seat, _) => events.Add($"{Time.frameCount} turn {seat} at {string.Join(",", manager.playerList.Select(p => p.stone!.RoutePosition))}");
        manager.gameEnded += (_, seat) => events.Add($"{Time.frameCount} won {seat}");
        foreach (var p in manager.playerList)
            p.stone!.connectionTaken += (s, from, to) => events.Add($"{Time.frameCount} seat {s.StoneId} {from}->{to}");
        var restingDie = manager.dice!.transform.localScale.X;
        var dieScale = 0f;
        var hop = 0f;
        var humanWaited = 0;
        // The cap of 36000 frames ends a match that never finishes. Its log then has no "won"
        // entry, which the test notices.
        for (var frame = 0; frame < 60 * 600 && !manager.IsGameFinished; frame++)
        {
            // The increment comes last in the condition, so only frames in which the human could
            // roll are counted. Testing for equality with 120 asks for one roll per wait, and the
            // count restarts once the die rolls.
            if (manager.ActivePlayer == 0 && manager.state == GameManager.States.WAITING && !manager.isRolling && ++humanWaited == 120)
            {
                events.Add($"{Time.frameCount} roll");
                manager.HumanRollDice();
            }
            if (manager.isRolling)
                humanWaited = 0;
            m.host.Step();
            dieScale = MathF.Max(dieScale, manager.dice.transform.localScale.X / restingDie);
            // Moving stones are left out because a walk up the board also raises Y and would pass
            // for a hop.
            foreach (var p in manager.playerList.Where(p => !p.stone!.isMoving))
                hop = MathF.Max(hop, p.stone!.transform.position.Y - p.stone.restPosition.Y);
        }
        return new Played(events, dieScale, hop);
    }
}
