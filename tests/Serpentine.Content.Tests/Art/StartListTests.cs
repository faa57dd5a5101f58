/*
 * Covers the lists that let one start warm up the next. RememberStart writes the keys a provider
 * was asked for into its cache folder, and WarmLastStart, called on a new provider over the same
 * folder, loads those textures into memory. Sounds keep a list of their own beside the art folder.
 * Tests share nothing, since each works in its own temporary folder, deleted afterwards.
 */
using Serpentine.Game;
using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Engine;

namespace Serpentine.Content.Tests.Art;

public sealed class StartListTests : IDisposable
{
    const string Stone = "Images/Game/Stones/pieces_03";
    const string Logo = "Images/UI/Menu/logo";
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-start-" + Guid.NewGuid().ToString("N"));

    string ArtFolder => Path.Combine(_folder, "art-" + ArtProvider.GeneratorVersion);
    string ListFile => Path.Combine(ArtFolder, "first-frame.txt");

    [Fact]
    public void A_start_lists_the_textures_it_asked_for_once_each_in_the_order_it_first_asked()
    {
        var art = new ArtProvider(BoardTables.All, _folder);
        art.Load(Stone, typeof(Sprite));
        // The whole set of board squares adds one line, the key of the texture they are cut from;
        // only the start of that key is checked.
        art.LoadAll("Images/Game/Boards/Greek/Board", typeof(Sprite));
        // The same key asked for as another type must not add a second line.
        art.Load(Stone, typeof(Texture2D));
        art.Load(Logo, typeof(Texture2D));

        art.RememberStart();

        var lines = File.ReadAllLines(ListFile);
        Assert.Equal(3, lines.Length);
        Assert.Equal(Stone, lines[0]);
        Assert.StartsWith("Images/Game/Boards/Greek/Board/board-", lines[1]);
        Assert.Equal(Logo, lines[2]);
    }

    [Fact]
    public async Task The_next_start_reads_the_listed_textures_ahead_and_serves_them_from_memory()
    {
        var first = new ArtProvider(BoardTables.All, _folder);
        var stone = Assert.IsType<Texture2D>(first.Load(Stone, typeof(Texture2D)));
        first.RememberStart();

        var next = new ArtProvider(BoardTables.All, _folder);
        // The warm-up has to be finished before the cache file is overwritten below, or the new
        // picture could be the one read.
        await next.WarmLastStart();
        // a cache file changed after the warm-up is no longer read: the picture was already in memory
        File.WriteAllBytes(Path.Combine(ArtFolder, Stone + ".png"), Pictures.EncodePng(new Texture2D(stone.width, stone.height)));

        Assert.Equal(stone.pixels, Assert.IsType<Texture2D>(next.Load(Stone, typeof(Texture2D))).pixels);
        // The counter-check: a provider that was not warmed does read the replaced file, so the
        // equality above can only come from memory.
        Assert.NotEqual(stone.pixels, Assert.IsType<Texture2D>(new ArtProvider(BoardTables.All, _folder).Load(Stone, typeof(Texture2D))).pixels);
    }

    [Fact]
    public void A_start_lists_the_sounds_it_asked_for_and_not_the_paths_that_are_no_sound()
    {
        var sound = new SoundProvider(_folder);
        sound.Load("Audio/Tap", typeof(AudioClip));
        sound.Load("Audio/No_Such_Sound", typeof(AudioClip));
        sound.Load("Images/UI/Menu/logo", typeof(AudioClip));
        sound.Load("Audio/Error", typeof(AudioClip));
        sound.Load("Audio/Tap", typeof(AudioClip));

        sound.RememberStart();

        Assert.Equal(["Audio/Tap", "Audio/Error"], File.ReadAllLines(Path.Combine(_folder, "first-frame-sounds.txt")));
    }

    [Theory]
    [InlineData("Images/UI/no_such_piece\n\nnot a key at all\n")]
    [InlineData("")]
    [InlineData(null)]
    public async Task A_list_of_unknown_keys_an_empty_one_or_none_warms_nothing_and_fails_nothing(string? list)
    {
        // No provider has written here yet, so the folder must exist before a list can be planted
        // in it.
        Directory.CreateDirectory(ArtFolder);
        if (list is not null)
            File.WriteAllText(ListFile, list);
        var art = new ArtProvider(BoardTables.All, _folder);

        await art.WarmLastStart();
        art.RememberStart();

        // Nothing was asked for, so RememberStart replaces the planted list with an empty one. It
        // must write the file even where there was none, as ReadAllLines throws on a missing file.
        Assert.Empty(File.ReadAllLines(ListFile));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
