/*
 * Checks the board, the die, the roll arrow and the start and end of matches, mostly on a match
 * set up by MatchFixture. The animation tests drive the clock themselves: they step the host by
 * small fixed amounts, record a sample after each step and then judge the whole recording. The
 * computer match runs until the manager reports its end. The last two tests look at how the match
 * scene starts, once with a good setup and once with one that is refused.
 */
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class BoardAndDiceTests
{
    [Fact]
    public void The_route_numbers_its_squares_in_a_serpentine_and_links_the_connections()
    {
        using var m = new MatchFixture(BoardTheme.Halloween, PlayerType.HUMAN, PlayerType.HUMAN);
        var route = m.manager.route!;
        // Node_0 is the start, so 100 squares make 101 nodes.
        Assert.Equal(101, route.nodeList.Count);
        Assert.Equal(10, route.boardRowCount);
        Assert.Equal(Enumerable.Range(0, 101).Select(i => "Node_" + i), route.nodeList.Select(t => t.name));
        // Rows hold ten squares and turn at the end: 11 sits above 10 and 21 above 20, while 20,
        // the end of the second row, comes back above 1.
        foreach (var (below, above) in new[] { (10, 11), (20, 21), (1, 20) })
        {
            Assert.Equal(m.Square(below).centre.X, m.Square(above).centre.X, 4);
            Assert.True(m.Square(above).centre.Y > m.Square(below).centre.Y);
        }
        // The top row runs leftwards, so 100 lies to the left of 91.
        Assert.True(m.Square(91).centre.Y > m.Square(90).centre.Y && m.Square(100).centre.X < m.Square(91).centre.X);
        // On this board 22 is a snake's head leading to 1 and 3 is a ladder's foot leading to 18;
        // 4 has no link.
        Assert.Equal(1, m.Square(22).connectedNode!.nodeId);
        Assert.Equal(18, m.Square(3).connectedNode!.nodeId);
        Assert.Null(m.Square(4).connectedNode);
        // the rules the stones ask carry a stone along the very links the squares show
        Assert.Equal(100, route.boardSquares.Last);
        // A square without a link carries a stone to itself, hence the fallback to k: 3 gives 18,
        // 4 gives 4.
        Assert.All(Enumerable.Range(0, 101), k => Assert.Equal(m.Square(k).connectedNode?.nodeId ?? k, route.boardSquares.CarriedTo(k)));
        // Sprite ids count from the top left, row by row, while squares count from the bottom left
        // in a serpentine. Square 100 is therefore 0, 91 is 9, 20 is 80, 11 is 89, 1 is 90 and 10
        // is 99.
        Assert.Equal([90, 99, 89, 80, 9, 0], new[] { 1, 10, 11, 20, 91, 100 }.Select(route.GetNodeSpriteId));
    }

    [Fact]
    public void The_die_shows_nineteen_random_faces_then_the_rolled_one_at_one_second_jumping_and_rocking_back_to_rest()
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.HUMAN);
        var dice = m.manager.dice!;
        var changes = new List<(float time, int face, float scale, float tilt)>();
        var start = Time.time;
        var rest = dice.transform.localScale.X;
        var rolling = dice.StartCoroutine(dice.RollTheDice(6, 1.0f, 20));
        var frames = 0;
        // At 0.01 s a step, 200 frames allow two seconds, so a roll that never ends fails the
        // assertions below instead of hanging the test.
        while (!rolling.isDone && frames++ < 200)
        {
            m.host.Step(1, 0.01f);
            changes.Add((Time.time - start, dice.shownFace, dice.transform.localScale.X / rest, dice.transform.localRotation));
        }
        // Summed float steps can end a hair below one second, so 0.999 counts as the full second.
        var settled = changes.First(c => c.time >= 0.999f);
        Assert.Equal(6, settled.face);
        Assert.InRange(changes.Last().time, 0.999f, 1.02f);
        Assert.All(changes.Where(c => c.time < 0.94f), c => Assert.InRange(c.face, 1, 6));
        // The peak may fall between two samples, so the highest recorded value may lie a little
        // under the constant. The same holds for the two tilt limits.
        Assert.InRange(changes.Max(c => c.scale), Dice.JUMP_HEIGHT - 0.01f, Dice.JUMP_HEIGHT + 0.001f);
        Assert.InRange(changes.Max(c => c.tilt), Dice.JUMP_TILT - 0.5f, Dice.JUMP_TILT);
        Assert.InRange(changes.Min(c => c.tilt), -Dice.JUMP_TILT, -Dice.JUMP_TILT + 0.5f);
        // the jump lasts a step longer than the faces
        m.host.RunSeconds(0.1f);
        Assert.Equal((rest, 0f), (dice.transform.localScale.X, dice.transform.localRotation));
    }

    public static TheoryData<string, float, bool> ArrowTimelines => new()
    {
        // Show (S) and Hide (H) calls at seconds of real time, game speed, whether the arrow shows within 10 s
        { "S0 H3.9", 1, false },
        { "S0 H3.9", 0, false },
        { "S0 S2 H5", 1, false },
        { "S0 H1 S1.5 H5", 1, false },
        { "S0 H3.9 S4 H7.9", 1, false },
        { "S0", 0, true },
        { "S0 H1 S2", 1, true },
    };

    [Theory]
    [MemberData(nameof(ArrowTimelines))]
    public void The_arrow_bounces_only_once_the_roll_button_has_waited_four_seconds(string timeline, float gameSpeed, bool shows)
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.HUMAN);
        var arrow = m.manager.dice!.diceArrow!;
        var image = arrow.GetComponent<Image>()!;
        // "S0 H3.9" becomes a show call at 0 s and a hide call at 3.9 s. The calls must be listed
        // in rising time, because the loop below walks them with a single index.
        var calls = timeline.Split(' ').Select(c => (show: c[0] == 'S', at: float.Parse(c[1..], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        arrow.Hide();
        // The clock of the timelines is real time: with a game speed of 0, "S0" is still expected
        // to bring up the arrow.
        Time.timeScale = gameSpeed;
        var firstShown = float.NaN;
        var lifts = new List<float>();
        var next = 0;
        const float frame = 1 / 60f;
        for (var t = 0f; t < 10; t += frame)
        {
            // The small tolerance keeps a call from slipping a frame through rounding, and the
            // loop makes several calls in one frame if they are due together.
            for (; next < calls.Count && calls[next].at <= t + 1e-4f; next++)
                arrow.Activate(calls[next].show);
            m.host.Step(1, frame);
            if (image.color.a > 0 && float.IsNaN(firstShown))
                firstShown = t;
            if (!float.IsNaN(firstShown))
                lifts.Add(((RectTransform)arrow.transform).anchoredPosition.Y);
        }
        Assert.Equal(shows, !float.IsNaN(firstShown));
        if (!shows)
            return;
        var lastShow = calls.Last(c => c.show).at;
        // The wait starts again at the last Show: "S0 H1 S2" must show the arrow at 6 s, give or
        // take two frames.
        Assert.InRange(firstShown, lastShow + 4 - 2 * frame, lastShow + 4 + 2 * frame);
        Assert.True(lifts.Max() > 0, "the arrow bounces once visible");
        // After 70 frames, a little over a second, the arrow must still touch its resting height
        // exactly at some frame.
        Assert.Contains(0f, lifts.Skip(70));
    }

    [Fact]
    public void A_human_who_rolls_within_four_seconds_never_sees_the_arrow_until_the_next_roll_button_waits()
    {
        // KeepRolling6 is off so that the turn passes to seat 1 whatever the first roll is.
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN);
        var image = m.manager.dice!.diceArrow!.GetComponent<Image>()!;
        var visible = new List<(int seat, bool button, float alpha)>();
        void Watch(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1 / 60f)
            {
                m.host.Step();
                visible.Add((m.manager.ActivePlayer, m.manager.rollDiceButton!.activeSelf, image.color.a));
            }
        }
        Watch(3.8f);
        m.host.Tap("RollButton");
        m.host.WaitUntil(() => m.manager.ActivePlayer == 1 && m.manager.rollDiceButton!.activeSelf, "the computer's turn with the roll button shown", 10);
        Assert.All(visible, v => Assert.Equal(0, v.alpha));
        // Dropping the first turn's samples makes the indexes below count from the moment seat 1's
        // button was shown.
        visible.Clear();
        Watch(4.5f);
        // 235 samples at a sixtieth of a second are about 3.9 s, just short of the wait. The last
        // sample, at 4.5 s, must be fully opaque.
        Assert.All(visible.Take(235), v => Assert.Equal(0, v.alpha));
        Assert.Equal(1, visible[^1].alpha);
        Assert.All(visible, v => Assert.True(v.seat == 1 && v.button));
    }

    public static TheoryData<BoardTheme> Themes => new(Enum.GetValues<BoardTheme>());

    [Theory]
    [MemberData(nameof(Themes))]
    public void Four_computer_seats_play_a_whole_match_to_its_end(BoardTheme theme)
    {
        using var m = new MatchFixture(theme, () => GameSettings.GameSpeed = 50, PlayerType.COMPUTER, PlayerType.COMPUTER, PlayerType.COMPUTER, PlayerType.COMPUTER);
        m.host.WaitUntil(() => m.manager.IsGameFinished, "the match to finish", 6000, 0.25f);
        // Exactly one stone may stand on 100, so the match must stop at its first winner.
        Assert.Single(m.manager.playerList, p => p.stone!.RoutePosition == 100);
    }

    [Fact]
    public void The_match_scene_starts_initializer_route_view_turn_loop_then_stones()
    {
        using var m = new MatchFixture(BoardTheme.Viking, PlayerType.HUMAN, PlayerType.COMPUTER);
        Assert.Null(SceneObject.Find("GameInitializer"));
        Assert.Equal(BoardTheme.Viking, BoardInfo.instance!.boardTheme);
        Assert.Equal(101, m.Stone(1).nodeList.Count);
        Assert.True(m.host.IsDrawn("Node_100"));
        // Scripts with lower order values run first, so these rising numbers fix the sequence in
        // the test's name.
        Assert.Equal(new[] { -1000, -900, -850, -800 }, new[] { typeof(GameInitializer), typeof(Route), typeof(CameraScript), typeof(GameManager) }
            .Select(t => ((ExecutionOrderAttribute)Attribute.GetCustomAttribute(t, typeof(ExecutionOrderAttribute))!).order));
    }

    /// <summary>
    /// The first case has a single seat; the second has two seats but three names.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameManager.Player.PlayerType.HUMAN }, 1, "1 seats")]
    [InlineData(new[] { GameManager.Player.PlayerType.HUMAN, GameManager.Player.PlayerType.COMPUTER }, 3, "differ in length")]
    public void A_bad_setup_is_refused_with_a_log_line_and_the_previous_scene_returns(GameManager.Player.PlayerType[] seats, int names, string problem)
    {
        using var host = new Serpentine.Engine.Testing.TestHost().WithShippedResources();
        // The error is announced to the host before the scene that logs it is loaded.
        host.ExpectLogError("match setup refused");
        GameInitializeData.instance = new GameInitializeData
        {
            playerNames = Enumerable.Repeat("x", names).ToArray(),
            playerTypes = seats,
            avatars = new int[seats.Length],
            stones = new int[seats.Length],
        };
        // Only scene 1 is loaded by hand, so a Menu object can be there at the end only if the
        // refusal brought scene 0 back.
        host.Register(0, "Menu", () => new SceneObject("Menu"));
        host.Register(1, "Match", MatchSceneBuilder.Build);
        host.Load(1);
        host.Step(3);
        Assert.Contains(host.log, l => l.Contains("match setup refused") && l.Contains(problem));
        Assert.NotNull(SceneObject.Find("Menu"));
    }
}
