/*
 * Loads the art of one made-up workshop board through the same provider calls as a built-in
 * theme's art. The board's compact code names its folder, and the provider's PlayerBoards function
 * turns that folder into a board. Folder names that are no code, and a provider without the
 * function, must yield nothing.
 */
using Serpentine.Content.Art;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

/// <summary>A board made in the workshop is drawn like a theme's own board, along paths made for its own snakes and ladders.</summary>
public sealed class PlayerBoardArtTests
{
    /// <summary>
    /// One connection climbs and two descend, so both directions are drawn.
    /// </summary>
    static readonly WorkshopBoard Board = new(BoardInfo.BoardTheme.Viking,
        [WorkshopConnection.Between(12, 57), WorkshopConnection.Between(95, 23), WorkshopConnection.Between(44, 6)]);

    static readonly string Root = ArtCatalog.PlayerBoardsRoot + "/" + WorkshopCode.Compact(Board);

    readonly ArtProvider _art = new(BoardTables.All, AchievementIcons.Names) { PlayerBoards = WorkshopBoardInfo.ArtOf };

    [Fact]
    public void A_workshop_board_s_folder_is_the_theme_s_art_drawn_with_its_own_snakes_and_ladders()
    {
        Assert.Equal(BoardInfo.resourcesPath + WorkshopBoardInfo.FOLDER + WorkshopCode.Compact(Board), Root);
        var squares = _art.LoadAll(Root + "/Board", typeof(Sprite)).Cast<Sprite>().ToList();
        var theme = _art.LoadAll("Images/Game/Boards/Viking/Board", typeof(Sprite)).Cast<Sprite>().ToList();
        Assert.Equal(100, squares.Count);
        // Same theme, different connections: equal pixels would mean the theme's own board was
        // served.
        Assert.NotEqual(theme[0].texture.pixels, squares[0].texture.pixels);

        // The first line of the rides text is skipped as it holds no ride; each later line begins
        // with its start and end square.
        var rides = ((TextAsset)_art.Load(Root + "/Paths/rides", typeof(TextAsset))!).text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1);
        // Sorted as text, so the order in the file is free, but the direction is kept: 95 23 must
        // not come as 23 95.
        Assert.Equal(["12 57", "44 6", "95 23"], rides.Select(l => string.Join(' ', l.Split(' ')[..2])).Order());

        // what shows no snake or ladder is the theme's own picture
        Assert.Same(Texture("Images/Game/Boards/Viking/Background"), Texture(Root + "/Background"));
        Assert.Same(Texture("Images/Game/Boards/Viking/Dice"), Texture(Root + "/Dice"));
        Assert.Single(_art.LoadAll(Root + "/Custom/Board", typeof(Sprite)));
    }

    [Theory]
    [InlineData("NOT-A-CODE")]
    [InlineData("0000")]
    public void A_folder_that_names_no_board_serves_nothing(string name)
    {
        Assert.Empty(_art.LoadAll(ArtCatalog.PlayerBoardsRoot + "/" + name + "/Board", typeof(Sprite)));
        Assert.Null(_art.Load(ArtCatalog.PlayerBoardsRoot + "/" + name + "/Paths/rides", typeof(TextAsset)));
    }

    [Fact]
    public void Without_a_finder_of_players_boards_none_is_served() =>
        Assert.Empty(new ArtProvider(BoardTables.All, AchievementIcons.Names).LoadAll(Root + "/Board", typeof(Sprite)));

    Texture2D Texture(string folder) => ((Sprite)_art.LoadAll(folder, typeof(Sprite))[0]).texture;
}
