/*
 * Drives the achievement popups on a bare test host, without a match. A test completes
 * achievements by writing their stages, steps the host frame by frame and reads which popup
 * objects exist. Start registers the scenes and builds a host on a data folder that belongs to one
 * test, so a second call to it plays the part of a restart with the same stored preferences. Shown
 * and Announced are static and take no state from the instance, which lets tests with their own
 * host use them too.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The announcements: one popup at a time, each achievement once, across scene changes and restarts.</summary>
public sealed class AchievementPopupTests : IDisposable
{
    /// <summary>
    /// Scene indices under which Start registers its scenes; tests pass them to Load.
    /// </summary>
    const int Popups = 0;
    const int OtherPopups = 1;
    const int NoCanvasTop = 2;
    // in, shown, out, and a frame between two
    internal const float PopupSeconds = 2 * CanvasAchievementPopup.SLIDE_SECONDS + CanvasAchievementPopup.SHOW_SECONDS + 0.2f;

    /// <summary>
    /// The random name keeps tests from reading each other's preferences. It is fixed for the life
    /// of the instance, so a host started again finds what the earlier one stored.
    /// </summary>
    readonly string _dataDir = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
    TestHost _host;

    public AchievementPopupTests() => _host = Start();

    public void Dispose()
    {
        // The host works in this folder, so it is disposed before the folder is deleted. After a
        // restart the field holds the second host, the first having been disposed by the test
        // itself.
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    // A run of the game on the data folder: two scenes that can show popups, one that cannot.
    TestHost Start()
    {
        var host = new TestHost(dataDir: _dataDir, persistentPrefs: true).WithShippedResources();
        host.Register(Popups, "Popups", AchievementPopupBuilder.Build);
        host.Register(OtherPopups, "OtherPopups", AchievementPopupBuilder.Build);
        host.Register(NoCanvasTop, "NoCanvasTop", () => new SceneObject("Plain"));
        host.Load(Popups);
        host.Step();
        return host;
    }

    internal static CanvasAchievementPopup[] Shown() => SceneObject.FindObjectsOfType<CanvasAchievementPopup>();

    /// <summary>Steps for a while and lists the achievements of the popups that appeared, in order, checking that they never overlap.</summary>
    internal static List<Achievement> Announced(TestHost host, float seconds)
    {
        // A popup counts as new when its object differs from the last one seen, not when its
        // achievement differs. One popup on screen for many frames is thus listed once, while an
        // achievement announced by two popups would be listed twice and fail the comparison.
        var seen = new List<Achievement>();
        CanvasAchievementPopup? last = null;
        for (var t = 0f; t < seconds; t += TestHost.DefaultFrameTime)
        {
            host.Step();
            var shown = Shown();
            Assert.True(shown.Length <= 1, "two popups at once");
            if (shown.Length == 1 && shown[0] != last)
                seen.Add((last = shown[0]).achievement!);
        }
        return seen;
    }

    List<Achievement> Announced(float seconds) => Announced(_host, seconds);

    [Fact]
    public void A_popup_slides_down_shows_its_achievement_and_slides_back_up()
    {
        // Five is this achievement's maximum, as the "5 / 5" below shows, so the write completes
        // it and the next frame brings the popup.
        FriendOrFoeAchievement.Instance.CurrentStage = 5;
        _host.Step();
        var popup = Assert.Single(Shown());
        var panel = popup.achievementPanel!;
        var top = Engine.Screen.height;
        Assert.True(panel.position.Y > top, "the panel starts above the screen");
        // The flag is set only once the panel has slid in, which is what lets an interrupted popup
        // come back later.
        Assert.False(FriendOrFoeAchievement.Instance.CompletePopupShown);

        _host.RunSeconds(CanvasAchievementPopup.SLIDE_SECONDS + 0.1f);
        Assert.True(panel.position.Y < top, "the panel slid into view");
        Assert.True(FriendOrFoeAchievement.Instance.CompletePopupShown);
        // A second store reads the folder while the game still runs, which proves that the flag is
        // already on disk and does not wait for quitting.
        Assert.Equal(1, new PreferencesStore(_dataDir).GetInt(FriendOrFoeAchievement.Instance.ACHIEVEMENT_STRING + "_achievementCompletePopupShown"));
        Assert.Equal(["Friend or Foe", "5 / 5"], [popup.achievementTitle!.text, popup.progressionText!.text]);
        Assert.Contains("5", popup.achievementDescription!.text);
        Assert.Equal(popup.achievementSlider!.maxValue, popup.achievementSlider.value);
        Assert.Same(GameUtilities.GetAchievementSprite(3), popup.achievementIcon!.sprite);

        // After this wait the popup is only 0.1 s into sliding out, so it still exists. The next
        // wait brings the total to two slides, the show time and 0.2 s, by when it is gone.
        _host.RunSeconds(CanvasAchievementPopup.SHOW_SECONDS);
        Assert.Single(Shown());
        _host.RunSeconds(CanvasAchievementPopup.SLIDE_SECONDS + 0.1f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void Completions_in_a_row_are_shown_one_after_another_and_a_third_joins_the_queued_run()
    {
        // The first popup is already up when the other two complete. They complete as
        // DeusExMachina, then SnakeEyes, yet SnakeEyes is expected first, so the queue does not
        // follow the order of completion.
        MismatchAchievement.Instance.CurrentStage = 5;
        _host.Step();
        DeusExMachinaAchievement.Instance.TryAdvance(-1);
        SnakeEyesAchievement.Instance.CurrentStage = 1;

        Assert.Equal([MismatchAchievement.Instance, SnakeEyesAchievement.Instance, DeusExMachinaAchievement.Instance], Announced(3 * PopupSeconds + 1));
        Assert.Empty(AchievementUtilities.GetCompletedPopupAchievements());
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(2f, false)]
    public void A_scene_change_stops_the_popup_and_only_one_that_had_slid_in_is_not_shown_again(float secondsBeforeChange, bool shownAgain)
    {
        // At 0.2 s the panel is still sliding in and its flag is unset, so the next scene shows it
        // again. At 2 s the popup still exists but its flag is set, so the scene change ends it
        // for good.
        DeusExMachinaAchievement.Instance.TryAdvance(-1);
        _host.RunSeconds(secondsBeforeChange);
        Assert.Single(Shown());

        _host.Load(OtherPopups);
        _host.Step();
        Assert.Equal(shownAgain ? [DeusExMachinaAchievement.Instance] : [], Announced(PopupSeconds));
        Assert.True(DeusExMachinaAchievement.Instance.CompletePopupShown);
    }

    [Fact]
    public void A_scene_without_a_top_canvas_keeps_the_announcements_for_the_next_scene_and_says_so_once()
    {
        _host.Load(NoCanvasTop);
        _host.Step();
        // The two completions come a second apart, giving the missing canvas two occasions to be
        // logged; a single line is allowed.
        HatTrickAchievement.Instance.CurrentStage = 1;
        _host.RunSeconds(1);
        WereEvenAchievement.Instance.CurrentStage = 1;
        _host.RunSeconds(1);
        Assert.Empty(Shown());
        Assert.Single(_host.log, l => l.Contains("CanvasTop"));
        Assert.False(HatTrickAchievement.Instance.CompletePopupShown);

        _host.Load(OtherPopups);
        _host.Step();
        Assert.Equal([HatTrickAchievement.Instance, WereEvenAchievement.Instance], Announced(2 * PopupSeconds + 1));
    }

    [Fact]
    public void Nothing_is_announced_twice_also_after_a_restart_and_a_completion_cut_short_by_quitting_is_shown_next_time()
    {
        OverlordAchievement.Instance.CurrentStage = 5;
        Assert.Equal([OverlordAchievement.Instance], Announced(PopupSeconds));
        SoloQueueAchievement.Instance.CurrentStage = 5;
        // Three frames start the popup but do not finish its slide, so the game quits before the
        // flag is stored.
        _host.Step(3);
        _host.engine.Quit();
        _host.Dispose();

        _host = Start();
        // Writing a completed stage again after the restart must not queue Overlord once more,
        // because its stored flag says that it was shown.
        OverlordAchievement.Instance.CurrentStage = 5;
        Assert.Equal([SoloQueueAchievement.Instance], Announced(2 * PopupSeconds));
        Assert.True(OverlordAchievement.Instance.CompletePopupShown);
    }
}
