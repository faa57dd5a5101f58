/*
 * Checks the provider's picture cache on disk: what is written, when it is read back, and what
 * happens when a file is damaged, outdated or not a regular file. A new provider over the same
 * folder plays the part of a later run, since it has nothing in memory; one without a folder gives
 * the freshly drawn picture to compare with. Writing goes on in the background, so tests wait for
 * WhenStored before they look at the files.
 */
using Serpentine.Game;
using Serpentine.Content.Art;
using Serpentine.Engine.Testing;

namespace Serpentine.Content.Tests.Art;

public sealed class DiskCacheTests : IDisposable
{
    const string Stone = "Images/Game/Stones/pieces_03";
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with a folder name of its
    /// own and no cached files.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-art-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The slashes in a key become subfolders, and the generator version is part of the folder
    /// name, so pictures of another version are not found.
    /// </summary>
    string CachedFile(string key) => Path.Combine(_folder, "art-" + ArtProvider.GeneratorVersion, key + ".png");

    static Texture2D Load(ArtProvider art, string path)
    {
        var texture = Assert.IsType<Texture2D>(art.Load(path, typeof(Texture2D)));
        // a drawn picture is written to the cache behind its first use
        art.WhenStored().Wait();
        return texture;
    }

    [Theory]
    [InlineData(Planted.Kind.Fifo)]
    [InlineData(Planted.Kind.LinkToFile)]
    [InlineData(Planted.Kind.LinkToDevice)]
    [InlineData(Planted.Kind.DanglingLink)]
    public async Task What_stands_at_a_cached_pictures_name_is_never_read_nor_written_through(Planted.Kind kind)
    {
        var file = CachedFile(Stone);
        // No provider has run yet, so the folder must be made before anything can be planted in
        // it.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The victim lies outside the versioned folder, where a changed text can only mean that a
        // write went through the link.
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "not the game's");
        Planted.At(file, kind, victim);

        // a FIFO opened to be read would wait for a writer for good: the picture must come at all
        var read = await Task.Run(() => Load(new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder), Stone)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(Load(new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone).pixels, read.pixels);
        Assert.True(SafeFile.IsRegularFile(file), "the picture's own file took the name");
        Assert.Equal("not the game's", File.ReadAllText(victim));
        // This name would exist if a write had followed the dangling link and created its target.
        Assert.False(File.Exists(victim + ".nowhere"));
    }

    [Fact]
    public void A_drawn_picture_is_kept_and_read_back_with_the_same_pixels()
    {
        var drawn = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder), Stone);

        Assert.True(File.Exists(CachedFile(Stone)));
        var read = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder), Stone);
        Assert.Equal(drawn.pixels, read.pixels);
        // Drawn without a cache, this shows that the trip through the PNG file loses nothing.
        Assert.Equal(drawn.pixels, Load(new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone).pixels);
    }

    [Fact]
    public void A_picture_the_cache_holds_is_read_only_once_its_pixels_are_asked_for()
    {
        var drawn = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder), Stone);

        var read = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder), Stone);

        // This has to come before the next line, because asking for the pixels is what loads them.
        Assert.False(read.hasPixels);
        Assert.Equal(drawn.pixels, read.pixels);
        Assert.True(read.hasPixels);
    }

    [Fact]
    public async Task Warming_the_cache_writes_the_pictures_there_and_keeps_none_of_their_pixels()
    {
        var art = new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder);
        var stored = 0;
        // Pictures may be stored on several worker threads at once, where a plain increment could
        // lose counts.
        art.PictureStored += () => Interlocked.Increment(ref stored);

        await art.WarmCache(["Images/Game/Stones"]);
        await art.WhenStored();

        var names = art.Catalog["Images/Game/Stones"];
        Assert.Equal(names.Count, stored);
        Assert.All(names, n => Assert.True(File.Exists(CachedFile("Images/Game/Stones/" + n))));
        var stone = Load(art, Stone);
        Assert.False(stone.hasPixels);
        Assert.Equal(Load(new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone).pixels, stone.pixels);

        await new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder).WarmCache(["Images/Game/Stones"]);
        Assert.Equal(names.Count, stored);
    }

    // A picture the cache folder holds and no backend has a copy of is let go of; one uploaded (its
    // backend handle set) or that only drawing could make again keeps its pixels.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Letting_go_of_unshown_pictures_keeps_those_shown_or_not_on_disk(bool cached, bool uploaded, bool letGo)
    {
        var art = cached ? new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder) : new ArtProvider(BoardTables.All, AchievementIcons.Names);
        var texture = Load(art, Stone);
        // The array is held here for comparison, as the texture may drop its own.
        var first = texture.pixels;
        if (uploaded)
            texture.backendHandle = new object();

        art.LetGoOfUnshown();

        // Checked before the pixels are asked for below, which would bring them back and hide that
        // they were let go.
        Assert.Equal(letGo, !texture.hasPixels);
        Assert.Equal(first, texture.pixels);
    }

    public static TheoryData<string> Damages => ["junk", "empty", "cut short"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_that_let_go_of_its_pixels_makes_the_same_ones_again(bool cached)
    {
        var texture = Load(cached ? new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder) : new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone);
        var first = texture.pixels;

        // Asked directly, a texture gives up its pixels even without a cache folder, whereas
        // LetGoOfUnshown keeps those that only drawing could make again.
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.hasPixels);
        // Shows where the pixels must come from next: the file when cached, a new drawing when
        // not.
        Assert.Equal(cached, File.Exists(CachedFile(Stone)));

        Assert.Equal(first, texture.pixels);
        Assert.True(texture.hasPixels);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_cache_file_is_drawn_again_and_replaced(string damage)
    {
        var fresh = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone);
        // These bytes serve twice: cut in half as a damaged file, and whole as what the repaired
        // file must contain. That relies on the same pixels always encoding to the same bytes.
        var png = Pictures.EncodePng(fresh);
        Directory.CreateDirectory(Path.GetDirectoryName(CachedFile(Stone))!);
        File.WriteAllBytes(CachedFile(Stone), damage switch
        {
            "junk" => [1, 2, 3],
            "empty" => [],
            _ => png[..(png.Length / 2)],
        });

        var art = new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder);
        var loaded = Load(art, Stone);

        // the file is read when the pixels are first asked for, and the picture drawn again then
        Assert.Equal(fresh.pixels, loaded.pixels);
        // The wait inside Load ended before the damage was noticed; reading the pixels started a
        // new write, which needs a wait of its own.
        await art.WhenStored();
        Assert.Equal(png, File.ReadAllBytes(CachedFile(Stone)));
    }

    [Fact]
    public async Task A_cached_picture_of_the_wrong_size_is_not_used()
    {
        var fresh = Load(new ArtProvider(BoardTables.All, AchievementIcons.Names), Stone);
        Directory.CreateDirectory(Path.GetDirectoryName(CachedFile(Stone))!);
        // This is a valid PNG, so decoding succeeds and only the comparison of 4 by 4 with the
        // stone's 128 by 128 can reject it.
        File.WriteAllBytes(CachedFile(Stone), Pictures.EncodePng(new Texture2D(4, 4)));

        var art = new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder);
        Assert.Equal(fresh.pixels, Load(art, Stone).pixels);
        // Lets the replacement be written before Dispose deletes the folder.
        await art.WhenStored();
    }

    [Fact]
    public async Task A_changed_board_table_draws_a_new_board_instead_of_reading_the_old_one()
    {
        var first = new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder);
        var original = (Sprite)first.LoadAll("Images/Game/Boards/Egypt/Board", typeof(Sprite))[0];
        await first.WhenStored();
        // A copy, so that the table shared with the other tests stays as it is.
        var changed = BoardTables.All.ToDictionary(t => t.Key, t => t.Value);
        changed["Egypt"] = [(98, 62)];

        var second = new ArtProvider(changed, AchievementIcons.Names, _folder);
        var redrawn = (Sprite)second.LoadAll("Images/Game/Boards/Egypt/Board", typeof(Sprite))[0];
        await second.WhenStored();

        Assert.NotEqual(original.texture.pixels, redrawn.texture.pixels);
        // A board's squares share one picture, so each table leaves one file. Two files mean that
        // the name depends on the table's content and that the new board did not overwrite the old
        // one.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, "art-" + ArtProvider.GeneratorVersion, "Images/Game/Boards/Egypt/Board")).Length);
    }

    [Fact]
    public async Task Pictures_made_ahead_in_parallel_are_the_pictures_and_files_made_one_by_one()
    {
        string[] folders = ["Images/Game/Boards/Greek/Dice", "Images/Game/Stones", "Images/UI/Menu"];
        var oneByOne = Path.Combine(_folder, "one-by-one");
        var sequential = new ArtProvider(BoardTables.All, AchievementIcons.Names, oneByOne);
        // ToList forces each picture to be loaded now, one after another; a lazy query would leave
        // nothing to wait for on the next line.
        var expected = folders.SelectMany(f => sequential.Catalog[f].Select(n => (Texture2D)sequential.Load(f + "/" + n, typeof(Texture2D))!)).ToList();
        await sequential.WhenStored();

        var ahead = Path.Combine(_folder, "ahead");
        var parallel = new ArtProvider(BoardTables.All, AchievementIcons.Names, ahead);
        await parallel.Warm(folders);
        await parallel.WhenStored();
        var served = folders.SelectMany(f => parallel.LoadAll(f, typeof(Texture2D)).Cast<Texture2D>()).ToList();

        // Compared by position, so LoadAll must also return pictures in the catalogue's order.
        Assert.Equal(expected.Select(t => t.pixels), served.Select(t => t.pixels));
        // Paths are made relative so that the two folders can be compared, and sorted because the
        // listing order is not guaranteed.
        var files = Directory.GetFiles(oneByOne, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(oneByOne, f)).Order().ToList();
        // One file per picture: a missing file or a leftover temporary one fails here.
        Assert.Equal(expected.Count, files.Count);
        Assert.Equal(files, Directory.GetFiles(ahead, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(ahead, f)).Order());
        foreach (var file in files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(oneByOne, file)), File.ReadAllBytes(Path.Combine(ahead, file)));
    }

    [Fact]
    public async Task Pictures_made_ahead_are_in_the_cache_before_anyone_asks_for_them()
    {
        var art = new ArtProvider(BoardTables.All, AchievementIcons.Names, _folder);

        // A prefetch for a type that art does not serve has to finish without an exception.
        await art.Prefetch(["Images/Game/Stones"], typeof(AudioClip));
        await art.Prefetch(["Images/Game/Stones"], typeof(Sprite));
        await art.WhenStored();

        Assert.True(File.Exists(CachedFile(Stone)));
    }

    public void Dispose()
    {
        // Cases that use no cache never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }
}
