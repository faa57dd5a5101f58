using Serpentine.Engine;
using Serpentine.Game;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class SharedSquareTests
{
    const int Square = 37;

    // Seat i starts on Froms[i] and reaches square 37 with Rolls[i] (Classic 34 is a ladder foot).
    static readonly int[] Froms = [36, 35, 33, 32];
    static readonly int[] Rolls = [1, 2, 4, 5];

    // 'C' the centre, '0'..'3' the places of the 2x2 layout, '-' not on the square.
    public static TheoryData<int, bool, string> Arrivals => new()
    {
        // stones arriving on 37 in seat order, whether seat 0 then leaves, where each seat stands
        { 1, false, "C" },
        { 2, false, "01" },
        { 3, false, "012" },
        { 4, false, "0123" },
        { 2, true, "-C" },
        { 3, true, "-01" },
        { 4, true, "-123" },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Stones_on_one_square_share_it_in_arrival_order_and_make_room_when_one_leaves(int stones, bool firstLeaves, string places)
    {
        var seats = Enumerable.Repeat(PlayerType.HUMAN, Math.Max(2, stones)).ToArray();
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, seats);
        for (var seat = 0; seat < stones; seat++)
            m.Place(seat, Froms[seat]);
        var node = m.Square(Square);
        for (var seat = 0; seat < seats.Length; seat++)
        {
            if (seat >= stones)
            {
                m.Roll(1);
                continue;
            }
            m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING && !m.manager.isRolling, "the match to wait for a roll");
            m.manager.CustomRollDice(Rolls[seat]);
            var stone = m.Stone(seat);
            // the end of the last step's arc, before the stone joins the square and slides into its place
            m.host.WaitUntil(() => stone.StepsToMove == 1 && stone.cTime >= 1, "the end of the stone's last step", 10);
            Assert.True(Vector3.Distance(Arrival(node, seat), stone.transform.position) < 1e-3f,
                $"seat {seat} arrives at {stone.transform.position}, expected {Arrival(node, seat)}");
            m.Settle();
        }
        if (firstLeaves)
            m.Roll(1);
        m.host.RunSeconds(3);

        for (var seat = 0; seat < stones; seat++)
        {
            var stone = m.Stone(seat);
            if (places[seat] == '-')
            {
                Assert.DoesNotContain(stone, node.stoneList);
                continue;
            }
            Assert.Equal(Square, stone.RoutePosition);
            var expected = Place(node, places[seat]);
            Assert.True(Vector3.Distance(expected, stone.transform.position) < 1e-3f,
                $"seat {seat} stands at {stone.transform.position}, expected place {places[seat]} at {expected}");
        }
        Assert.Equal(places.Count(c => c != '-'), node.stoneList.Count);
    }

    // An arriving stone stops halfway between the centre and its place; the first one stops in the centre.
    static Vector3 Arrival(Node node, int alreadyThere)
    {
        if (alreadyThere == 0)
            return node.centre;
        var s = node.size;
        return node.centre + new Vector3(s.X * (Node.xPositions[alreadyThere] / 4f - 0.125f), s.Y * (Node.yPositions[alreadyThere] / 4f - 0.125f), 0);
    }

    static Vector3 Place(Node node, char place)
    {
        if (place == 'C')
            return node.centre;
        var i = place - '0';
        var s = node.size;
        return node.centre + new Vector3(s.X * (Node.xPositions[i] / 2f - 0.25f), s.Y * (Node.yPositions[i] / 2f - 0.25f), 0);
    }
}
