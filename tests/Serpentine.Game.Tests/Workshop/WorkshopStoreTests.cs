/*
 * Checks how boards are kept on disk: numbered places with a text file each, the limit on their
 * number, the cleaning of names, and recovery from files that cannot be used. The store is reached
 * through static methods, while xUnit makes a new instance of this class, and so a new host, for
 * each test. The tests count on a store that starts empty.
 */
using System.Text;
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Workshop;

public sealed class WorkshopStoreTests : IDisposable
{
    readonly TestHost _host = TestHost.WithEmptyScene();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A ladder that differs for each index: 0 gives 10-60 and 25 gives 35-85. Over that range no
    /// end falls on square 1 or 100, so the rules accept them.
    /// </summary>
    static WorkshopBoard Board(int i) => WorkshopBoards.Parse($"{10 + i}-{60 + i}", BoardInfo.BoardTheme.Greek);

    [Fact]
    public void Boards_are_kept_by_place_each_in_a_small_text_file_and_come_back_until_deleted()
    {
        Assert.Empty(WorkshopStore.List());
        var (first, _) = WorkshopStore.Save(Board(0), "First");
        var (second, _) = WorkshopStore.Save(Board(1), "Second");
        Assert.Equal((1, 2), (first!.slot, second!.slot));
        var text = File.ReadAllText(WorkshopStore.PathOf(2));
        // Pins the exact file format, down to the order of the two lines and the newline at the
        // end.
        Assert.Equal($"name: Second\ncode: {WorkshopCode.Encode(Board(1))}\n", text);

        WorkshopStore.Delete(1);
        var (third, _) = WorkshopStore.Save(Board(2), "Third");
        // A save without a place takes the lowest free one, here 1, which was just deleted, and
        // not 3.
        Assert.Equal(1, third!.slot);
        WorkshopStore.Save(Board(3), "Second again", slot: 2);
        // The list follows the places, not the time of saving, and naming a place that is in use
        // overwrites it.
        Assert.Equal([(1, "Third", Board(2)), (2, "Second again", Board(3))], WorkshopStore.List().Select(e => (e.slot, e.name, e.board)));
    }

    [Fact]
    public void Twenty_boards_fill_the_store_and_a_board_that_breaks_a_rule_is_never_kept()
    {
        for (var i = 0; i < WorkshopStore.MAX_BOARDS; i++)
            Assert.Null(WorkshopStore.Save(Board(i), "").problem);
        Assert.Equal((null, WorkshopStore.FULL), WorkshopStore.Save(Board(25), ""));
        Assert.Equal(WorkshopStore.MAX_BOARDS, WorkshopStore.List().Count);
        // Place 3 is named, so a full store is not what stops this save; the ladder starting on
        // square 1 is. Places count from 1, so Board(2) must still be there afterwards.
        Assert.Equal(WorkshopRules.FIRST_OR_LAST, WorkshopStore.Save(WorkshopBoards.Parse("1-30"), "", slot: 3).problem);
        Assert.Equal(Board(2), WorkshopStore.Read(3)!.board);
    }

    /// <summary>
    /// Tabs and line breaks are dropped without leaving a space, the ends are trimmed, and the long
    /// name is cut after 24 characters.
    /// </summary>
    [Theory]
    [InlineData("  Snakes\tgalore\n ", "Snakesgalore")]
    [InlineData("A name far too long to fit under a board", "A name far too long to f")]
    [InlineData("", "")]
    [InlineData("蛇とはしご", "蛇とはしご")]
    public void A_name_is_kept_on_one_line_and_short(string given, string kept) =>
        Assert.Equal(kept, WorkshopStore.Save(Board(0), given).entry!.name);

    // Files a hand, a full disk or another program could leave: each is set aside, the others still read.
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "no code line", Encoding.UTF8.GetBytes("name: x\n") },
        { "a damaged code", Encoding.UTF8.GetBytes("name: x\ncode: 0000-ZZZZ\n") },
        { "a board that breaks a rule", Encoding.UTF8.GetBytes($"name: x\ncode: {WorkshopCode.Pack(0, [(11, 100)])}\n") },
        { "not text", [0xff, 0xfe, 0x00, 0xc3] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_cannot_be_used_is_set_aside_and_the_others_still_show(string what, byte[] bytes)
    {
        WorkshopStore.Save(Board(0), "kept");
        Directory.CreateDirectory(Path.GetDirectoryName(WorkshopStore.PathOf(2))!);
        File.WriteAllBytes(WorkshopStore.PathOf(2), bytes);
        // Listing is what finds the unusable file, so it must come before the checks for the .bad
        // copy and the log line.
        Assert.Equal(["kept"], WorkshopStore.List().Select(e => e.name));
        Assert.True(File.Exists(WorkshopStore.PathOf(2) + ".bad"), what);
        Assert.Contains(_host.log, l => l.Contains("board-02.txt"));
        // the place is free again
        Assert.Equal(2, WorkshopStore.Save(Board(1), "new").entry!.slot);
    }

    [Fact]
    public void A_torn_file_gives_way_to_its_backup()
    {
        // The second save to the same place must keep the first as its backup; the current file is
        // then cut off in the middle of its code.
        WorkshopStore.Save(Board(0), "old", slot: 1);
        WorkshopStore.Save(Board(1), "new", slot: 1);
        File.WriteAllText(WorkshopStore.PathOf(1), "name: new\ncode: 0B");
        Assert.Equal(("old", Board(0)), (WorkshopStore.Read(1)!.name, WorkshopStore.Read(1)!.board));
    }
}
