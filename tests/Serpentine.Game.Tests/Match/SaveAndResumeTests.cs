/*
 * Plays a match in a temporary folder, interrupts it at a chosen moment, and opens a second
 * fixture on the same folder to see what the files bring back. The interruption is either an
 * engine pause, which saves, or a simulated kill, which puts back a snapshot of the files taken
 * earlier. Where a test resumes, the first fixture is disposed beforehand, so the new host starts
 * from the folder's contents. The cases cover rest, walking, a pending ladder or snake, a bounce,
 * a tumbling die and damaged files.
 */
using Serpentine.Game.Serialization;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

/// <summary>A match paused in the running scene is saved, and a new scene resumes it from the files alone.</summary>
public sealed class SaveAndResumeTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so each gets a folder of its own
    /// and cases can't read one another's saves.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "serpentine-tests", "resume-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// With this rule off a 6 passes the turn like any other number, which the tests that wait for
    /// seat 1 rely on. It is handed to the resumed fixture as well, since that one sets up its own
    /// host.
    /// </summary>
    static readonly Action Rules = () => GameSettings.KeepRolling6 = false;

    public SaveAndResumeTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Runs after the test method has returned, when its fixtures are disposed and the save writer
    /// has finished with the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    MatchFixture NewMatch(params PlayerType[] seats) => MatchFixture.InFolder(_dir, BoardTheme.Classic, Rules, seats);

    MatchFixture Resume() => MatchFixture.Resume(_dir, Rules);

    /// <summary>
    /// Decodes the file on disk, not the live match. After a move, call
    /// SaveWriter.Instance.Finish() first, or the read may meet an older save; after Pause the
    /// tests read straight away.
    /// </summary>
    static SaveData.StoneData Saved(int seat) =>
        SaveDataRecord.Read(File.ReadAllBytes(SaveSystem.GetSaveFileAbsPath())).Value!.playerList[seat].stoneData;

    static void Pause(MatchFixture m) => m.host.engine.Pause(true);

    // What a kill would leave: the files as they are now, taken before the host's own quit saves again.
    Dictionary<string, byte[]> Files() => Directory.GetFiles(_dir).ToDictionary(f => f, File.ReadAllBytes);

    /// <summary>
    /// Call it once the first fixture is disposed and before resuming, or the quitting host would
    /// write over the restored files.
    /// </summary>
    void LeaveAsKilled(Dictionary<string, byte[]> files)
    {
        // Writing the snapshot back is not enough: a file first created during the quit would
        // survive and take part in the resume.
        foreach (var file in Directory.GetFiles(_dir))
            File.Delete(file);
        foreach (var (file, bytes) in files)
            File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void Every_move_is_saved_at_its_end_without_a_pause_and_a_killed_match_resumes_from_the_last_one()
    {
        Dictionary<string, byte[]> killed;
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            Assert.False(SaveSystem.SaveFileExists());
            m.Roll(5);
            // The autosave may still be writing when the move has settled, so wait for it before
            // reading the file.
            SaveWriter.Instance.Finish();
            Assert.Equal(5, Saved(0).routePosition);
            m.Roll(3);
            SaveWriter.Instance.Finish();
            Assert.Equal((5, 3), (Saved(0).routePosition, Saved(1).routePosition));
            // The snapshot has to be taken inside the block, since disposing the fixture at its
            // end lets the host save again.
            killed = Files();
        }
        LeaveAsKilled(killed);

        using var r = Resume();
        r.host.Step(2);
        Assert.Equal(0, r.manager.ActivePlayer);
        Assert.Equal((5, 3), (r.Stone(0).RoutePosition, r.Stone(1).RoutePosition));
        Assert.True(r.manager.rollDiceButton!.activeSelf);
    }

    // a run captures every move into the one record it keeps for that: a smaller match after a larger one
    // must not save the seats it does not have
    [Fact]
    public void A_match_after_a_larger_one_in_the_same_run_saves_its_own_seats_only()
    {
        using var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN, PlayerType.HUMAN);
        m.Roll(4);
        // NextMatch keeps the host, and with it the run and its reused save record. A new fixture
        // would not show whether the third seat lingers there.
        m.NextMatch(MatchFixture.Setup(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.HUMAN]));
        m.Roll(2);
        SaveWriter.Instance.Finish();
        Assert.Equal(2, SaveDataRecord.Read(File.ReadAllBytes(SaveSystem.GetSaveFileAbsPath())).Value!.playerList.Count);
        Assert.Equal(2, Saved(0).routePosition);
        Assert.True(SaveSystem.SaveFileExists());
    }

    [Fact]
    public void A_match_left_writes_no_save_again_in_the_frames_that_follow()
    {
        using var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN);
        m.Roll(5);
        SaveWriter.Instance.Finish();
        Assert.True(SaveSystem.SaveFileExists());

        // leaving deletes the save; the match still plays on during the fade, and the app may then pause
        SaveSystem.DeleteSave();
        // The move and the pause are both occasions on which a running match saves. Neither may
        // bring the deleted save back.
        m.Roll(3);
        Pause(m);
        // Without this wait a late write could land after the assertions and go unseen.
        SaveWriter.Instance.Finish();

        Assert.False(SaveSystem.SaveFileExists());
        // The pattern also catches the setup, backup and commit files, which SaveFileExists might
        // not report by themselves.
        Assert.Empty(Directory.GetFiles(_dir, "Game*"));
    }

    [Fact]
    public void Paused_before_a_roll_the_same_seat_gets_its_roll_button_again_and_the_match_is_not_counted_as_started()
    {
        int played;
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            m.Roll(5);
            m.Roll(3);
            Assert.True(m.manager.rollDiceButton!.activeSelf);
            // Taken after the match has begun, so that the comparison after the resume shows
            // whether opening the save counted it a second time.
            played = m.manager.statistics!.playedMatchCount;
            Pause(m);
            Assert.True(SaveSystem.SaveFileExists());
        }

        using var r = Resume();
        r.host.Step(2);
        Assert.False(GameInitializeData.instance!.isNewGame);
        // Resume passes a setup holding nothing but isNewGame = false, so these names can only
        // have come from the files.
        Assert.Equal(["P0", "P1"], GameInitializeData.instance.playerNames);
        Assert.Equal(0, r.manager.ActivePlayer);
        Assert.Equal(GameManager.States.WAITING, r.manager.state);
        Assert.True(r.manager.rollDiceButton!.activeSelf);
        Assert.Equal((5, 3), (r.Stone(0).RoutePosition, r.Stone(1).RoutePosition));
        Assert.Equal([r.Stone(0)], r.Square(5).stoneList);
        Assert.Equal(r.Square(3).centre, r.Stone(1).transform.position);
        Assert.Equal(played, r.manager.statistics!.playedMatchCount);

        // The test does not choose this roll, so it checks below only that the stone has moved on
        // from 5.
        r.TapRollButton();
        r.host.WaitUntil(() => r.manager.ActivePlayer == 1, "the resumed match to pass the turn to seat 1", 10);
        Assert.True(r.Stone(0).RoutePosition > 5);
    }

    [Fact]
    public void A_stone_still_on_the_start_is_resumed_on_its_corner_of_the_start_square_in_view()
    {
        Vector3 waited;
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            // Read before any roll. Seat 1 never moves in this test, so this is the place where
            // its stone must stand after the resume.
            waited = m.Stone(1).transform.position;
            m.Roll(4);
            Pause(m);
        }

        using var r = Resume();
        r.host.Step(2);
        Assert.Equal(0, r.Stone(1).RoutePosition);
        Assert.Equal(waited, r.Stone(1).transform.position);
        Assert.True(Camera.main!.worldView.Contains(new Vector2(waited.X, waited.Y)));
    }

    [Fact]
    public void A_resumed_match_builds_each_stone_once_in_its_own_seat_colour()
    {
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.HUMAN))
        {
            m.Roll(4);
            Pause(m);
        }

        using var r = Resume();
        // Three and not six: the resumed scene must not build a set of stones for the setup and
        // another for the save.
        Assert.Equal(3, SceneObject.FindObjectsOfType<Stone>().Length);
        // Assert.Same compares references, so this relies on Shapes.Circle returning one shared
        // sprite for equal arguments.
        for (var seat = 0; seat < 3; seat++)
            Assert.Same(Shapes.Circle(64, Placeholders.StoneColours[seat]), r.Stone(seat).GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Paused_between_two_squares_the_save_holds_the_square_left_and_the_die_replays_the_steps_still_to_walk()
    {
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            m.Place(0, 13);
            m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
            m.manager.CustomRollDice(6);
            var stone = m.Stone(0);
            // RoutePosition already names the square being walked to while the stone is still on
            // its way there, and cTime above 0.3 makes sure the step is under way.
            m.host.WaitUntil(() => stone.RoutePosition == 15 && stone.cTime > 0.3f, "the stone to be partway past square 15", 10);
            Pause(m);
            var saved = Saved(0);
            // The save goes back to the square being left and counts the unfinished step again: 14
            // with 5 steps to go still ends on 19, as 13 + 6 does.
            Assert.Equal((14, 14, 5, true), (saved.routePosition, saved.doneSteps, saved.stepsToMove, saved.wasMoving));
        }

        using var r = Resume();
        var resumed = r.Stone(0);
        var visited = new List<int> { resumed.RoutePosition };
        r.host.WaitUntil(() =>
        {
            // The condition runs again and again while the match plays, so a square is noted only
            // when it changes. The list starts with 14, where the stone was resumed.
            if (visited[^1] != resumed.RoutePosition)
                visited.Add(resumed.RoutePosition);
            return r.manager.ActivePlayer == 1 && !resumed.isMoving;
        }, "the resumed walk to end and the turn to pass", 10);
        Assert.Equal([14, 15, 16, 17, 18, 19], visited);
        // The die shows the 5 steps left to walk, not the 6 that was rolled.
        Assert.Equal(5, r.manager.dice!.shownFace);
        Assert.Equal([resumed], r.Square(19).stoneList);
        Assert.Empty(r.Square(14).stoneList);
    }

    /// <summary>
    /// One case goes up and one down: 8 + 3 = 11 is a ladder's foot and 17 + 3 = 20 a snake's head
    /// on the classic board.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> PendingConnections => new()
    {
        // from, roll, square where the steps end, where the connection leads, down a snake
        { 8, 3, 11, 30, false },
        { 17, 3, 20, 4, true },
    };

    [Theory]
    [MemberData(nameof(PendingConnections))]
    public void Paused_on_a_ladder_foot_or_snake_head_after_the_last_step_the_stone_stands_at_its_end_at_once_and_the_next_seat_is_due(int from, int roll, int end, int target, bool fell)
    {
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            m.Place(0, from);
            m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
            m.manager.CustomRollDice(roll);
            var stone = m.Stone(0);
            m.host.WaitUntil(() => stone.StepsToMove == 0 && stone.isMoving && stone.RoutePosition == end, $"the stone's last step to square {end}", 10);
            // The wait above ends as soon as the last step has begun. Eight more frames carry the
            // stone further, and the next line makes sure that the ladder or snake has not yet
            // changed its square.
            m.host.Step(8);
            Assert.Equal(end, stone.RoutePosition);
            Pause(m);
            var saved = Saved(0);
            // No steps are left but wasMoving is true. That tells this save apart from one of a
            // stone at rest, and the resume must still apply the connection.
            Assert.Equal((end, 0, true), (saved.routePosition, saved.stepsToMove, saved.wasMoving));
        }

        using var r = Resume();
        var resumed = r.Stone(0);
        // Checked without further steps: the stone is put at the far end while the scene opens,
        // with no ride to wait for.
        Assert.Equal((target, target), (resumed.RoutePosition, resumed.DoneSteps));
        Assert.Equal(fell, resumed.wasFallen);
        Assert.Equal([resumed], r.Square(target).stoneList);
        Assert.Empty(r.Square(end).stoneList);
        Assert.Equal(r.Square(target).centre, resumed.transform.position);
        r.host.WaitUntil(() => r.manager.ActivePlayer == 1 && r.manager.rollDiceButton!.activeSelf, "the turn to pass to seat 1 with the roll button shown", 1);
        // Checked again after the turn has passed, so that a connection applied a second time, or
        // a late ride, would show.
        Assert.Equal(target, resumed.RoutePosition);
    }

    [Theory]
    [InlineData(99)]   // going up, before the turn at 100
    [InlineData(100)]  // on the last square, about to walk back
    [InlineData(98)]   // walking back
    public void Paused_during_a_bounce_the_stone_ends_where_the_whole_roll_ends(int pausedOn)
    {
        // 98 + 5 bounces off 100 to 97, the head of the snake down to 82
        static void Bounce()
        {
            // Both fixtures get this callback, because the rest of the walk is played by the
            // resumed match and must turn back at 100 under the same settings.
            Rules();
            GameSettings.BounceBack = true;
            GameSettings.OverRollToWin = false;
        }

        using (var m = MatchFixture.InFolder(_dir, BoardTheme.Classic, Bounce, PlayerType.HUMAN, PlayerType.HUMAN))
        {
            m.Place(0, 98);
            m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
            m.manager.CustomRollDice(5);
            var stone = m.Stone(0);
            var reached100 = false;
            m.host.WaitUntil(() =>
            {
                // The walk counts 99, 100, 99, 98, 97, so 99 comes up twice, and 98 is also where
                // the stone starts. Remembering that 100 was reached tells the way up from the way
                // back.
                reached100 |= stone.DoneSteps == 100;
                var goingBack = pausedOn < 100 && reached100;
                var onTheWayUp = pausedOn == 99 && !reached100;
                // For 99 this holds only before 100 is reached, for 98 only afterwards, and for
                // 100 at once. The cTime bound keeps the pause from falling on the very start of a
                // step.
                return stone.DoneSteps == pausedOn && stone.isMoving && (pausedOn == 100 || goingBack == (pausedOn == 98) || onTheWayUp) && stone.cTime > 0.2f;
            }, $"the stone partway through step {pausedOn} of its bounce", 10);
            Pause(m);
        }

        using var r = MatchFixture.Resume(_dir, Bounce);
        var resumed = r.Stone(0);
        r.host.WaitUntil(() => r.manager.ActivePlayer == 1 && !resumed.isMoving, "the resumed stone to rest and the turn to pass to seat 1", 10);
        // The roll ends on 97, and the snake there leads to 82. A resume that forgot the turn at
        // 100 or the pending snake would end elsewhere.
        Assert.Equal((82, 82), (resumed.RoutePosition, resumed.DoneSteps));
        Assert.True(resumed.wasFallen);
        Assert.Equal([resumed], r.Square(82).stoneList);
    }

    [Theory]
    [InlineData(PlayerType.HUMAN)]
    [InlineData(PlayerType.COMPUTER)]
    public void Paused_while_the_die_tumbles_the_same_number_is_shown_again_and_the_move_follows_without_counting_twice(PlayerType roller)
    {
        int rolled;
        int[,] counted;
        using (var m = NewMatch(roller, PlayerType.HUMAN))
        {
            // Only a human needs to be given a roll. A computer rolls by itself, so its number is
            // not known beforehand and is read from the manager below.
            if (roller == PlayerType.HUMAN)
            {
                m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
                m.manager.CustomRollDice(4);
            }
            m.host.WaitUntil(() => m.manager.isRolling && m.manager.dice!.transform.localScale.X > 1.1f, "the die to be mid-roll, grown", 5);
            rolled = m.manager.lastRolledDice;
            // The clone holds the counts as they stood at the pause, whatever is later written to
            // the live array.
            counted = (int[,])m.manager.statistics!.diceCounts.Clone();
            Pause(m);
            var saved = SaveDataRecord.Read(File.ReadAllBytes(SaveSystem.GetSaveFileAbsPath())).Value!;
            // The number is already decided and saved while the stone still stands on 0, so the
            // resume has to replay the roll and then make the whole move.
            Assert.Equal((true, rolled, 0), (saved.isRolling, saved.lastRolledDice, saved.playerList[0].stoneData.routePosition));
        }

        using var r = Resume();
        Assert.True(r.manager.isRolling);
        Assert.False(r.manager.rollDiceButton!.activeSelf);
        var faces = new List<int>();
        r.host.WaitUntil(() =>
        {
            // The face is collected before the end of the roll is tested, so the last entry is the
            // one on which the die came to rest.
            faces.Add(r.manager.dice!.shownFace);
            return !r.manager.isRolling;
        }, "the resumed roll to end", 3);
        Assert.Equal(rolled, faces[^1]);
        Assert.True(faces.Distinct().Count() > 1, "the die tumbles again");
        r.Settle();
        Assert.Equal(rolled, r.Stone(0).RoutePosition);
        Assert.Equal(1, r.manager.ActivePlayer);
        // The roll was counted before the pause. Showing it again must leave the counts as they
        // were.
        Assert.Equal(counted, r.manager.statistics!.diceCounts);
    }

    [Fact]
    public void A_damaged_save_pair_offers_no_continue_and_opening_it_anyway_returns_to_the_menu()
    {
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.COMPUTER))
        {
            m.Roll(2);
            Pause(m);
            // the state and its backup, where there is one: no copy of the match is left to stand in
            foreach (var path in new[] { SaveSystem.GetSaveFileAbsPath(), SaveSystem.GetSaveFileAbsPath() + ".bak" }.Where(File.Exists))
            {
                var bytes = File.ReadAllBytes(path);
                // Keeping the first half leaves a file that exists but is cut short, so finding it
                // on disk is not enough to offer a continue.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            }
        }

        using var r = Resume();
        r.host.ExpectLogError("match setup refused");
        r.host.Step(3);
        Assert.NotNull(SceneObject.Find("Menu"));
        Assert.Contains(r.host.log, l => l.Contains("not usable"));
        Assert.False(SaveSystem.SaveFileExists());
        // Only the state was cut, yet the setup is set aside with it, as neither can be resumed
        // without the other.
        Assert.True(File.Exists(SaveSystem.GetSaveFileAbsPath() + ".bad") && File.Exists(SaveSystem.GetGameInitializeDataAbsPath() + ".bad"));
    }

    [Fact]
    public void A_flipped_bit_in_the_saved_state_resumes_the_save_before_it_and_sets_only_the_damaged_file_aside()
    {
        Dictionary<string, byte[]> killed;
        using (var m = NewMatch(PlayerType.HUMAN, PlayerType.HUMAN))
        {
            m.Roll(5);
            // Waiting after each roll puts the first save on disk before the second is made, so an
            // older state is there to serve as the backup.
            SaveWriter.Instance.Finish();
            m.Roll(3);
            SaveWriter.Instance.Finish();
            killed = Files();
        }
        LeaveAsKilled(killed);
        var statePath = Path.Combine(_dir, "GameSave.dat");
        // Read before the resume, which may rename or rewrite the files. The expected positions
        // come from this backup.
        var older = SaveDataRecord.Read(File.ReadAllBytes(statePath + ".bak")).Value!;
        var state = File.ReadAllBytes(statePath);
        // Flipping one bit keeps the length and leaves the file whole, so the damage can be found
        // only by checking the content.
        state[state.Length / 2] ^= 0x10;
        File.WriteAllBytes(statePath, state);

        using var r = Resume();
        r.host.Step(2);
        Assert.Equal(older.playerList.Select(p => p.stoneData.routePosition), [r.Stone(0).RoutePosition, r.Stone(1).RoutePosition]);
        Assert.Single(r.host.log, l => l.Contains("resuming GameInitializeSave.dat and GameSave.dat.bak as GameSave.commit.bak names them"));
        // Unlike a pair with no usable state left, the setup file stays in place here, because the
        // backup state is resumed together with it.
        Assert.Equal(["GameSave.dat.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }
}
