/*
 * Drives the custom match screen through its seats, carousels and start button, then reads the
 * setup that the started match receives. Seats share one pool of pieces, so a choice in one seat
 * limits the others, and the tests depend on the order in which pieces are taken and freed.
 * Choices live in the preferences: one test leaves the screen and opens it again in a second run
 * on the same data folder, another stores bad values before the screen first reads them. Kept
 * workshop boards are saved before the menu starts so that the carousel includes them.
 */
using Serpentine.Game.Tests.Workshop;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Menu;

/// <summary>The custom setup: fresh defaults, pieces that two seats never share, invalid setups, and choices kept across runs.</summary>
public sealed class CustomScreenTests
{
    /// <summary>
    /// A seat on this index has no piece yet and is given one at the start of the match.
    /// MenuFixture.AVATARS plays the same part for avatars. Inside this class the name hides
    /// System.Random.
    /// </summary>
    const int Random = MenuFixture.PIECES;

    [Fact]
    public void A_fresh_screen_has_a_human_and_a_computer_with_their_pieces_and_two_empty_seats_on_random()
    {
        using var menu = new MenuFixture();
        menu.OpenCustom();
        var seats = menu.custom.players;
        Assert.Equal((true, 0), (seats[0].IsHuman(), seats[0].pieceIndex));
        Assert.Equal((true, 2), (seats[1].IsComputer(), seats[1].pieceIndex));
        Assert.All(seats[2..], s => Assert.Equal((true, Random, MenuFixture.AVATARS), (s.IsNone(), s.pieceIndex, s.avatarIndex)));
        Assert.Equal(0, menu.custom.boards!.GetSelectedActualChildIndex());
        Assert.Contains("MainScene:CustomScreen:BoardSelectRandom", menu.events);
        // Filling in the defaults must not be logged as if the player had chosen a piece or a seat
        // type.
        Assert.DoesNotContain(menu.events, e => e.Contains(":Player"));
    }

    [Fact]
    public void The_next_piece_skips_the_pieces_other_seats_hold_and_a_seat_set_to_none_frees_its_own()
    {
        using var menu = new MenuFixture();
        menu.OpenCustom();
        var seats = menu.custom.players;
        seats[2].toggleHuman!.isOn = true;
        // Seat 0 holds piece 0 and seat 1 holds 2. With 1 taken here, the next free piece for seat
        // 0 is 3.
        seats[2].SetPiece(1, true);
        seats[0].NextPiece();
        Assert.Equal(3, seats[0].pieceIndex); // 1 and 2 are held
        Assert.Contains("MainScene:CustomScreen:Player0PieceSelect3", menu.events);

        seats[1].toggleNone!.isOn = true;
        // An emptied seat goes back to random, which frees piece 2 for seat 0. Seat 0 in turn
        // gives up 3.
        Assert.Equal(Random, seats[1].pieceIndex);
        seats[0].SetPiece(2, true);
        Assert.Equal(2, seats[0].pieceIndex);

        // Each change must free the piece held before it. Seat 2 lets go of 1 and passes through 4
        // to 9, then settles on 3, which seat 0 has left.
        foreach (var id in new[] { 4, 5, 6, 7, 8, 9 })
            seats[2].SetPiece(id, false);
        seats[2].SetPiece(3, false);
        seats[3].toggleComputer!.isOn = true;
        seats[3].SetPiece(0, false);
        Assert.Equal(0, seats[3].pieceIndex);
        // Piece 1 can be taken only because seat 2 released it on its first change, and 0 only
        // because seat 0 moved on.
        seats[3].SetPiece(1, false);
        Assert.Equal(1, seats[3].pieceIndex);
        // Seat 3 holds 1 now, so the request is refused and seat 0 keeps 2 instead of falling back
        // to random.
        seats[0].SetPiece(1, false);
        Assert.Equal(2, seats[0].pieceIndex);
    }

    [Fact]
    public void Seats_on_random_receive_pieces_and_avatars_no_other_seat_holds()
    {
        using var menu = new MenuFixture();
        menu.OpenCustom();
        var seats = menu.custom.players;
        foreach (var seat in seats)
        {
            seat.toggleComputer!.isOn = true;
            seat.SetPiece(Random, false);
            seat.SetAvatar(MenuFixture.AVATARS, false);
        }
        // One seat has a fixed choice while three stay on random, so the draw has to avoid 4 and 7
        // as well as its own earlier results.
        seats[0].SetPiece(4, false);
        seats[0].SetAvatar(7, false);
        menu.host.Tap("BtnStart");
        menu.host.RunSeconds(1);
        Assert.True(menu.InMatch);
        var setup = GameInitializeData.instance!;
        // Four distinct values among four seats mean that no two share one.
        Assert.Equal(4, setup.stones.Distinct().Count());
        Assert.Equal(4, setup.avatars.Distinct().Count());
        Assert.Equal((4, 7), (setup.stones[0], setup.avatars[0]));
        Assert.Equal(Enumerable.Repeat(PlayerType.COMPUTER, 4), setup.playerTypes);
        Assert.Equal(CustomScreenPlayer.generatedComputerNames, setup.playerNames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_seats_cannot_start_and_the_screen_says_why(int taking)
    {
        using var menu = new MenuFixture();
        menu.OpenCustom();
        var seats = menu.custom.players;
        // Seats from this index on are emptied: 0 leaves none, while 1 leaves only seat 0, still
        // one short of a match.
        for (var i = taking; i < seats.Length; i++)
            seats[i].toggleNone!.isOn = true;
        // The count marks where the log of sounds stands, so only those from the press onward are
        // compared. The button's own tap sound is filtered out.
        var before = menu.host.sounds.Count;
        menu.host.Tap("BtnStart");
        menu.host.RunSeconds(1);
        Assert.False(menu.InMatch);
        Assert.Equal(["Error"], menu.SoundsSince(before).Where(s => s != "Tap"));
        // The message must still be clearly visible a second after the press, not merely have its
        // text set.
        Assert.True(menu.custom.problemText!.color.a > 0.5f);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("customScreenNeedTwoPlayers"), menu.custom.problemText.text);
        Assert.DoesNotContain("MainScene:StartCustomGame", menu.events);
    }

    [Fact]
    public void The_choices_are_kept_on_leaving_and_restored_on_the_next_run_and_names_play_cleaned()
    {
        // The folder has a new name on each run, so nothing stored earlier is read. Both menus use
        // it, and the finally block removes it.
        var dir = Path.Combine(Path.GetTempPath(), "serpentine-tests", "custom-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes of the first menu before the second opens the same folder. Viking
            // has to be owned in both runs, or the restored choice would point at a board not on
            // offer.
            using (var menu = new MenuFixture(dataDir: dir, before: () => ShopData.Viking = true))
            {
                menu.OpenCustom();
                var seats = menu.custom.players;
                // Spaces and a control character go in on purpose. The field must come back
                // exactly as typed, while the match gets the cleaned name "Rana".
                seats[0].playerName!.text = "  Rana\u0007 ";
                seats[2].toggleComputer!.isOn = true;
                seats[3].toggleHuman!.isOn = true;
                seats[3].SetAvatar(5, true);
                // One step back from the first entry wraps round to the last, index 4, which is
                // Viking.
                menu.custom.boards!.ScrollToPrev();
                menu.host.RunSeconds(2);
                Assert.Equal(4, menu.custom.boards.GetSelectedActualChildIndex());
                menu.host.Press(KeyCode.Escape);
                Assert.False(MenuFixture.IsOpen(menu.keys.customCanvas));
                // Writes the preferences out so that the second run can read them from the folder.
                menu.host.engine.prefs.Flush();
            }
            using var again = new MenuFixture(dataDir: dir, before: () => ShopData.Viking = true);
            again.OpenCustom();
            var restored = again.custom.players;
            Assert.Equal("  Rana\u0007 ", restored[0].playerName!.text);
            Assert.True(restored[2].IsComputer());
            Assert.Equal((true, 5), (restored[3].IsHuman(), restored[3].avatarIndex));
            Assert.Equal(4, again.custom.boards!.GetSelectedActualChildIndex());
            Assert.Equal(BoardInfo.BoardTheme.Viking, again.custom.GetActiveBoardTheme());
            again.host.Tap("BtnStart");
            again.host.RunSeconds(1);
            Assert.Equal("Rana", GameInitializeData.instance!.playerNames[0]);
            Assert.Equal(BoardInfo.BoardTheme.Viking, GameInitializeData.instance.boardTheme);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Kept_workshop_boards_follow_the_owned_boards_in_the_board_carousel_only_and_start_a_match_on_themselves()
    {
        var named = WorkshopBoards.Parse("12-57,95-23", BoardInfo.BoardTheme.Greek);
        var unnamed = WorkshopBoards.Parse("30-70", BoardInfo.BoardTheme.Space);
        using var menu = new MenuFixture(before: () =>
        {
            ShopData.Viking = true;
            WorkshopStore.Save(named, "Snake pit");
            // A name of only spaces counts as no name, so the carousel shows the localized text
            // for an untitled board.
            WorkshopStore.Save(unnamed, "  ");
        });
        menu.OpenCustom();
        var custom = menu.custom;
        // Five entries come from the random choice and the owned boards, and two from the
        // workshop. The dice carousel stays at five because a workshop board brings no dice.
        Assert.Equal(7, custom.boards!.actualChildCount);
        Assert.Equal(5, custom.dices!.actualChildCount);
        Assert.Equal(BoardInfo.BoardTheme.Viking, custom.BoardAt(4)!.boardTheme);
        var shown = custom.boards.GetComponent<ScrollRect>()!.content!.children.Select(c => c.GetComponent<CustomBoard>()!.customBoardText!.text).ToList();
        // The workshop boards take the last two places, indexes 5 and 6, in the order they were
        // saved.
        Assert.Equal(["Snake pit", LocalizationSystem.GetLocalizedValue("workshopUntitled")], shown[5..7]);

        custom.boards.SetChildIndex(5);
        menu.host.RunSeconds(1);
        // A workshop board also carries a theme, so the screen reports both: Greek as the theme
        // and the parsed board itself.
        Assert.Equal((BoardInfo.BoardTheme.Greek, named), (custom.GetActiveBoardTheme(), custom.GetActiveWorkshopBoard()!.board));
        menu.host.Tap("BtnStart");
        menu.host.RunSeconds(1);
        Assert.Equal((named, "Snake pit"), (GameInitializeData.instance!.workshopBoard, GameInitializeData.instance.workshopName));
        Assert.Equal(BoardInfo.BoardTheme.Greek, GameInitializeData.instance.boardTheme);
        Assert.Contains("MainScene:CustomScreen:BoardSelectWorkshop", menu.events);
    }

    [Fact]
    public void Hand_edited_choices_outside_their_range_fall_back_to_random_with_a_line_each()
    {
        using var menu = new MenuFixture(() =>
        {
            // Stored before the screen first reads them: a board past the last entry, a negative
            // piece and an unknown seat type. The piece and type keys end in the seat's number.
            Prefs.SetInt(CustomScreenController.LAST_BOARD, 42);
            Prefs.SetInt(CustomScreenPlayer.PIECE_KEY + 0, -3);
            Prefs.SetInt(CustomScreenPlayer.TYPE_KEY + 1, 9);
        });
        menu.OpenCustom();
        Assert.Equal(0, menu.custom.boards!.GetSelectedActualChildIndex());
        Assert.Equal(Random, menu.custom.players[0].pieceIndex);
        // The bad type leaves seat 1 empty, not the computer that a fresh screen would put there.
        Assert.True(menu.custom.players[1].IsNone());
        // One warning for each of the three bad values, so none is corrected silently.
        Assert.Equal(3, menu.host.log.Count(l => l.StartsWith("Warning") && l.Contains("stored")));
    }
}
