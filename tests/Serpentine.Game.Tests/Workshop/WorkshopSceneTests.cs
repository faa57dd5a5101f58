/*
 * Drives the workshop through simulated drags, key presses and button taps, then checks the board,
 * the screen's text, the clipboard and the saved entries that result. Two tests start from the
 * menu with MenuFixture and the workshop registered beside it; the others each build a
 * WorkshopSceneFixture, whose host delivers the input and whose board, view and screen are read
 * back. Connections are compared as an ordered list, so the order in which they were made is part
 * of what is checked.
 */
using Serpentine.Game.Tests.Menu;
using static Serpentine.Game.WorkshopConnection;

namespace Serpentine.Game.Tests.Workshop;

/// <summary>
/// The workshop scene built through its controls: snakes and ladders added and moved by dragging and
/// by the keyboard, refused changes with their reasons, undo and redo, the live figures, and the share
/// code copied and pasted back.
/// </summary>
public sealed class WorkshopSceneTests
{
    [Fact]
    public void Dragging_adds_a_snake_head_to_tail_and_a_ladder_foot_to_top_and_the_figures_follow_each_change()
    {
        using var s = new WorkshopSceneFixture();
        var figures = s.host.Find<WorkshopFiguresView>();
        // The figures must already be filled in when the scene opens: this reading is the baseline
        // for the snake below.
        var empty = figures.shown!.expectedMoves;
        // No tool has been chosen yet, so the scene must open with the snake tool for this drag to
        // make a snake.
        s.Drag(87, 24);
        Assert.Equal([new WorkshopConnection(Kind.Snake, 87, 24)], s.board.connections);
        var withSnake = figures.shown!.expectedMoves;
        Assert.True(withSnake > empty, $"a snake makes the way longer: {withSnake} after {empty}");
        // The figure on view must equal one worked out afresh from the current board and rules, to
        // nine decimals, so it cannot lag behind the board.
        Assert.Equal(WorkshopFigures.Of(s.board, WorkshopFigures.CurrentRules())!.expectedMoves, withSnake, 9);

        s.Tool(Kind.Ladder);
        s.Drag(12, 45);
        Assert.Equal([new WorkshopConnection(Kind.Snake, 87, 24), new WorkshopConnection(Kind.Ladder, 12, 45)], s.board.connections);
        // drawn with the ladder under the snake, the one just made selected
        Assert.Equal(["Classic Ladder12-45 selected", "Classic Snake87-24"], Shown(s.screen.pieces!));
        Assert.True(figures.shown!.expectedMoves < withSnake);
        // The expected text is formatted by LocalNumbers and not written as a literal, so the
        // check does not depend on how the current language writes decimals.
        Assert.Equal(LocalNumbers.Format("{0:0.0}", figures.shown.expectedMoves), figures.boardValues[0].text);

        // a drag from an end moves that end
        s.Drag(24, 33);
        // The ladder tool is still chosen, yet the drag began on the snake's tail at 24, so 87-24
        // becomes 87-33. It also keeps index 0, its place in the list.
        Assert.Equal(new WorkshopConnection(Kind.Snake, 87, 33), s.board.connections[0]);
    }

    [Fact]
    public void The_keyboard_reaches_the_board_with_Tab_and_sets_both_ends_with_Enter_and_Delete_removes_the_selected_one()
    {
        using var s = new WorkshopSceneFixture();
        // At most 30 presses of Tab: a board that cannot be reached then fails on the assertion
        // below and does not hang the test.
        for (var guard = 0; Selectable.current != s.view && guard < 30; guard++)
            s.host.Press(KeyCode.Tab);
        Assert.Same(s.view, Selectable.current);
        s.CursorTo(15);
        s.host.Press(KeyCode.Return);
        // The first Enter only marks 15 as the start. The second, with the cursor on 4, completes
        // the connection as 15-4.
        Assert.Equal(15, s.view.pendingSquare);
        s.CursorTo(4);
        // what Enter would make shows beforehand
        Assert.Equal(["Classic Snake15-4"], Shown(s.screen.preview!));
        s.host.Press(KeyCode.Return);
        Assert.Empty(Shown(s.screen.preview!));
        // what the board shows, the selected one glowing
        Assert.Equal(["Classic Snake15-4 selected"], Shown(s.screen.pieces!));
        Assert.Equal([new WorkshopConnection(Kind.Snake, 15, 4)], s.board.connections);

        // Enter on an end selects it; Delete takes it away
        s.host.Press(KeyCode.Return);
        // The number is an index into the board's connections; the cursor still stands on 4, the
        // tail of the snake at index 0.
        Assert.Equal(0, s.screen.editor.selected);
        s.host.Press(KeyCode.Escape);
        // Escape was pressed in between and the snake must still go, so Escape may not clear what
        // Delete acts on.
        s.host.Press(KeyCode.Delete);
        Assert.Empty(s.board.connections);
    }

    /// <summary>
    /// Names the active children of a layer in child order. Hidden objects are skipped, so a piece
    /// that is switched off but still in the layer does not count, and the order tells which piece
    /// lies under which.
    /// </summary>
    static IEnumerable<string> Shown(RectTransform layer) =>
        Enumerable.Range(0, layer.childCount).Select(layer.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name);

    [Fact]
    public void Left_and_right_go_on_into_the_next_row_so_that_they_alone_reach_every_square()
    {
        using var s = new WorkshopSceneFixture();
        s.view.Select();
        // The starting square and 99 presses make 100 squares only if no press repeats one. The
        // set drops duplicates, so a single stall at the end of a row leaves the count below 100.
        var seen = new HashSet<int> { s.view.cursorSquare };
        for (var i = 0; i < 99; i++)
        {
            s.host.Press(KeyCode.RightArrow);
            seen.Add(s.view.cursorSquare);
        }
        Assert.Equal(100, seen.Count);
    }

    /// <summary>
    /// Each row gives the tool, the start, the end and the localization key of the reason expected.
    /// 50-1 goes down and 20-100 goes up, so both have the right direction and are refused for
    /// their end squares alone.
    /// </summary>
    public static TheoryData<Kind, int, int, string> Refused => new()
    {
        { Kind.Snake, 30, 60, WorkshopRules.SNAKE_GOES_DOWN },
        { Kind.Ladder, 60, 30, WorkshopRules.LADDER_GOES_UP },
        { Kind.Snake, 50, 1, WorkshopRules.FIRST_OR_LAST },
        { Kind.Ladder, 20, 100, WorkshopRules.FIRST_OR_LAST },
        // the board already holds a snake from 87 to 24: a new one may not end on 24
        { Kind.Ladder, 9, 24, WorkshopRules.SQUARE_TAKEN },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_change_shows_its_reason_and_changes_nothing(Kind tool, int from, int to, string reason)
    {
        using var s = new WorkshopSceneFixture();
        s.Drag(87, 24);
        var before = s.board;
        s.Tool(tool);
        s.Drag(from, to);
        // Compares references, not contents: a refused change may not even swap the board for an
        // equal copy.
        Assert.Same(before, s.board);
        Assert.Equal(reason, s.screen.problem);
        Assert.Equal(LocalizationSystem.GetLocalizedValue(reason), s.screen.status!.text);
        // Nothing has been undone here, so a refusal must not leave anything to redo.
        Assert.False(s.screen.editor.canRedo);
        // the next change that goes through takes the reason away
        s.host.Tap("BtnUndo");
        Assert.Null(s.screen.problem);
    }

    [Fact]
    public void Undo_and_redo_step_through_the_changes_by_key_and_by_button()
    {
        using var s = new WorkshopSceneFixture();
        s.Drag(87, 24);
        s.Drag(65, 43);
        Assert.Equal(2, s.board.connections.Count);
        // Keys and buttons take turns so that both are shown to work on one history: the count
        // goes 2, 1, 0, then back to 1 and 2.
        s.host.Press(KeyCode.LeftControl, KeyCode.Z);
        Assert.Single(s.board.connections);
        s.host.Tap("BtnUndo");
        Assert.Empty(s.board.connections);
        Assert.False(s.host.Find<WorkshopScreenController>().undoButton!.interactable);
        s.host.Press(KeyCode.LeftControl, KeyCode.Y);
        Assert.Single(s.board.connections);
        s.host.Tap("BtnRedo");
        Assert.Equal(2, s.board.connections.Count);
        // a new change after an undo drops what could have been redone
        s.host.Press(KeyCode.LeftControl, KeyCode.Z);
        // Before this drag the board holds 87-24, and 65-43 could be redone. The drag puts 55-35
        // in second place and 65-43 is gone for good.
        s.Drag(55, 35);
        Assert.False(s.screen.editor.canRedo);
        Assert.Equal([new WorkshopConnection(Kind.Snake, 87, 24), new WorkshopConnection(Kind.Snake, 55, 35)], s.board.connections);
    }

    [Fact]
    public void The_code_copied_and_pasted_back_builds_the_same_board_and_a_bad_code_is_refused_with_one_line()
    {
        using var s = new WorkshopSceneFixture();
        s.Drag(87, 24);
        s.Tool(Kind.Ladder);
        s.Drag(12, 45);
        // Kept for encoding and comparing after the two undos below, so the test relies on undo
        // leaving this object unchanged.
        var built = s.board;
        s.host.Tap("BtnShare");
        s.host.Tap("BtnCopy");
        Assert.Equal(WorkshopCode.Encode(built), s.host.backend.clipboard);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("workshopCopied"), s.screen.shareNote!.text);
        s.host.Tap("BtnClose");
        s.host.Tap("BtnUndo");
        s.host.Tap("BtnUndo");
        Assert.Empty(s.board.connections);

        s.host.Tap("BtnShare");
        s.host.backend.clipboard = "not a board";
        // The tap gives the field the focus, which the paste by key needs; the import button then
        // reads what was pasted.
        s.host.Tap("FieldCode");
        s.host.Press(KeyCode.LeftControl, KeyCode.V);
        s.host.Tap("BtnImport");
        Assert.Equal(LocalizationSystem.GetLocalizedValue(WorkshopCode.DAMAGED), s.screen.shareNote!.text);
        Assert.Empty(s.board.connections);

        s.host.backend.clipboard = WorkshopCode.Encode(built);
        // The refused text may still stand in the field and would mix with the next paste, so the
        // field is emptied first.
        s.screen.importField!.SetTextWithoutNotify("");
        s.host.Tap("FieldCode");
        s.host.Press(KeyCode.LeftControl, KeyCode.V);
        s.host.Tap("BtnImport");
        Assert.Equal(built, s.board);
        // Only a code that is accepted closes the overlay. After the refused one it stayed open,
        // or the second tap on the field could not have worked.
        Assert.False(s.screen.shareOverlay!.activeSelf);
    }

    [Fact]
    public void The_main_menu_s_button_opens_the_workshop_and_its_back_button_the_menu()
    {
        // The menu is held back until the workshop is registered under its scene index, so that
        // the button has a scene to open.
        using var menu = new MenuFixture(open: false);
        menu.host.Register(WorkshopSceneBuilder.SCENE_INDEX, "Workshop", WorkshopSceneBuilder.Build);
        menu.Open();
        menu.host.Tap("BtnWorkshop");
        menu.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == WorkshopSceneBuilder.SCENE_INDEX, "the workshop opens");
        menu.host.RunSeconds(1);
        menu.host.Tap("BtnBack");
        menu.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == MainMenuSceneBuilder.SCENE_INDEX, "the menu opens again");
    }

    [Fact]
    public void Save_keeps_the_named_board_in_one_place_and_play_starts_a_match_on_it()
    {
        using var s = new WorkshopSceneFixture();
        // A bare object takes the match's scene index, so the test covers what is handed over
        // without building a real match.
        s.host.Register(SceneChanger.GAME_SCENE, "Match", () => new SceneObject("StandInMatch"));
        s.Drag(87, 24);
        // The name is set without a change event, so saving has to take it from the field itself.
        s.screen.nameField!.SetTextWithoutNotify("Snake pit");
        s.host.Tap("BtnSave");
        Assert.Equal(LocalizationSystem.GetLocalizedValue("workshopSaved"), s.screen.status!.text);
        s.Drag(65, 43);
        s.host.Tap("BtnSave");
        // Two saves must leave a single entry: the second writes over the first, and the entry
        // then holds both snakes.
        var kept = Assert.Single(WorkshopStore.List());
        Assert.Equal(("Snake pit", s.board), (kept.name, kept.board));

        s.host.Tap("BtnPlay");
        s.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == SceneChanger.GAME_SCENE, "the match opens");
        // The match receives the board, its name and its theme through this shared instance, which
        // has to outlive the change of scene.
        var setup = GameInitializeData.instance!;
        Assert.Equal((s.board, "Snake pit", s.board.theme), (setup.workshopBoard, setup.workshopName, setup.boardTheme));
    }

    [Fact]
    public void The_custom_game_s_make_your_own_button_opens_the_workshop()
    {
        using var menu = new MenuFixture(open: false);
        menu.host.Register(WorkshopSceneBuilder.SCENE_INDEX, "Workshop", WorkshopSceneBuilder.Build);
        menu.Open();
        menu.keys.OpenCustomScreen();
        menu.host.RunSeconds(1);
        menu.host.Tap("BtnMakeYourOwn");
        menu.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == WorkshopSceneBuilder.SCENE_INDEX, "the workshop opens");
    }

    [Fact]
    public void The_theme_arrows_go_round_the_owned_themes_only_and_keep_the_snakes_and_ladders()
    {
        using var s = new WorkshopSceneFixture();
        s.Drag(87, 24);
        var owned = WorkshopScreenController.OwnedThemes();
        Assert.DoesNotContain(BoardInfo.BoardTheme.Halloween, owned);
        var seen = new List<BoardInfo.BoardTheme>();
        // One tap for each owned theme makes a full round: every theme must turn up once, and the
        // last tap must land on Classic again. Both lists are sorted before comparing, so the
        // order of the arrows is left open.
        for (var i = 0; i < owned.Count; i++)
        {
            s.host.Tap("BtnThemeNext");
            seen.Add(s.board.theme);
            Assert.Equal([new WorkshopConnection(Kind.Snake, 87, 24)], s.board.connections);
        }
        Assert.Equal(owned.OrderBy(t => t), seen.OrderBy(t => t));
        Assert.Equal(BoardInfo.BoardTheme.Classic, s.board.theme);
    }

    /// <summary>
    /// The eight snakes start at 71 or higher and end at 9 or lower; 99-2 alone costs 97 squares.
    /// That draws matches out and tests the far end of the chart.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("99-2,95-3,91-4,87-5,83-6,79-7,75-8,71-9")]
    public void The_chart_reaches_the_round_by_which_nearly_every_match_is_over_on_short_and_long_boards(string snakes)
    {
        using var s = new WorkshopSceneFixture();
        // Replace sets the whole board at once without any drags; the host then runs a step before
        // the bars are read.
        s.screen.editor.Replace(WorkshopBoards.Parse(snakes));
        s.host.Step();
        var figures = s.host.Find<WorkshopFiguresView>();
        // The last height belongs to the longest matches drawn. On a chart 100 high it must lie
        // above 0 and below 20.
        var heights = figures.bars.Select(b => b.sizeDelta.Y).ToList();
        // the taller of this board's bars and Classic's marks reaches the top
        Assert.Equal(figures.chartHeight, Math.Max(heights.Max(), figures.marks.Max(m => m.anchoredPosition.Y)), 3);
        // the longest matches are drawn too: the chart does not stop while a fair share of them is still going
        Assert.True(heights[^1] > 0 && heights[^1] < 0.2f * figures.chartHeight, $"the last bar is {heights[^1]} of {figures.chartHeight}");
    }
}
