namespace Serpentine.Game;

/// <summary>The pool of daily quests: which are active, the daily top-up and the draw of a new quest.</summary>
public static class QuestUtilities
{
    public const int DAILY_QUEST_COUNT = 2;
    public const int DAILY_CHANGE_ALLOWANCE = 2;
    public const string CHANGE_ALLOWANCE_PREFS = "questChangeAllowance";

    /// <summary>The six quests in pool order.</summary>
    public static IReadOnlyList<Quest> questPool =>
    [
        WinQuest.Instance, WinBoardQuest.Instance, WinDiffBoardsQuest.Instance,
        WinGameSettingQuest.Instance, DiceRollQuest.Instance, SnakeAndLadderQuest.Instance,
    ];

    /// <summary>Quest changes left today on the daily tasks screen.</summary>
    public static int ChangeAllowance
    {
        get => Prefs.GetInt(CHANGE_ALLOWANCE_PREFS, DAILY_CHANGE_ALLOWANCE);
        set => Prefs.SetInt(CHANGE_ALLOWANCE_PREFS, value);
    }

    /// <summary>Active quests whose target is reached: the badge on the daily tasks button.</summary>
    public static int GetCompletedQuestCount() => GetActiveQuests().Count(q => q.IsCompleted());

    public static List<Quest> GetActiveQuests() => Pool().Where(q => q.IsActive).ToList();

    public static List<Quest> GetInactiveQuests() => Pool().Where(q => !q.IsActive).ToList();

    /// <summary>Completed active quests whose popup the match end screen has not shown yet.</summary>
    public static List<Quest> GetCompletedPopupQuests() => GetActiveQuests().Where(q => q.IsCompleted() && !q.CompletePopupShown).ToList();

    /// <summary>The daily top-up: the change allowance back to full, and new quests drawn until two are active.</summary>
    public static void ActivateDailyQuestsToLimit()
    {
        ChangeAllowance = DAILY_CHANGE_ALLOWANCE;
        var active = GetActiveQuests().Count;
        for (var i = active; i < DAILY_QUEST_COUNT; i++)
            ActivateNewRandomQuest();
    }

    /// <summary>Draws one inactive quest, gives it a fresh target and parameters and makes it active.</summary>
    public static Quest ActivateNewRandomQuest()
    {
        var candidates = GetInactiveQuests();
        var quest = candidates[GameUtilities.random.Next(candidates.Count)];
        quest.ResetQuest();
        quest.IsActive = true;
        return quest;
    }

    // Every read of the pool first mends quests whose stored keys were damaged.
    static IReadOnlyList<Quest> Pool()
    {
        var pool = questPool;
        foreach (var quest in pool)
            quest.RepairIfDamaged();
        return pool;
    }
}
