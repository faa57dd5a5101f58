/*
 * Checks the ride down the snake from 20 to 4, once along a drawn path and once in a straight
 * line. The path text is added as a resource in the fixture's settings callback, which runs before
 * the match scene loads.
 */
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class RideTests
{
    // Classic: the snake 20 -> 4 drawn with a bend far to the right of both squares, the ladder 11 -> 30 straight.
    const string Rides = "squarePixels 100\n20 4 50,850 650,700 350,950\n11 30 950,850 950,750\n";
    /// <summary>
    /// The path's middle point in world units, measured from the centre of a board 1000 pixels
    /// wide: (650 - 500) / 100 = 1.5 and, with y pointing up, (500 - 700) / 100 = -2.
    /// </summary>
    static readonly Vector2 Bend = new(1.5f, -2f);

    static MatchFixture Match(string? rides) => new(BoardTheme.Classic, () =>
    {
        GameSettings.KeepRolling6 = false;
        if (rides is not null)
            EngineContext.current.resources.AddProvider(new MemoryResources().Text("Images/Game/Boards/Classic/Paths/rides", rides));
    }, PlayerType.HUMAN, PlayerType.HUMAN);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_snake_carries_its_stone_along_its_body_at_the_travel_speed_and_says_how_far(bool drawn)
    {
        using var m = Match(drawn ? Rides : null);
        m.Place(0, 15);
        m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
        m.manager.CustomRollDice(5);
        var stone = m.Stone(0);
        m.host.WaitUntil(() => stone.RoutePosition == 20 && stone.StepsToMove == 0, "the stone to reach the snake's head", 10);
        var head = stone.transform.position;
        var tail = m.Square(4).centre;
        var furthest = head.X;
        var frames = 0;
        // RoutePosition changes to 4 only when the ride ends, so the frames counted here cover the
        // pause and the whole path.
        while (stone.RoutePosition != 4)
        {
            m.host.Step();
            frames++;
            furthest = MathF.Max(furthest, stone.transform.position.X);
            Assert.True(frames < 600, "the ride ends");
        }
        // By the drawn points the path is about 6.2 + 3.9 = 10.1 units, or 1.26 s at 8 units per
        // second. The straight line is about 3.2 units, or 0.4 s.
        var length = drawn
            ? Vector2.Distance(new(head.X, head.Y), Bend) + Vector2.Distance(Bend, new(tail.X, tail.Y))
            : Vector3.Distance(head, tail);
        var seconds = frames * (1 / 60f);
        // the 0.1 s pause before the ride, then the path at 8 units per second
        Assert.InRange(seconds, 0.1f + length / 8f - 0.05f, 0.1f + length / 8f + 0.05f);
        if (drawn)
            Assert.True(furthest > Bend.X - 0.05f, $"the stone went only as far right as {furthest}");
        else
            Assert.True(furthest <= MathF.Max(head.X, tail.X) + 1e-3f);
        m.host.Step();
        // The escape ends after four digits: it is the minus sign U+2212, followed by 16, the
        // squares lost from 20 to 4.
        Assert.Contains("\u221216", m.host.DrawnTexts());
        // it rises from the stone
        var said = m.host.ScreenCenterOf("RideText");
        var at = Camera.main!.WorldToScreenPoint(stone.transform.position);
        Assert.InRange(said.X - at.X, -2, 2);
        Assert.InRange(said.Y - at.Y, 0, 60);
    }
}
