namespace Serpentine.Game;

/// <summary>The main menu's once-a-day steps: the quest top-up, and whether the daily chests are due.</summary>
public static class DailyChecks
{
    public const string LAST_PLAYED_DATE = "lastPlayedDate";

    /// <summary>On the first entry of a calendar day, tops the daily quests up and stores the day.</summary>
    public static void CheckForDailyTasks()
    {
        if (!DailyClock.IsNewDay(LAST_PLAYED_DATE))
            return;
        QuestUtilities.ActivateDailyQuestsToLimit();
        DailyClock.StoreToday(LAST_PLAYED_DATE);
        Prefs.Save();
    }

    /// <summary>True until a chest has been chosen today.</summary>
    public static bool IsDailyRewardDue() => DailyClock.IsNewDay(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS);
}
