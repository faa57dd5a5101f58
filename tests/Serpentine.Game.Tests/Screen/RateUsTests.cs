/*
 * Checks when the rate-us question is due and what follows from its answers. The rule combines a
 * stored threshold with seat 0's statistics, so the tests write those values directly instead of
 * playing matches. An answer changes the threshold, which in turn decides whether the question is
 * due again. The last two tests open the question without a match end, to look at a browser that
 * does not open and at a toast that has to wait.
 */
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The rate-us prompt: when it is due, and what each answer stores.</summary>
public sealed class RateUsTests
{
    // Stored threshold (null: none), seat 0's finished matches and win streak, whether the prompt is due.
    public static TheoryData<int?, int, int, bool> DueCases => new()
    {
        { null, 3, 1, true },
        { null, 2, 1, false },
        { null, 3, 0, false },
        { 8, 7, 2, false },
        { 8, 8, 1, true },
        { -1, 50, 9, false },
    };

    /// <summary>
    /// The threshold is inclusive: with none stored, 3 matches are enough and 2 are not, and with 8
    /// stored, 8 are enough and 7 are not. A streak of 0 blocks the prompt, and -1 turns it off
    /// even after 50 matches.
    /// </summary>
    [Theory]
    [MemberData(nameof(DueCases))]
    public void The_prompt_is_due_from_the_threshold_of_finished_matches_on_one_seat_with_a_win_streak(int? stored, int matches, int streak, bool due)
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        // With null nothing is written, so the built-in threshold applies.
        if (stored is int t)
            Prefs.SetInt(GameRateUsScreenController.RATE_US_TRESHOLD_PREFS, t);
        var statistics = Statistics.Instance.GetStatistics();
        statistics.matchCounts[0] = matches;
        statistics.currentWinStreak[0] = streak;
        Assert.Equal(due, GameRateUsScreenController.IsShowable);
    }

    // Button, the page setting (null: default), threshold stored afterwards, page opened ("" for none).
    public static TheoryData<string, string?, int, string> AnswerCases => new()
    {
        { "BtnRate", null, -1, GameLinks.PROJECT_PAGE },
        { "BtnRate", "https://example.org/rate", -1, "https://example.org/rate" },
        { "BtnLater", null, 3 + GameRateUsScreenController.MATCH_ADDITION_ON_LATER, "" },
        { "BtnNever", null, -1, "" },
    };

    [Theory]
    [MemberData(nameof(AnswerCases))]
    public void Each_answer_stores_its_threshold_closes_the_prompt_and_rate_opens_the_rate_page(string button, string? page, int threshold, string opened)
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        // A stored address takes precedence over the project page, which is used when none is set.
        if (page is not null)
            Prefs.SetString("ratePageUrl", page);
        var statistics = Statistics.Instance.GetStatistics();
        // Makes the question due, so opening the end screen below brings it up first.
        statistics.matchCounts[0] = 3;
        statistics.currentWinStreak[0] = 1;
        s.keys.OpenGameEndScreen(true, 0);
        s.host.Step(2);
        Assert.True(s.IsOpen(s.keys.rateUsCanvas));
        s.host.Tap(button);
        s.host.Step(2);
        Assert.False(s.IsOpen(s.keys.rateUsCanvas));
        // The end screen follows whichever answer was given.
        Assert.True(s.IsOpen(s.keys.gameEndCanvas));
        Assert.Equal(threshold, GameRateUsScreenController.GetRateUsTreshold());
        Assert.Equal(opened == "" ? [] : [opened], s.host.backend.openedUrls);
        // After Later the 3 finished matches lie below the raised threshold. After the other two
        // answers the -1 rules the question out.
        Assert.False(GameRateUsScreenController.IsShowable);
    }

    [Fact]
    public void When_no_browser_takes_the_rate_page_the_question_stays_with_a_line_saying_so_and_asks_again_later()
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        s.host.backend.browserOpens = false;
        // Opened directly, so no statistics are needed to make it due.
        s.keys.OpenRateUsScreen();
        s.host.Step(2);
        var notice = s.keys.rateUsCanvas!.GetComponentInChildren<NoticeLine>()!;
        Assert.False(notice.isShown);

        s.host.Tap("BtnRate");
        s.host.Step(2);
        Assert.True(s.IsOpen(s.keys.rateUsCanvas));
        Assert.True(notice.isShown);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("noBrowserNotice"), notice.GetComponentInChildren<Text>()!.text);
        Assert.Single(s.host.log, l => l == "Warning: no web browser opened " + GameLinks.PROJECT_PAGE);
        // A failed attempt does not count as an answer: the threshold keeps its initial value, so
        // the question can come up again.
        Assert.Equal(GameRateUsScreenController.INITIAL_MATCH_TRESHOLD, GameRateUsScreenController.GetRateUsTreshold());

        // The notice goes away by itself, and the question under it can still be answered.
        s.host.RunSeconds(NoticeLine.SHOW_SECONDS + 0.5f);
        Assert.False(notice.isShown);
        s.host.Tap("BtnLater");
        s.host.Step(2);
        Assert.False(s.IsOpen(s.keys.rateUsCanvas));
    }

    [Fact]
    public void An_achievement_toast_waits_until_the_rate_us_question_is_answered()
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        s.keys.OpenRateUsScreen();
        FriendOrFoeAchievement.Instance.CurrentStage = 5;
        // Time enough for a toast to slide in, stay and slide out, so the unset flag means it was
        // held back and not merely late.
        s.host.RunSeconds(CanvasAchievementPopup.SHOW_SECONDS + 2 * CanvasAchievementPopup.SLIDE_SECONDS);
        Assert.False(FriendOrFoeAchievement.Instance.CompletePopupShown);

        s.host.Tap("BtnLater");
        s.host.WaitUntil(() => FriendOrFoeAchievement.Instance.CompletePopupShown, "the toast slides in", 2);
        // Exactly one live popup: the wait must not have queued a second toast for the same
        // achievement.
        Assert.Single(SceneObject.FindObjectsOfType<CanvasAchievementPopup>(), p => p.alive);
    }
}
