/*
 * Checks what the art provider serves: how many pictures a folder holds and their size, how paths
 * and types are looked up, and what the pixels and stretch borders look like. Pictures come from
 * the provider in the shared fixture, so a test may rely on getting the same instance for the same
 * path. The test of square numbers is the exception: it checks only the arithmetic of the board
 * layout, which the order of the cut squares has to match.
 */
using Serpentine.Content.Art;

namespace Serpentine.Content.Tests.Art;

public sealed class ArtProviderTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    public static TheoryData<string, int, int, int> Folders()
    {
        // Each row is folder, number of sprites, width and height; a width of 0 leaves the size
        // unchecked.
        var data = new TheoryData<string, int, int, int>
        {
            { "Images/Avatars", 48, 256, 256 },
            { "Images/Game/Stones", 10, 128, 128 },
            { "Achievements/Icons", 40, 192, 192 },
            { "Images/Screens/DailyRewardScreen", 3, 0, 0 },
            { "Images/Localization", 6, 360, 128 },
        };
        foreach (var theme in ThemeStyle.Themes)
        {
            var root = $"Images/Game/Boards/{theme}";
            data.Add(root + "/Board", 100, 100, 100);
            data.Add(root + "/Dice", 6, 256, 256);
            data.Add(root + "/Background", 1, 1080, 1920);
            data.Add(root + "/Thumbnail", 1, 512, 512);
            data.Add(root + "/Custom/Board", 1, 384, 384);
            data.Add(root + "/Custom/Dice", 1, 384, 384);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_folder_holds_its_pictures_at_the_size_they_are_drawn(string folder, int count, int width, int height)
    {
        var sprites = fixture.Sprites(folder);

        Assert.Equal(count, sprites.Count);
        Assert.All(sprites, s =>
        {
            if (width > 0)
                Assert.Equal((width, height), ((int)s.rect.width, (int)s.rect.height));
            // Four bytes per pixel, counted over the whole texture and not the sprite's rectangle,
            // because a board square covers only a 100 by 100 part of a shared picture.
            Assert.Equal(s.texture.width * s.texture.height * 4, s.texture.pixels.Length);
        });
    }

    [Fact]
    public void Board_squares_are_cut_from_one_picture_in_reading_order()
    {
        var squares = fixture.Sprites("Images/Game/Boards/Japan/Board");

        Assert.Single(squares.Select(s => s.texture).Distinct());
        for (var i = 0; i < squares.Count; i++)
        {
            // Ten squares to a row: index 37 lies at x 700, y 300.
            Assert.Equal(new Rect(i % 10 * 100, i / 10 * 100, 100, 100), squares[i].rect);
            Assert.Equal(1f, squares[i].worldSize.X);
        }
    }

    [Theory]
    [InlineData(1, 90)]
    [InlineData(10, 99)]
    [InlineData(11, 89)]
    [InlineData(20, 80)]
    [InlineData(91, 9)]
    [InlineData(100, 0)]
    public void Reading_index_and_square_number_agree_with_the_route(int square, int index)
    {
        // The route winds upwards from the bottom left, while the reading index starts at the top
        // left. Square 10 ends the bottom row at index 99, and square 11 lies right above it:
        // column 9, row 8, so 8 * 10 + 9 = 89.
        Assert.Equal(square, BoardLayout.SquareAtReadingIndex(index));
        var (column, row) = BoardLayout.Cell(square);
        Assert.Equal(index, row * 10 + column);
    }

    [Theory]
    [InlineData("Images/Avatars", "avatar_", 2)]
    [InlineData("Images/Game/Stones", "pieces_", 2)]
    [InlineData("Achievements/Icons", "", 2)]
    public void Numbered_pictures_load_by_name_and_come_in_name_order(string folder, string prefix, int digits)
    {
        var all = fixture.Sprites(folder);

        for (var i = 0; i < all.Count; i++)
        {
            // File numbers start at 1 and are padded with zeros, so index 8 asks for avatar_09;
            // the padding makes name order agree with number order.
            var path = $"{folder}/{prefix}{(i + 1).ToString().PadLeft(digits, '0')}";
            Assert.Same(all[i], fixture.Art.Load(path, typeof(Sprite)));
            Assert.Same(all[i].texture, fixture.Art.Load(path, typeof(Texture2D)));
        }
    }

    /// <summary>
    /// The cases cover a sound path, a number past the last avatar, a picture asked for as a sound,
    /// a board that is not served, a folder in place of a picture and an empty path. A board square
    /// is refused as a texture because it is only a cut of the shared one.
    /// </summary>
    [Theory]
    [InlineData("Audio/Coin_Collect", typeof(AudioClip))]
    [InlineData("Audio/Coin_Collect", typeof(Sprite))]
    [InlineData("Images/Avatars/avatar_99", typeof(Sprite))]
    [InlineData("Images/Avatars/avatar_01", typeof(AudioClip))]
    [InlineData("Images/Game/Boards/Atlantis/Board/square_000", typeof(Sprite))]
    [InlineData("Images/Game/Boards/Classic/Board/square_000", typeof(Texture2D))]
    [InlineData("Images/Avatars", typeof(Sprite))]
    [InlineData("", typeof(Sprite))]
    public void Unknown_paths_and_types_give_nothing(string path, Type type) =>
        Assert.Null(fixture.Art.Load(path, type));

    [Theory]
    [InlineData("Audio", typeof(AudioClip))]
    [InlineData("Images/Game/Boards/Atlantis/Board", typeof(Sprite))]
    [InlineData("Images/Avatars", typeof(TextAsset))]
    [InlineData("Images/Game/Boards/Classic/Board", typeof(Texture2D))]
    public void Unknown_folders_and_types_give_an_empty_list(string folder, Type type) =>
        Assert.Empty(fixture.Art.LoadAll(folder, type));

    [Fact]
    public void Pictures_have_straight_alpha()
    {
        var stone = fixture.Sprites("Images/Game/Stones")[0].texture;
        var p = stone.pixels;

        // Colour multiplied by its alpha could not exceed that alpha: 200 at alpha 64 would be
        // stored as about 50. One faint pixel with a channel above its alpha therefore shows that
        // the colour was left whole.
        var edgeKeepsItsColour = Enumerable.Range(0, p.Length / 4)
            .Any(i => p[i * 4 + 3] is > 0 and < 128 && Math.Max(p[i * 4], Math.Max(p[i * 4 + 1], p[i * 4 + 2])) > p[i * 4 + 3]);
        Assert.True(edgeKeepsItsColour, "soft edges should keep their full colour beside a low alpha");
    }

    [Fact]
    public void Stretchable_pieces_carry_borders_that_fit_inside_them()
    {
        var pieces = fixture.Sprites("Images/UI");
        var stretchable = pieces.Where(s => s.border != Vector4.Zero).ToList();

        Assert.Contains(stretchable, s => s.name == "button_green");
        Assert.Contains(stretchable, s => s.name == "panel");
        Assert.All(stretchable, s =>
        {
            // X and Z are taken from the width, Y and W from the height; the strict comparison
            // leaves a middle part to stretch.
            Assert.True(s.border.X + s.border.Z < s.rect.width, s.name);
            Assert.True(s.border.Y + s.border.W < s.rect.height, s.name);
        });
        Assert.DoesNotContain(pieces, s => s.name == "toggle_on" && s.border != Vector4.Zero);
    }

    [Fact]
    public void Interface_pieces_the_screens_name_are_served()
    {
        foreach (var name in new[] { "diamond", "undo", "arrow_down", "toggle_on", "toggle_off", "slider_track", "slider_fill", "slider_handle", "frame", "panel", "close", "random" })
            Assert.NotNull(fixture.Art.Load("Images/UI/" + name, typeof(Sprite)));
    }
}
