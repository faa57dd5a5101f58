namespace Serpentine.Game;

/// <summary>
/// One achievement: a stage that counts towards its maximum. Everything it remembers lives in the
/// preferences store under keys made from its own key string, read and written at each call.
/// </summary>
public abstract class Achievement
{
    /// <summary>The seats that per-seat keys exist for.</summary>
    public const int SEAT_COUNT = 4;

    sealed class Listeners
    {
        public Action? completed;
    }

    static readonly PerEngine<Listeners> _listeners = new(() => new Listeners());

    /// <summary>Raised by every stage write that leaves the achievement completed; each engine has its own listeners.</summary>
    public static event Action? OnAnAchievementCompleted
    {
        add => _listeners.value.completed += value;
        remove => _listeners.value.completed -= value;
    }

    /// <summary>The achievement's own key, which every stored key and text key starts with.</summary>
    public abstract string ACHIEVEMENT_STRING { get; }

    public virtual int MAX_STAGE => 1;

    /// <summary>The stage assumed while none is stored.</summary>
    protected virtual int CURRENT_STAGE => 0;

    /// <summary>The highest stage worth storing: the maximum, unless the achievement keeps counting after it.</summary>
    protected virtual int STAGE_LIMIT => MAX_STAGE;

    protected string ACHIEVEMENT_LOCALIZED_TITLE_KEY => ACHIEVEMENT_STRING + "_title";
    protected string ACHIEVEMENT_LOCALIZED_DESCRIPTION_KEY => ACHIEVEMENT_STRING + "_description";
    protected string CurrentStagePrefs => ACHIEVEMENT_STRING + "_currentStage";
    protected string MaxStagePrefs => ACHIEVEMENT_STRING + "_maxStage";
    protected string CompletePopupShownPrefs => ACHIEVEMENT_STRING + "_achievementCompletePopupShown";

    /// <summary>Whether the description is a template filled with the maximum stage.</summary>
    protected virtual bool DescriptionIsTemplate => false;

    public int CurrentStage
    {
        get
        {
            var stage = AchievementPrefs.ReadInt(CurrentStagePrefs, CURRENT_STAGE, 0, STAGE_LIMIT, out var damaged);
            // A damaged value never takes back a completion that was already announced.
            return damaged && CompletePopupShown ? Math.Max(stage, MAX_STAGE) : stage;
        }
        set => SetCurrentStage(value);
    }

    public bool CompletePopupShown
    {
        get => AchievementPrefs.ReadFlag(CompletePopupShownPrefs);
        set => Prefs.SetInt(CompletePopupShownPrefs, value ? 1 : 0);
    }

    public virtual void ResetAchievementProgress() => SetCurrentStage(0);

    public virtual string GetLocalizedDescription()
    {
        var text = LocalizationSystem.GetLocalizedValue(ACHIEVEMENT_LOCALIZED_DESCRIPTION_KEY);
        return DescriptionIsTemplate ? text.Replace("{0}", LocalNumbers.Count(MAX_STAGE)) : text;
    }

    public virtual string GetLocalizedTitle() => LocalizationSystem.GetLocalizedValue(ACHIEVEMENT_LOCALIZED_TITLE_KEY);

    /// <summary>One stage more, while not completed.</summary>
    protected virtual void Advance()
    {
        var stage = CurrentStage;
        if (stage < MAX_STAGE)
            SetCurrentStage(stage + 1);
    }

    /// <summary>The plain hook; most achievements take their events elsewhere and ignore it.</summary>
    public virtual void TryAdvance(int amount)
    {
    }

    public virtual bool IsCompleted() => CurrentStage >= MAX_STAGE;

    /// <summary>Writes the maximum stage.</summary>
    protected void Complete() => SetCurrentStage(MAX_STAGE);

    // Stages outside 0 to the limit carry no meaning, so they are never stored.
    void SetCurrentStage(int value)
    {
        Prefs.SetInt(CurrentStagePrefs, Math.Clamp(value, 0, STAGE_LIMIT));
        if (IsCompleted())
            _listeners.value.completed?.Invoke();
    }

    protected static string SeatKey(string prefix, int seat) => prefix + seat.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}

/// <summary>
/// The single instance of a concrete achievement, made once on first use under a lock. It holds no
/// state of its own (all is in the running engine's preferences), so one serves every engine.
/// </summary>
public abstract class Achievement<T> : Achievement where T : Achievement<T>, new()
{
    static readonly Lazy<T> _instance = new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static T Instance => _instance.Value;
}
