/*
 * Keeps the theme enum, the theme table and the content layer in step, so that a theme added or
 * removed in one place fails here until the others follow. Names are compared in both directions
 * across styles, painters, music, ambience and voices. Further tests count the pictures in each
 * theme's folders and check that the loops a theme plays belong to its own sound world. The art
 * catalogue comes from a fixture shared by the tests of the class.
 */
using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Content.Sound.Effects;
using Serpentine.Content.Sound.Music;
using Serpentine.Engine.Testing;
using Serpentine.Game;
using Theme = Serpentine.Game.BoardInfo.BoardTheme;

namespace Serpentine.Content.Tests.Art;

/// <summary>Every board theme of the game has its own art style, pictures and music in the content layer, and the content layer no theme of its own.</summary>
public sealed class ThemeContentTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    static readonly IEnumerable<string> GameThemes = Enum.GetNames<Theme>();

    [Fact]
    public void The_art_styles_are_the_game_s_themes_each_with_a_style_of_its_own()
    {
        Assert.Empty(GameThemes.Except(ThemeStyle.Themes));
        Assert.Empty(ThemeStyle.Themes.Except(GameThemes));
        // Of falls back to Classic for an unknown name, so the returned style must carry the name
        // that was asked for.
        Assert.All(ThemeStyle.Themes, t => Assert.Equal(t, ThemeStyle.Of(t).Name));
    }

    [Fact]
    public void The_content_is_handed_the_theme_table_s_themes_and_a_theme_without_a_style_is_an_error_drawn_classic()
    {
        // These two compare sequences, so the table and the board tables must also keep the enum's
        // order.
        Assert.Equal(GameThemes, ThemeTable.Names);
        Assert.Equal(ThemeTable.Names, BoardTables.All.Keys);
        // Picks each theme's main board folder and takes the theme from the fourth part of its
        // key: Images/Game/Boards/Viking/Board gives Viking. The single-picture Custom/Board
        // folders end the same way and would count a theme twice.
        var drawn = fixture.Art.Catalog.Keys.Where(k => k.StartsWith(ArtCatalog.BoardsRoot + "/", StringComparison.Ordinal) && k.EndsWith("/Board", StringComparison.Ordinal) && !k.Contains("/Custom/", StringComparison.Ordinal))
            .Select(k => k.Split('/')[3]);
        Assert.Equal(ThemeTable.Names.Order(), drawn.Order());

        using var host = new TestHost();
        host.ExpectLogError("the art style has nothing of its own for the theme NoSuchBoard");
        Assert.Same(ThemeStyle.Of("Classic"), ThemeStyle.Of("NoSuchBoard"));
        // Asked a second time on purpose: the fallback is the same, but the error may be logged
        // only once.
        Assert.Same(ThemeStyle.Of("Classic"), ThemeStyle.Of("NoSuchBoard"));
        Assert.Single(host.log, l => l.Contains("NoSuchBoard", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_painter_and_sound_maker_has_a_part_of_its_own_for_each_theme_and_none_for_another()
    {
        // Sound makers are keyed by the table's sound suffix and painters by the theme's name, so
        // each is compared with its own list.
        var worlds = ThemeTable.Rows.Select(r => r.SoundSuffix).ToList();
        // A row may have no ambience; its world must then be absent from the ambience maker, or it
        // is reported as extra.
        var withAmbience = ThemeTable.Rows.Where(r => r.Ambience is not null).Select(r => r.SoundSuffix).ToList();
        var makers = new (string maker, IEnumerable<string> has, IEnumerable<string> wanted)[]
        {
            ("the art style", ThemeStyle.Themes, ThemeTable.Names),
            ("the board's decorations", BoardPainter.Themes, ThemeTable.Names),
            ("the background", BackgroundPainter.Themes, ThemeTable.Names),
            ("the card's sign", PreviewPainter.Themes, ThemeTable.Names),
            ("the dice's look", DicePainter.Themes, ThemeTable.Names),
            ("the music", MusicStyle.Worlds.Select(w => w.ToString()), [.. worlds, nameof(SoundTheme.Menu)]),
            ("the ambience", Ambience.Worlds.Select(w => w.ToString()), [.. withAmbience, nameof(SoundTheme.Menu)]),
            ("the game sounds' voice", ThemeVoice.Worlds.Select(w => w.ToString()), worlds),
        };

        // Gathers the gaps of all makers before asserting, so one run names each maker that is out
        // of step.
        var wrong = makers
            .Select(m => (m.maker, missing: m.wanted.Except(m.has).ToList(), extra: m.has.Except(m.wanted).ToList()))
            .Where(m => m.missing.Count + m.extra.Count > 0)
            .Select(m => $"{m.maker} lacks [{string.Join(", ", m.missing)}] and has besides [{string.Join(", ", m.extra)}]")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_sound_world_of_a_board_is_a_theme_s_and_plays_its_music_and_ambience()
    {
        // Menu is a sound world without a board, so no row of the theme table may be expected to
        // name it.
        var worlds = Enum.GetNames<SoundTheme>().Except([nameof(SoundTheme.Menu)]).ToList();
        var suffixes = ThemeTable.Rows.Select(r => r.SoundSuffix).ToList();

        // Sorted lists keep repeats, so two themes sharing one suffix would fail here, where a set
        // comparison would pass.
        Assert.Equal(worlds.Order(), suffixes.Order());
        Assert.All(ThemeTable.Rows, r => Assert.Equal(SoundCatalogue.LoopsOf(Enum.Parse<SoundTheme>(r.SoundSuffix)).Order(), r.Tracks.Select(t => t.ToString()).Order()));
    }

    public static TheoryData<string, int> Folders => new()
    {
        { "Board", 100 }, { "Background", 1 }, { "Dice", 6 }, { "Numbers", 1 }, { "Thumbnail", 1 }, { "Custom/Board", 1 }, { "Custom/Dice", 1 },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_theme_s_board_folder_holds_its_pictures(string folder, int count)
    {
        foreach (var theme in Enum.GetValues<Theme>())
        {
            var path = BoardInfo.ThemeToBoardInfo(theme).directoryPath + "/" + folder;
            // A missing folder leaves items null and is reported as holding 0 pictures.
            Assert.True(fixture.Art.Catalog.TryGetValue(path, out var items) && items.Count == count, $"{theme}: {path} holds {items?.Count ?? 0} pictures, not {count}");
        }
    }

    [Fact]
    public void Every_theme_plays_music_of_its_own_sound_world_and_every_loop_is_played()
    {
        var played = new List<string>();
        foreach (var theme in Enum.GetValues<Theme>())
        {
            var world = Enum.Parse<SoundTheme>(AudioSystem.ThemeSuffix(theme));
            var tracks = AudioManager.Tracks[AudioManager.ThemeToMusic(theme)].Select(a => a.ToString()).ToList();
            // Ambience loops are tracks too, so at least one track must be of the music kind.
            Assert.Contains(tracks, t => SoundCatalogue.Find(t) is { Kind: SoundKind.Music });
            Assert.All(tracks, t => Assert.True(SoundCatalogue.Find(t) is { IsLoop: true } e && e.Theme == world, $"{theme} plays {t}, not a loop of {world}"));
            played.AddRange(tracks);
        }
        played.AddRange(AudioManager.Tracks[AudioManager.Music.MainMenu].Select(a => a.ToString()));
        // A loop listed by two themes, or by a theme and the main menu, is counted twice in played
        // and reported as shared.
        var shared = played.GroupBy(t => t).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(shared);
        // The reverse check: a loop in the catalogue that neither a theme nor the main menu plays
        // is left over here.
        Assert.Empty(SoundCatalogue.All.Where(e => e.IsLoop).Select(e => e.Name).Except(played));
    }
}
