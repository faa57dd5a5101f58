using Serpentine.Game;
using Serpentine.Content.Art;
using Serpentine.Engine;

namespace Serpentine.Content.Tests.Art;

public sealed class DiskCacheTests : IDisposable
{
    const string Stone = "Images/Game/Stones/pieces_03";
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-art-" + Guid.NewGuid().ToString("N"));

    string CachedFile(string key) => Path.Combine(_folder, "art-" + ArtProvider.GeneratorVersion, key + ".png");

    static Texture2D Load(ArtProvider art, string path) => Assert.IsType<Texture2D>(art.Load(path, typeof(Texture2D)));

    [Fact]
    public void A_drawn_picture_is_kept_and_read_back_with_the_same_pixels()
    {
        var drawn = Load(new ArtProvider(BoardTables.All, _folder), Stone);

        Assert.True(File.Exists(CachedFile(Stone)));
        var read = Load(new ArtProvider(BoardTables.All, _folder), Stone);
        Assert.Equal(drawn.pixels, read.pixels);
        Assert.Equal(drawn.pixels, Load(new ArtProvider(BoardTables.All), Stone).pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_that_let_go_of_its_pixels_makes_the_same_ones_again(bool cached)
    {
        var texture = Load(cached ? new ArtProvider(BoardTables.All, _folder) : new ArtProvider(BoardTables.All), Stone);
        var first = texture.pixels;

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.hasPixels);
        if (cached)
            File.WriteAllBytes(CachedFile(Stone), Pictures.EncodePng(new Texture2D(StonePainter.Size, StonePainter.Size, first)));

        Assert.Equal(first, texture.pixels);
        Assert.True(texture.hasPixels);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void A_damaged_cache_file_is_drawn_again_and_replaced(byte[] damage)
    {
        var fresh = Load(new ArtProvider(BoardTables.All), Stone);
        Directory.CreateDirectory(Path.GetDirectoryName(CachedFile(Stone))!);
        File.WriteAllBytes(CachedFile(Stone), damage);

        var loaded = Load(new ArtProvider(BoardTables.All, _folder), Stone);

        Assert.Equal(fresh.pixels, loaded.pixels);
        Assert.Equal(fresh.pixels, Pictures.DecodePng(File.ReadAllBytes(CachedFile(Stone)), "")!.pixels);
    }

    [Fact]
    public void A_cached_picture_of_the_wrong_size_is_not_used()
    {
        var fresh = Load(new ArtProvider(BoardTables.All), Stone);
        Directory.CreateDirectory(Path.GetDirectoryName(CachedFile(Stone))!);
        File.WriteAllBytes(CachedFile(Stone), Pictures.EncodePng(new Texture2D(4, 4)));

        Assert.Equal(fresh.pixels, Load(new ArtProvider(BoardTables.All, _folder), Stone).pixels);
    }

    [Fact]
    public void A_changed_board_table_draws_a_new_board_instead_of_reading_the_old_one()
    {
        var original = (Sprite)new ArtProvider(BoardTables.All, _folder).LoadAll("Images/Game/Boards/Egypt/Board", typeof(Sprite))[0];
        var changed = BoardTables.All.ToDictionary(t => t.Key, t => t.Value);
        changed["Egypt"] = [(98, 62)];

        var redrawn = (Sprite)new ArtProvider(changed, _folder).LoadAll("Images/Game/Boards/Egypt/Board", typeof(Sprite))[0];

        Assert.NotEqual(original.texture.pixels, redrawn.texture.pixels);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, "art-" + ArtProvider.GeneratorVersion, "Images/Game/Boards/Egypt/Board")).Length);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }
}
