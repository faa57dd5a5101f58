/*
 * Checks three small menu screens. The statistics tests store a fixed record through KnownRecord
 * during the fixture's setup, open the screen and read its columns back as plain lists of label
 * texts, so the order of the labels is part of what they check. The how-to test steps a carousel
 * that moves over several frames, and so waits for it to come to rest before reading captions. The
 * more-games tests register and load a second scene and judge by the pages the host's backend was
 * asked to open, the notice line, the log or the active scene.
 */
namespace Serpentine.Game.Tests.Menu;

/// <summary>The statistics screen's figures from a known record, its avatars, the how-to carousel and the more-games pages.</summary>
public sealed class SmallScreensTests
{
    const int OwnAvatar = 2;

    // Seat 0: 7 matches, 3 won; seat 1: 2 matches, none won; seats 2 and 3 never played.
    static void KnownRecord()
    {
        User.Instance.GetUserData().avatarId = OwnAvatar;
        var s = Statistics.Instance.GetStatistics();
        (s.matchCounts[0], s.wins[0], s.winStreak[0], s.loseStreak[0], s.sixStreak[0], s.oneStreak[0]) = (7, 3, 2, 3, 4, 1);
        (s.matchCounts[1], s.wins[1], s.loseStreak[1]) = (2, 0, 2);
        // The counts add up to 20, so one roll is worth 5%: five sixes read 25.00%.
        int[] faces = [1, 2, 3, 4, 5, 5];
        for (var face = 0; face < 6; face++)
            s.diceCounts[0, face] = faces[face];
        s.diceCounts[1, 5] = 3;
    }

    /// <summary>
    /// Collects the texts in hierarchy order, inactive ones included, so hiding a label does not
    /// shift the list but adding or moving one does.
    /// </summary>
    static string[] Figures(SceneObject column) => column.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text).ToArray();

    /// <summary>
    /// Seat 0 won 3 of 7, giving 42.9%, and the other 57.1% counts as lost. Seat 3 has no matches
    /// or rolls to divide by: its win and loss shares read 0% without a decimal, while its dice
    /// shares keep the form 0.00%.
    /// </summary>
    public static TheoryData<int, string[], string[]> Seats => new()
    {
        { 0, ["7", "42.9%", "57.1%", "2", "3", "4", "1"], ["1 5.00%", "2 10.00%", "3 15.00%", "4 20.00%", "5 25.00%", "5 25.00%"] },
        { 1, ["2", "0.0%", "100.0%", "0", "2", "0", "0"], ["0 0.00%", "0 0.00%", "0 0.00%", "0 0.00%", "0 0.00%", "3 100.00%"] },
        { 3, ["0", "0%", "0%", "0", "0", "0", "0"], ["0 0.00%", "0 0.00%", "0 0.00%", "0 0.00%", "0 0.00%", "0 0.00%"] },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void A_seat_s_columns_show_its_stored_counters(int seat, string[] figures, string[] dice)
    {
        using var s = new MenuScreensFixture(KnownRecord);
        s.Open(s.statistics);
        var screen = s.statistics.GetComponent<StatisticsScreenController>()!;
        Assert.Equal(figures, Figures(screen.statisticsColumns[seat]));
        Assert.Equal(dice, Figures(screen.statisticsDiceColumns[seat]));
    }

    [Fact]
    public void Each_face_s_bar_spans_its_share_in_the_colour_of_its_band_and_the_verdict_reads_all_seats()
    {
        using var s = new MenuScreensFixture(KnownRecord);
        s.Open(s.statistics);
        var screen = s.statistics.GetComponent<StatisticsScreenController>()!;

        // Seat 0: a six in five of twenty rolls, inside the wide band twenty rolls allow.
        var six = screen.statisticsDiceBars[0][5];
        // A share of 5 in 20 is 0.25 but fills 0.75 of the track, three times the share. At that
        // scale seat 1's share of 1 would reach 3, and it is held at 1.
        Assert.Equal(0.75f, six.fill!.anchorMax.X, 3);
        Assert.Equal(FaceBar.InBand, six.fillImage!.color);
        Assert.True(six.band!.gameObject.activeSelf);
        // Seat 1: three sixes of three, past the track's end and out of the band; its other faces empty.
        Assert.Equal(1f, screen.statisticsDiceBars[1][5].fill!.anchorMax.X);
        Assert.Equal(FaceBar.OutOfBand, screen.statisticsDiceBars[1][5].fillImage!.color);
        Assert.Equal(0f, screen.statisticsDiceBars[1][0].fill!.anchorMax.X);
        // Seat 3 never rolled: no band.
        Assert.False(screen.statisticsDiceBars[3][0].band!.gameObject.activeSelf);
        // 23 rolls over all seats are too few to tell.
        Assert.Equal(LocalizationSystem.GetLocalizedValue("statisticsScreenDiceTooFew"), screen.diceVerdict!.text);
    }

    [Fact]
    public void A_language_change_writes_the_figures_again_in_that_language_s_form_and_keeps_the_avatars()
    {
        using var s = new MenuScreensFixture(KnownRecord);
        s.Open(s.statistics);
        var screen = s.statistics.GetComponent<StatisticsScreenController>()!;
        var avatars = screen.randomAvatarIds.ToArray();

        // Set while the screen is open and without opening it again, so the screen itself must
        // respond to the change.
        LocalizationSystem.Language = GameSettings.LANGUAGE_TURKISH;

        // Turkish puts the percent sign first and uses a decimal comma: 42.9% becomes %42,9.
        Assert.Equal(["7", "%42,9", "%57,1", "2", "3", "4", "1"], Figures(screen.statisticsColumns[0]));
        Assert.Equal("1 %5,00", Figures(screen.statisticsDiceColumns[0])[0]);
        Assert.Equal(avatars, screen.randomAvatarIds);
    }

    static Sprite? Avatar(SceneObject column) => column.transform.Find("ImgAvatarBorder/ImgAvatar")!.gameObject.GetComponent<Image>()!.sprite;

    [Fact]
    public void The_other_seats_wear_distinct_avatars_that_are_not_the_player_s_and_change_only_when_the_player_takes_one()
    {
        using var s = new MenuScreensFixture(KnownRecord);
        s.Open(s.statistics);
        var screen = s.statistics.GetComponent<StatisticsScreenController>()!;
        var first = screen.randomAvatarIds.ToArray();
        Assert.Equal(3, first.Distinct().Count());
        Assert.DoesNotContain(OwnAvatar, first);
        // Sprite names count from one in two digits, so id 2 is avatar_03. The random ids start at
        // seat 1, so index 1 belongs to column 2, in the statistics and the dice columns alike.
        Assert.Equal($"avatar_{OwnAvatar + 1:D2}", Avatar(screen.statisticsColumns[0])!.name);
        Assert.Equal($"avatar_{first[1] + 1:D2}", Avatar(screen.statisticsColumns[2])!.name);
        Assert.Equal($"avatar_{first[1] + 1:D2}", Avatar(screen.statisticsDiceColumns[2])!.name);

        // Reopened with another avatar of the player's that no column shows: the columns stay.
        var unused = Enumerable.Range(0, MenuScreensFixture.AVATARS).First(a => a != OwnAvatar && !first.Contains(a));
        s.statistics.SetActive(false);
        User.Instance.GetUserData().avatarId = unused;
        s.Open(s.statistics);
        Assert.Equal(first, screen.randomAvatarIds);
        Assert.Equal($"avatar_{unused + 1:D2}", Avatar(screen.statisticsColumns[0])!.name);

        // Reopened after taking one that a column shows: new avatars, none of them the player's.
        s.statistics.SetActive(false);
        User.Instance.GetUserData().avatarId = first[0];
        s.Open(s.statistics);
        Assert.DoesNotContain(first[0], screen.randomAvatarIds);
        Assert.Equal(3, screen.randomAvatarIds.Distinct().Count());
    }

    [Fact]
    public void Stepping_the_how_to_carousel_sends_the_step_and_shows_its_caption()
    {
        using var s = new MenuScreensFixture(() => GameSettings.Language = GameSettings.LANGUAGE_ENGLISH);
        s.Open(s.howTo);
        var screen = s.howTo.GetComponent<HowToScreenController>()!;
        Assert.Equal(LocalizationSystem.GetLocalizedValue("howToText1"), screen.howToDisplayText!.text);
        // Drops whatever opening sent, so that the list and its count hold only the steps.
        s.events.Clear();
        s.host.Press(KeyCode.RightArrow);
        s.host.WaitUntil(() => !screen.howToImages!.isMoving, "the first step to end", 5);
        s.host.Tap("BtnNext");
        // Right after the tap the carousel may not have started, so being at rest proves nothing
        // alone; the second event shows that the step took place.
        s.host.WaitUntil(() => !screen.howToImages!.isMoving && s.events.Count == 2, "the second step to end", 5);
        Assert.Equal(["MainScene:HowToScreen:StepChange2", "MainScene:HowToScreen:StepChange3"], s.events);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("howToText3"), screen.howToDisplayText.text);
        Assert.Equal(UiParts.Gold, screen.stepDots[2].color);

        // Back from the first step wraps round to the last.
        s.host.Press(KeyCode.LeftArrow);
        s.host.Press(KeyCode.LeftArrow);
        s.host.Press(KeyCode.LeftArrow);
        s.host.WaitUntil(() => !screen.howToImages!.isMoving && screen.howToImages.moveOrders.Count == 0, "the steps back to end", 10);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("howToText6"), screen.howToDisplayText.text);
    }

    /// <summary>
    /// The project key goes to a fixed page, the more-games key to the address stored under
    /// moreGamesPageUrl, and a key with no page must leave the list of opened pages empty.
    /// </summary>
    [Theory]
    [InlineData(MoreGamesController.PROJECT_KEY, null, GameLinks.PROJECT_PAGE)]
    [InlineData(MoreGamesController.MORE_GAMES_KEY, "https://example.org/games", "https://example.org/games")]
    [InlineData("unknownGame", null, null)]
    public void A_more_games_button_opens_its_page_from_the_settings_and_an_unknown_key_opens_nothing(string key, string? stored, string? opened)
    {
        using var s = new MenuScreensFixture(() =>
        {
            if (stored is not null)
                Prefs.SetString("moreGamesPageUrl", stored);
        });
        // Scenes load by index, so this one has to be registered under its index before Load; the
        // two steps let it come up before its controller is looked for.
        s.host.Register(MoreGamesSceneBuilder.SCENE_INDEX, "MoreGames", MoreGamesSceneBuilder.Build);
        s.host.Load(MoreGamesSceneBuilder.SCENE_INDEX);
        s.host.Step(2);
        s.host.Find<MoreGamesController>().OnClick(key);
        Assert.Equal(opened is null ? [] : [opened], s.host.backend.openedUrls);
        Assert.Empty(s.events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_no_browser_takes_is_said_on_screen_and_logged_once(bool browserOpens)
    {
        using var s = new MenuScreensFixture();
        // Decides whether the backend finds a browser for the page; only a failure may show the
        // notice and write the log line, and then just one line.
        s.host.backend.browserOpens = browserOpens;
        s.host.Register(MoreGamesSceneBuilder.SCENE_INDEX, "MoreGames", MoreGamesSceneBuilder.Build);
        s.host.Load(MoreGamesSceneBuilder.SCENE_INDEX);
        s.host.Step(2);
        s.host.Find<MoreGamesController>().OnClick(MoreGamesController.PROJECT_KEY);
        s.host.Step(1);

        Assert.Equal(!browserOpens, s.host.Find<NoticeLine>().isShown);
        Assert.Equal(browserOpens ? 0 : 1, s.host.log.Count(l => l.Contains("no web browser opened", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_key_in_the_more_games_scene_fades_back_to_the_menu()
    {
        using var s = new MenuScreensFixture();
        s.host.Register(MoreGamesSceneBuilder.SCENE_INDEX, "MoreGames", MoreGamesSceneBuilder.Build);
        s.host.Load(MoreGamesSceneBuilder.SCENE_INDEX);
        s.host.Step(2);
        s.host.Press(KeyCode.Escape);
        // The fade takes time, so the test waits until scene 0, the menu, is the active one.
        s.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "the menu to load", 3);
    }
}
