/*
 * Plays real matches and checks where stones are drawn when several share a square, wait in the
 * start area or return through an undo. Stones are set up with Place, moved with chosen rolls, and
 * given time to finish sliding before their positions are compared. Arrival and Place compute the
 * expected points from the node's centre, size and position tables, so the tests follow the layout
 * at any square size. Comparisons allow a small tolerance for floating-point positions.
 */
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class SharedSquareTests
{
    const int Square = 37;

    // Seat i starts on Froms[i] and reaches square 37 with Rolls[i] (Classic 34 is a ladder foot).
    static readonly int[] Froms = [36, 35, 33, 32];
    /// <summary>
    /// Paired by index with Froms so that each sum is 37: 36+1, 35+2, 33+4, 32+5. Change both
    /// arrays together.
    /// </summary>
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

    /// <summary>
    /// When the first stone leaves, the row decides who moves: one stone left returns to the centre
    /// and two left close up to places 0 and 1, but three left keep places 1, 2 and 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Stones_on_one_square_share_it_in_arrival_order_and_make_room_when_one_leaves(int stones, bool firstLeaves, string places)
    {
        // A match here has at least two seats, so the one-stone row gets a second player who never
        // comes to square 37.
        var seats = Enumerable.Repeat(PlayerType.HUMAN, Math.Max(2, stones)).ToArray();
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, seats);
        for (var seat = 0; seat < stones; seat++)
            m.Place(seat, Froms[seat]);
        var node = m.Square(Square);
        for (var seat = 0; seat < seats.Length; seat++)
        {
            if (seat >= stones)
            {
                // The extra seat still has to take its turn; a 1 from the start keeps it far from
                // square 37.
                m.Roll(1);
                continue;
            }
            // The roll is started directly on the manager, because the test has to look at the
            // stone in mid-move. The manager must be idle first, or the roll would fall into the
            // previous turn.
            m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING && !m.manager.isRolling, "the match to wait for a roll");
            m.manager.CustomRollDice(Rolls[seat]);
            var stone = m.Stone(seat);
            // the end of the last step's arc, before the stone joins the square and slides into its place
            m.host.WaitUntil(() => stone.StepsToMove == 1 && stone.cTime >= 1, "the end of the stone's last step", 10);
            // Seats arrive in order, so the seat number is also the count of stones already on the
            // square.
            Assert.True(Vector3.Distance(Arrival(node, seat), stone.transform.position) < 1e-3f,
                $"seat {seat} arrives at {stone.transform.position}, expected {Arrival(node, seat)}");
            m.Settle();
        }
        // Every seat has played once, so the turn is back at seat 0 and a 1 takes it from 37 to
        // 38.
        if (firstLeaves)
            m.Roll(1);
        // Leaves time for the stones to slide into their final places before they are measured.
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

    public static TheoryData<BoardTheme, int> SharedSquares => new()
    {
        { BoardTheme.Classic, 2 },
        { BoardTheme.Classic, 3 },
        { BoardTheme.Japan, 4 },
        { BoardTheme.Viking, 2 },
    };

    [Theory]
    [MemberData(nameof(SharedSquares))]
    public void Stones_sharing_a_square_are_drawn_inside_it(BoardTheme theme, int stones)
    {
        using var m = new MatchFixture(theme, Enumerable.Repeat(PlayerType.HUMAN, stones).ToArray());
        for (var seat = 0; seat < stones; seat++)
            m.Place(seat, 4);
        m.host.RunSeconds(2);
        var square = m.Square(4).spriteRenderer!.bounds;
        for (var seat = 0; seat < stones; seat++)
        {
            // The drawn bounds are compared, not the position, so a stone that is centred well but
            // scaled too large for the square also fails.
            var drawn = m.Stone(seat).GetComponent<SpriteRenderer>()!.bounds;
            Assert.True(drawn.xMin >= square.xMin - 1e-3f && drawn.xMax <= square.xMax + 1e-3f && drawn.yMin >= square.yMin - 1e-3f && drawn.yMax <= square.yMax + 1e-3f,
                $"seat {seat} is drawn over {drawn}, outside its square {square}");
        }
    }

    [Fact]
    public void Four_waiting_stones_stand_side_by_side_in_the_start_area_at_the_boards_edge_in_view()
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.HUMAN, PlayerType.COMPUTER);
        m.host.Step(3);
        var area = m.host.Find("StartArea").GetComponent<SpriteRenderer>()!.bounds;
        var first = m.Square(1).spriteRenderer!.bounds;
        // Square 1 is the board's lower left corner, so ten of its widths and heights from there
        // span the whole ten by ten board.
        var board = new Rect(first.xMin, first.yMin, first.width * 10, first.height * 10);
        Assert.True(area.yMax <= board.yMin && area.yMax > board.yMin - first.height / 2 && area.xMin >= board.xMin,
            $"the start area {area} lies along the board's bottom edge {board}");
        var drawn = Enumerable.Range(0, 4).Select(seat => m.Stone(seat).GetComponent<SpriteRenderer>()!.bounds).ToList();
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.True(area.Contains(drawn[seat].center) && drawn[seat].yMin >= area.yMin - 1e-3f && drawn[seat].yMax <= area.yMax + 1e-3f, $"seat {seat} waits at {drawn[seat]}, outside {area}");
            Assert.True(Camera.main!.worldView.Contains(drawn[seat].min) && Camera.main.worldView.Contains(drawn[seat].max), $"seat {seat} is out of view");
            // Neighbours may overlap by up to a tenth of a stone's width. The check also fixes the
            // order: each seat stands to the right of the one before it.
            if (seat > 0)
                Assert.True(drawn[seat].xMin >= drawn[seat - 1].xMax - 0.1f * drawn[seat].width, $"seats {seat - 1} and {seat} overlap");
        }
    }

    // Seat 0 a human, seat 1 the computer, each from its square with its roll.
    public static TheoryData<int, int, int, int> UndoCases => new()
    {
        // apart before, sharing 12 after the moves
        { 10, 2, 7, 5 },
        // sharing 10 before, apart after
        { 10, 2, 10, 3 },
        // sharing 10 before and 13 after
        { 10, 3, 10, 3 },
    };

    [Theory]
    [MemberData(nameof(UndoCases))]
    public void An_undo_draws_every_stone_on_the_square_it_went_back_to(int humanFrom, int humanRoll, int computerFrom, int computerRoll)
    {
        // Without the tutorial completed the computer waits for the scripted rolls.
        using var m = new MatchFixture(BoardTheme.Classic, () => { GameSettings.KeepRolling6 = false; TutorialInfo.TutorialCompleted = false; }, PlayerType.HUMAN, PlayerType.COMPUTER);
        m.Place(0, humanFrom);
        m.Place(1, computerFrom);
        m.Roll(humanRoll);
        // The computer's roll is given by hand, so its turn must have begun; otherwise the roll
        // would be taken for the human's.
        m.host.WaitUntil(() => m.manager.ActivePlayer == 1 && !m.manager.isRolling, "the computer's turn");
        m.manager.CustomRollDice(computerRoll);
        m.Settle();
        Assert.Equal((humanFrom + humanRoll, computerFrom + computerRoll), (m.Stone(0).RoutePosition, m.Stone(1).RoutePosition));

        // One undo takes back both moves, the computer's and the human's before it.
        m.manager.Undo();
        m.host.RunSeconds(4);
        foreach (var (seat, square) in new[] { (0, humanFrom), (1, computerFrom) })
        {
            var stone = m.Stone(seat);
            var node = m.Square(square);
            Assert.Equal(square, stone.RoutePosition);
            Assert.Contains(stone, node.stoneList);
            // The expected place follows the stone's index in the list, since the order on the
            // square after an undo is not fixed by the seats. A stone alone belongs in the centre.
            var place = node.stoneList.Count == 1 ? 'C' : (char)('0' + node.stoneList.IndexOf(stone));
            Assert.True(Vector3.Distance(Place(node, place), stone.transform.position) < 1e-3f,
                $"seat {seat} is drawn at {stone.transform.position}, its square {square} has it at {Place(node, place)}");
        }
        // The squares the stones had moved to must have let go of them. A square that is also a
        // starting one is skipped, because it rightly holds a stone.
        foreach (var square in new[] { humanFrom + humanRoll, computerFrom + computerRoll })
            if (square != humanFrom && square != computerFrom)
                Assert.Empty(m.Square(square).stoneList);
    }

    // An arriving stone stops halfway between the centre and its place; the first one stops in the centre.
    static Vector3 Arrival(Node node, int alreadyThere)
    {
        if (alreadyThere == 0)
            return node.centre;
        var s = node.size;
        // Exactly half the offset that Place gives for the same index: a table value of 1 yields
        // 1/4 - 0.125 = 0.125 of the size here and 0.25 there.
        return node.centre + new Vector3(s.X * (Node.xPositions[alreadyThere] / 4f - 0.125f), s.Y * (Node.yPositions[alreadyThere] / 4f - 0.125f), 0);
    }

    static Vector3 Place(Node node, char place)
    {
        if (place == 'C')
            return node.centre;
        // The digit is an index into the position tables. A value of 0 shifts the stone by -0.25
        // of the square's size and a value of 1 by +0.25.
        var i = place - '0';
        var s = node.size;
        return node.centre + new Vector3(s.X * (Node.xPositions[i] / 2f - 0.25f), s.Y * (Node.yPositions[i] / 2f - 0.25f), 0);
    }
}
