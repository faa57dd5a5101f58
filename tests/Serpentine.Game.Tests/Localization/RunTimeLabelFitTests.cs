/*
 * Puts long values into labels that are filled at run time and asks LabelFitTests.Misfits which
 * labels no longer fit. The menu test goes through the controllers' own update methods, while the
 * verdict and quest tests write into one label and keep only the misfits that mention its text.
 * The two quest tests share QuestCard, which makes one card, and ForEveryDescription, which
 * changes preferences, sets the text and calls back after each description. Problems are collected
 * over all variants before the assertion, so a failure names each of them.
 */
namespace Serpentine.Game.Tests.Localization;

/// <summary>
/// Texts the game fills in while it runs, at their longest realistic values and in each language:
/// a twelve-letter name, four-digit figures in the statistics, each fair-dice verdict, and the quest descriptions with every
/// board and every house rule in their templates. None may shrink below three quarters of its size.
/// </summary>
public sealed class RunTimeLabelFitTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    const string LongName = "Massimiliano";
    const int Figure = 9999;

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void The_name_and_four_digit_statistics_fit_in_the_menu(int language)
    {
        using var host = fonts.Open(SceneChanger.MAIN_MENU_SCENE, language);
        // The statistics controller is looked up further down without includeInactive, so the
        // screens are switched on first.
        foreach (var t in SceneObject.FindObjectsOfType<Transform>(includeInactive: true))
            t.gameObject.SetActive(true);
        var menu = SceneObject.FindObjectOfType<MainMenuController>()!;
        menu.userData.userName = LongName;
        menu.UpdateUIUserData();
        var s = Statistics.Instance.GetStatistics();
        for (var seat = 0; seat < StatisticsData.SEAT_COUNT; seat++)
        {
            foreach (var column in new[] { s.matchCounts, s.winStreak, s.loseStreak, s.sixStreak, s.oneStreak })
                column[seat] = Figure;
            // 9999 / 3 = 3333, so the wins keep four digits and stay below the number of matches.
            s.wins[seat] = Figure / 3;
            for (var face = 0; face < StatisticsData.FACE_COUNT; face++)
                s.diceCounts[seat, face] = Figure;
        }
        // The figures above were written into the statistics data only; this call brings them to
        // the labels, and the frames after it let the layout follow.
        SceneObject.FindObjectOfType<StatisticsScreenController>()!.LoadAndUpdateUIStatisticsData();
        host.Step(3);

        var problems = LabelFitTests.Misfits("menu").ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void Every_dice_verdict_fits_under_the_chart(int language)
    {
        using var host = fonts.Open(SceneChanger.MAIN_MENU_SCENE, language);
        var screen = SceneObject.FindObjectOfType<StatisticsScreenController>(includeInactive: true)!;
        screen.gameObject.SetActive(true);
        host.Step(2);
        var problems = new List<string>();
        foreach (var verdict in Enum.GetValues<DiceFairness.Verdict>())
        {
            screen.diceVerdict!.text = LocalizationSystem.GetLocalizedValue(DiceFairness.Key(verdict));
            host.Step(2);
            // Misfits looks at more than this one label, so its results are narrowed to those
            // quoting the current verdict.
            problems.AddRange(LabelFitTests.Misfits("statistics").Where(p => p.Contains(screen.diceVerdict.text, StringComparison.Ordinal)));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void Every_board_and_rule_fits_in_a_quest_card(int language)
    {
        using var host = fonts.Open(SceneChanger.DAILY_TASKS_SCENE, language);
        var row = QuestCard(host);
        var card = row.descriptionText!;
        var problems = new List<string>();
        // The lambda reads card.text when it is called, so the filter follows the description just
        // shown. The same label can be reported for several descriptions, hence the Distinct
        // below.
        ForEveryDescription(card, () => problems.AddRange(LabelFitTests.Misfits("quest card").Where(p => p.Contains(card.text, StringComparison.Ordinal))));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>Pixels at 540 x 960 between a quest card's words and its bar, and between its buttons and its edge.</summary>
    const float CardClearance = 8;

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void A_quest_card_s_words_keep_clear_of_its_bar_and_its_buttons_of_its_edge(int language)
    {
        using var host = fonts.Open(SceneChanger.DAILY_TASKS_SCENE, language);
        var row = QuestCard(host);
        var words = row.descriptionText!;
        // Bar and card are measured once, before the descriptions change; in the loop over
        // descriptions only the words' rectangle is read anew.
        var bar = ((RectTransform)row.progressFill!.transform.parent!).worldRect;
        var card = row.card!.worldRect;
        var problems = new List<string>();
        foreach (var button in new[] { row.changeQuestButton!, row.claimButton! })
        {
            var edge = ((RectTransform)button.transform).worldRect;
            // Checks the button's bottom, right and left distances to the card. A button ending at
            // 495 on a card ending at 500 leaves 5 pixels and is reported.
            if (edge.yMin - card.yMin < CardClearance || card.xMax - edge.xMax < CardClearance || edge.xMin - card.xMin < CardClearance)
                problems.Add($"{button.name} {edge} on the card's edge {card}");
        }
        ForEveryDescription(words, () =>
        {
            if (words.DrawnRect().yMin - bar.yMax < CardClearance)
                problems.Add($"\"{words.text}\" ends {words.DrawnRect().yMin - bar.yMax:F0} px above the bar");
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    // a card of the daily tasks scene, laid out
    static Serpentine.Game.DailyTasks.Task QuestCard(Serpentine.Engine.Testing.TestHost host)
    {
        var screen = SceneObject.FindObjectOfType<DailyTasksScreenController>()!;
        var row = screen.taskTemplate!.Instantiate<Serpentine.Game.DailyTasks.Task>(screen.flexibleGridLayout!.transform);
        // The card gets a quest before the two frames run, so callers receive it already filled
        // and laid out under the screen's grid.
        row.InitializeTask(WinBoardQuest.Instance, null);
        host.Step(2);
        return row;
    }

    // the quest descriptions with every board and every house rule in their templates
    static void ForEveryDescription(Text card, Action check)
    {
        // Sets the text and checks at once, without stepping a frame, so the check must measure
        // the label from its current text.
        void Show(Quest quest)
        {
            card.text = quest.GetLocalizedDescription();
            check();
        }
        foreach (var theme in Enum.GetValues<BoardInfo.BoardTheme>())
        {
            // The board is chosen through the stored preference, which must be written before the
            // description is read, because the quest instance is the same one each time round.
            Prefs.SetInt("_boardTheme", (int)theme);
            Show(WinBoardQuest.Instance);
        }
        foreach (var rule in Enum.GetValues<WinGameSettingQuest.SettingQuestTypes>())
        {
            // Each house rule is shown twice, once as off (0) and once as on (1), since the
            // description can differ between them.
            foreach (var on in new[] { 0, 1 })
            {
                Prefs.SetInt("winGameSettingQuest_settingQuestType", (int)rule);
                Prefs.SetInt("winGameSettingQuest_settingOnOff", on);
                Show(WinGameSettingQuest.Instance);
            }
        }
        // These quests are shown once each, with whatever values they hold at that moment.
        foreach (var quest in new Quest[] { WinQuest.Instance, WinDiffBoardsQuest.Instance, DiceRollQuest.Instance, SnakeAndLadderQuest.Instance })
            Show(quest);
    }
}
