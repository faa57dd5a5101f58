/*
 * Checks the byte format of a match record and what the end screen does with the file.
 * MatchRecordFile.Write turns a record into bytes, and Read gives back either a Value or a Problem
 * text instead of throwing. Sample supplies the record for all the tests. The last theory puts
 * intact or damaged bytes at MatchRecordFile.path before it opens the end screen, because opening
 * it is what makes the game look for a record.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Replay;

/// <summary>The last match's record on disk: kept whole, and a damaged or missing one means no replay.</summary>
public sealed class MatchRecordFileTests
{
    /// <summary>
    /// Builds a new record on each call, so no test sees another's changes. It covers names beyond
    /// ASCII, an empty name and an UNDO among the rolls. The winner is a seat index: seat 2 stands
    /// on 100 in finalSquares.
    /// </summary>
    static MatchRecord Sample() => new()
    {
        boardTheme = BoardTheme.Viking,
        diceTheme = BoardTheme.Egypt,
        gameType = GameInitializeData.GameType.Custom,
        connections = [(4, 25), (98, 7), (51, 67)],
        boardName = "Kıvrım",
        rules = new HouseRules(overRollToWin: false, bounceBack: true, GameSettings.StartingRollType.StartingRoll6, keepRolling6: false),
        seats = [new("Ayşe", HUMAN, 3, 1), new("हीरा", COMPUTER, 0, 2), new("", HUMAN, 7, 0)],
        moves = [6, 1, 4, MatchRecord.UNDO, 3, 6, 6, 2],
        winner = 2,
        finalSquares = [40, 12, 100],
    };

    [Fact]
    public void A_record_reads_back_as_it_was_written()
    {
        using var host = TestHost.WithEmptyScene();
        var read = MatchRecordFile.Read(MatchRecordFile.Write(Sample())).Value!;
        var sample = Sample();
        // The single values are compared as one tuple. The collections follow separately, because
        // inside a tuple they would be compared by their own Equals and not element by element.
        Assert.Equal(
            (sample.boardTheme, sample.diceTheme, sample.gameType, sample.boardName, sample.rules, sample.winner),
            (read.boardTheme, read.diceTheme, read.gameType, read.boardName, read.rules, read.winner));
        Assert.Equal(sample.connections, read.connections);
        Assert.Equal(sample.seats, read.seats);
        Assert.Equal(sample.moves, read.moves);
        Assert.Equal(sample.finalSquares, read.finalSquares);
    }

    [Fact]
    public void Every_damaged_byte_and_every_cut_is_refused_or_read_never_thrown()
    {
        using var host = TestHost.WithEmptyScene();
        var bytes = MatchRecordFile.Write(Sample());
        for (var i = 0; i < bytes.Length; i++)
        {
            // The slice holds the first i bytes, from an empty array up to one byte short of the
            // whole, so none of them is a complete record.
            Assert.NotNull(MatchRecordFile.Read(bytes[..i]).Problem);
            Assert.Null(MatchRecordFile.Read(bytes[..i]).Value);
            foreach (var b in new byte[] { 0, 7, 0x80, 0xFF })
            {
                // A new copy for each value keeps the damage to a single byte.
                var damaged = (byte[])bytes.Clone();
                damaged[i] = b;
                var read = MatchRecordFile.Read(damaged);
                // Either outcome is accepted, since b may equal the byte already there or give
                // another readable record. Exactly one of Value and Problem text must be present.
                Assert.True(read.Value is not null ^ read.Problem.Length > 0, $"byte {i} as {b}");
            }
        }
    }

    /// <summary>
    /// Each function takes freshly written bytes and returns what goes on disk; null means no file
    /// is written. The flag says whether watch again must show. For example, b[..^3] drops the last
    /// three bytes, and b[^1] = 7 puts a roll beyond the die's 1 to 6 at the end.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]?>, bool> Files => new()
    {
        { "intact", b => b, true },
        { "missing", _ => null, false },
        { "empty", _ => [], false },
        { "cut short", b => b[..^3], false },
        { "longer than it says", b => [.. b, 1], false },
        { "another version", b => { b[4] = 9; return b; }, false },
        { "not a record", b => "GameSave"u8.ToArray(), false },
        { "a seven rolled", b => { b[^1] = 7; return b; }, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_end_screen_offers_watch_again_only_for_a_record_it_can_read(string file, Func<byte[], byte[]?> damage, bool offered)
    {
        using var f = new MatchFixture(BoardTheme.Classic, HUMAN, COMPUTER);
        var bytes = damage(MatchRecordFile.Write(Sample()));
        if (bytes is not null)
            File.WriteAllBytes(MatchRecordFile.path, bytes);
        // The error has to be announced before the screen opens, as that is when the file is read.
        // A missing file is an ordinary case and announces none.
        if (bytes is not null && !offered)
            f.host.ExpectLogError(Path.GetFileName(MatchRecordFile.path));
        f.manager.gameUIController!.gameKeyHandler!.OpenGameEndScreen(isWin: true, playerId: 0);
        f.host.Step();
        Assert.True(offered == ReplayFixture.WatchAgainButton!.activeSelf, $"{file}: watch again {(offered ? "hidden" : "offered")}");
        // an unusable record is set aside, not read again
        Assert.Equal(offered, File.Exists(MatchRecordFile.path));
        // The file name may appear in one log line only, so a bad record is reported once and not
        // at each look.
        if (bytes is not null && !offered)
            Assert.Equal(1, f.host.log.Count(l => l.Contains(Path.GetFileName(MatchRecordFile.path))));
    }
}
