/*
 * Compares what the first screens really request with the lists in FirstFrameContent. A recording
 * provider notes each picture and sound path it is asked for, and AssertCovered starts the game
 * with given options, runs its first frame and looks for requests outside the list. A separate
 * test checks that SceneChanger requests a new match's content ahead as soon as the fade begins.
 * When a screen gains a picture or sound, these tests fail until the list names it.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Startup;

/// <summary>
/// Every picture and sound that the first screen of a run asks for up to its first frame is in the
/// list that the executable makes ahead; a screen asking for more would wait for it on a first start.
/// </summary>
public sealed class FirstFrameContentTests
{
    /// <summary>Answers nothing and remembers what was asked for, and what was asked to be made ahead.</summary>
    sealed class RecordingResources : IResourceProvider
    {
        public readonly List<string> pictures = [];
        public readonly List<string> sounds = [];
        public readonly List<(Type type, string[] paths)> ahead = [];

        public Task Prefetch(IReadOnlyList<string> paths, Type type)
        {
            // Copies the paths, so a list the caller changes later can't alter the record.
            ahead.Add((type, [.. paths]));
            return Task.CompletedTask;
        }

        public Asset? Load(string path, Type type)
        {
            Record(path, type);
            return null;
        }

        public IReadOnlyList<Asset> LoadAll(string folder, Type type)
        {
            Record(folder, type);
            return [];
        }

        /// <summary>
        /// Sprites and textures count as pictures and clips as sounds; requests for other types are
        /// ignored.
        /// </summary>
        void Record(string path, Type type)
        {
            if (type == typeof(Sprite) || type == typeof(Texture2D))
                pictures.Add(path);
            else if (type == typeof(AudioClip))
                sounds.Add(path);
        }
    }

    /// <summary>
    /// The last pair has different board and dice themes, so a list built from the board's theme
    /// alone would not pass unnoticed.
    /// </summary>
    public static TheoryData<BoardInfo.BoardTheme, BoardInfo.BoardTheme> Matches => new()
    {
        { BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Classic },
        { BoardInfo.BoardTheme.Viking, BoardInfo.BoardTheme.Viking },
        { BoardInfo.BoardTheme.Space, BoardInfo.BoardTheme.Egypt },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_from_the_command_line_asks_only_for_what_is_made_ahead(BoardInfo.BoardTheme board, BoardInfo.BoardTheme dice)
    {
        AssertCovered(() =>
        {
            var setup = MatchOptions.Setup(board, [HUMAN, COMPUTER], []);
            setup.diceTheme = dice;
            return new GameOptions { match = setup };
        }, FirstFrameContent.Match(board, dice));
    }

    /// <summary>
    /// Both cases must fit the same list. Without the skip a first start runs on into the
    /// tutorial's match, whose content MainMenu() therefore has to include.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_menu_asks_only_for_what_is_made_ahead(bool skipTutorial)
    {
        AssertCovered(() => new GameOptions { skipTutorial = skipTutorial }, FirstFrameContent.MainMenu());
    }

    [Theory]
    [InlineData(SceneChanger.GAME_SCENE, true, true)]
    [InlineData(SceneChanger.GAME_SCENE, false, false)] // a saved match: its board is in the save
    [InlineData(SceneChanger.SHOP_SCENE, true, false)]
    public void A_new_match_has_its_board_made_while_the_screen_fades_out(int scene, bool newGame, bool madeAhead)
    {
        using var host = new TestHost();
        var asked = new RecordingResources();
        host.engine.resources.AddProvider(asked);
        host.Register(0, "From", () => new SceneObject("Changer").AddComponent<SceneChanger>());
        host.Register(scene, "To", () => { });
        host.Load(0);
        GameInitializeData.instance = new GameInitializeData { boardTheme = BoardInfo.BoardTheme.Greek, diceTheme = BoardInfo.BoardTheme.Space, isNewGame = newGame };

        // No step follows, so the request must be made within this call and not when the next
        // scene loads.
        SceneObject.FindObjectOfType<SceneChanger>()!.FadeToScene(scene);

        var needs = FirstFrameContent.Match(BoardInfo.BoardTheme.Greek, BoardInfo.BoardTheme.Space);
        if (!madeAhead)
        {
            Assert.Empty(asked.ahead);
            return;
        }
        // Single also demands that each type is requested in one go, and Equal compares the order
        // of the paths too.
        Assert.Equal(needs.pictureFolders, asked.ahead.Single(a => a.type == typeof(Sprite)).paths);
        Assert.Equal(needs.sounds.Select(s => "Audio/" + s), asked.ahead.Single(a => a.type == typeof(AudioClip)).paths);
    }

    [Fact]
    public void A_returning_player_s_menu_with_the_first_match_on_disk_asks_only_for_what_is_made_ahead_without_it()
    {
        // With stored set, the check passed to ForStart answers true, and the list without the
        // tutorial's match must be enough.
        AssertCovered(() => new GameOptions { skipTutorial = true }, FirstFrameContent.MainMenu(withTutorialMatch: false), stored: true);
    }

    /// <summary>
    /// First checks that ForStart picks the expected list for these options, then runs the real
    /// start against that list. The options are made after the host exists.
    /// </summary>
    static void AssertCovered(Func<GameOptions> makeOptions, FirstFrameContent.Needs needs, bool stored = false)
    {
        using var host = new TestHost().WithShippedResources();
        var asked = new RecordingResources();
        host.engine.resources.AddProvider(asked);
        var options = makeOptions();
        var forStart = FirstFrameContent.ForStart(options, _ => stored);
        Assert.Equal(needs.pictureFolders, forStart.pictureFolders);
        Assert.Equal(needs.sounds, forStart.sounds);

        host.Load(GameStartup.Configure(host.engine, options));
        host.Step();
        // a first start goes on to the tutorial's match: its first frame counts too
        if (!TutorialInfo.TutorialCompleted)
        {
            host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == MatchSceneBuilder.SCENE_INDEX, "the tutorial's match", 5);
            host.Step();
        }

        // Without recorded requests the two checks below would pass without proving anything.
        Assert.NotEmpty(asked.pictures);
        Assert.NotEmpty(asked.sounds);
        // A folder covers its own path and the files directly in it: A/B covers A/B/c but not
        // A/B/c/d.
        Assert.Empty(asked.pictures.Where(p => !needs.pictureFolders.Any(f => p == f || (p.StartsWith(f + "/", StringComparison.Ordinal) && !p[(f.Length + 1)..].Contains('/')))).Distinct());
        // music loops are made once the screen shows
        var sounds = needs.sounds.Concat(AudioManager.Tracks.Values.SelectMany(t => t)).Select(s => "Audio/" + s).ToList();
        // A sound may also be a numbered-style variant: a listed name, an underscore and two more
        // characters, so Audio/X allows Audio/X_01 but not Audio/X_1. The two characters
        // themselves are not checked.
        Assert.Empty(asked.sounds.Where(s => !sounds.Contains(s) && !sounds.Any(n => s.Length == n.Length + 3 && s.StartsWith(n + "_", StringComparison.Ordinal))).Distinct());
    }
}
