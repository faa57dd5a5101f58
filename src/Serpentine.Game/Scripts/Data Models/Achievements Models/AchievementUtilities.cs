/*
 * Holds the achievement tables and the stored marks that decide which completions still need a
 * popup. AchievementsManager asks for the pending list at start-up, where the first request under
 * a given version marks earlier completions as shown. Later requests return what has been
 * completed since and is not yet marked. The per-match reset is separate and works from its own
 * table.
 */
namespace Serpentine.Game;

/// <summary>The catalogue of the 40 achievements in its fixed order, the per-match reset and the announcement rule.</summary>
public static class AchievementUtilities
{
    public const string INITIAL_POPUP_CHECK = "initialPopupCheck";

    /// <summary>The catalogue; the position selects the icon.</summary>
    public static readonly Achievement[] achievementPool =
    [
        ATrueAllyAchievement.Instance, ForTheHoardAchievement.Instance, SnakeEyesAchievement.Instance,
        FriendOrFoeAchievement.Instance, SlayerOfDemonsAchievement.Instance, SnakeCharmerAchievement.Instance,
        FossilFuelAchievement.Instance, ASmallStepForHumanityAchievement.Instance, ToValhallaAchievement.Instance,
        TheBellyOfJormungandrAchievement.Instance, OneForwardTwoBackAchievement.Instance, HatTrickAchievement.Instance,
        MasterOfAllAchievement.Instance, DevouredByApepAchievement.Instance, RaTheGodOfSunAchievement.Instance,
        HoplitesAchievement.Instance, OldieButGoldieAchievement.Instance, MismatchAchievement.Instance,
        TheMoreTheMerrierAchievement.Instance, DinosaurExtinctionAchievement.Instance, IClimbedMtFujiAchievement.Instance,
        DiceDiceBabyAchievement.Instance, RocketManAchievement.Instance, HeartOfStoneAchievement.Instance,
        IndomitableAchievement.Instance, TheOnlyWayIsUpAchievement.Instance, FirstComeFirstServedAchievement.Instance,
        TheTortoiseAndTheHareAchievement.Instance, BreakingTheCurseAchievement.Instance, UnluckyNoAchievement.Instance,
        LoyaltyPaysAchievement.Instance, ManyFacesAchievement.Instance, OverlordAchievement.Instance,
        JustSnakesNoLaddersAchievement.Instance, OddOneOutAchievement.Instance, WereEvenAchievement.Instance,
        AllManualAchievement.Instance, AllAboardAchievement.Instance, SoloQueueAchievement.Instance,
        DeusExMachinaAchievement.Instance,
    ];

    /// <summary>
    /// Inverts the pool, so ATrueAllyAchievement maps to 0 and DeusExMachinaAchievement to 39.
    /// Static fields initialise in textual order, so this must stay below achievementPool. An
    /// instance listed twice would make ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<Achievement, int> achievementPoolToIndexDict =
        achievementPool.Select((a, i) => (a, i)).ToDictionary(p => p.a, p => p.i);

    /// <summary>The achievements that must happen within one match: cleared at every new match while incomplete.</summary>
    public static readonly Achievement[] resetByGameAchievements =
    [
        SnakeEyesAchievement.Instance, SnakeCharmerAchievement.Instance, ToValhallaAchievement.Instance,
        TheBellyOfJormungandrAchievement.Instance, OneForwardTwoBackAchievement.Instance, RaTheGodOfSunAchievement.Instance,
        FirstComeFirstServedAchievement.Instance, TheTortoiseAndTheHareAchievement.Instance, BreakingTheCurseAchievement.Instance,
        UnluckyNoAchievement.Instance, JustSnakesNoLaddersAchievement.Instance, OddOneOutAchievement.Instance,
        WereEvenAchievement.Instance,
    ];

    /// <summary>
    /// The version is part of the key, so a new version finds no flag of its own and the marking in
    /// CheckInitialPopups runs once more.
    /// </summary>
    static string InitialPopupCheckKey => INITIAL_POPUP_CHECK + Application.version;

    /// <summary>Whether the achievements completed before this version's first check were marked as announced.</summary>
    public static bool InitialPopupCheck
    {
        get => AchievementPrefs.ReadFlag(InitialPopupCheckKey);
        set => Prefs.SetInt(InitialPopupCheckKey, value ? 1 : 0);
    }

    public static void ResetAchievementsByGame()
    {
        // Completed achievements are skipped so that a new match cannot take back what was earned.
        foreach (var achievement in resetByGameAchievements)
            if (!achievement.IsCompleted())
                achievement.ResetAchievementProgress();
    }

    /// <summary>The completed achievements not yet announced, in catalogue order.</summary>
    public static List<Achievement> GetCompletedPopupAchievements()
    {
        // Must run before the filter: on a version's first call it marks each completed
        // achievement, so the list below comes out empty.
        CheckInitialPopups();
        // Listing marks nothing as shown, so an achievement keeps coming back until its
        // CompletePopupShown is set.
        return achievementPool.Where(a => a.IsCompleted() && !a.CompletePopupShown).ToList();
    }

    public static int GetCompletedAchievementsCount() => achievementPool.Count(a => a.IsCompleted());

    // After an update, what was completed but never announced is marked without a popup.
    static void CheckInitialPopups()
    {
        if (InitialPopupCheck)
            return;
        foreach (var achievement in achievementPool)
            if (achievement.IsCompleted() && !achievement.CompletePopupShown)
                achievement.CompletePopupShown = true;
        // Set only after the loop, so a pass that was cut short is repeated on the next call;
        // those already marked are then skipped.
        InitialPopupCheck = true;
    }
}
