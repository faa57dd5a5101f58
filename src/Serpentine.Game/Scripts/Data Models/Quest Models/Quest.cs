namespace Serpentine.Game;

/// <summary>
/// A daily quest. It holds nothing itself: its activity, stage, target and popup flag live in the
/// preferences store under keys made from its name, so progress outlives the app and resumed matches.
/// </summary>
public abstract class Quest
{
    public virtual string QUEST_STRING => "quest";

    protected virtual float REWARD_PER_STAGE => 1;

    protected virtual int MAX_STAGE_MIN => 1;

    protected virtual int MAX_STAGE_MAX => 1;

    protected string QUEST_LOCALIZED_DESCRIPTION_KEY => QUEST_STRING + "_description";

    protected string IsActivePrefs => QUEST_STRING + "_isActive";

    protected string CurrentStagePrefs => QUEST_STRING + "_currentStage";

    protected string MaxStagePrefs => QUEST_STRING + "_maxStage";

    protected string CompletePopupShownPrefs => QUEST_STRING + "_questCompletePopupShown";

    public bool IsActive
    {
        get => Prefs.GetInt(IsActivePrefs, 0) == 1;
        set => Prefs.SetInt(IsActivePrefs, value ? 1 : 0);
    }

    public int CurrentStage
    {
        get => Prefs.GetInt(CurrentStagePrefs, 0);
        set => Prefs.SetInt(CurrentStagePrefs, value);
    }

    public int MaxStage
    {
        get => Prefs.GetInt(MaxStagePrefs, MAX_STAGE_MAX);
        protected set => Prefs.SetInt(MaxStagePrefs, value);
    }

    public bool CompletePopupShown
    {
        get => Prefs.GetInt(CompletePopupShownPrefs, 0) == 1;
        set => Prefs.SetInt(CompletePopupShownPrefs, value ? 1 : 0);
    }

    /// <summary>Back to stage 0 with a fresh target, inactive, popup not shown.</summary>
    public virtual void ResetQuest()
    {
        CurrentStage = 0;
        MaxStage = GameUtilities.random.Next(MAX_STAGE_MIN, MAX_STAGE_MAX + 1);
        IsActive = false;
        CompletePopupShown = false;
    }

    public virtual string GetLocalizedDescription() => LocalizationSystem.GetLocalizedValue(QUEST_LOCALIZED_DESCRIPTION_KEY);

    /// <summary>One stage up for an active quest that is not completed yet.</summary>
    public virtual void Advance()
    {
        if (IsCompleted() || !IsActive)
            return;
        CurrentStage += 1;
    }

    /// <summary>The diamonds paid on claiming: reward per stage times the target, in single precision, truncated.</summary>
    public virtual int GetReward() => (int)(REWARD_PER_STAGE * MaxStage);

    public virtual bool IsCompleted() => CurrentStage >= MaxStage;

    /// <summary>
    /// A hand-edited or damaged quest (a target outside its range, a stage past it, a parameter that
    /// does not exist) is drawn afresh, keeping whether it was active. True when it had to be.
    /// </summary>
    public bool RepairIfDamaged()
    {
        if (HasValidState())
            return false;
        Log.Warning($"quest {QUEST_STRING} had damaged keys and was drawn afresh");
        var wasActive = IsActive;
        ResetQuest();
        IsActive = wasActive;
        return true;
    }

    /// <summary>Whether the stored target, stage and parameters are ones a draw and the hooks could have made.</summary>
    protected virtual bool HasValidState() =>
        MaxStage >= MAX_STAGE_MIN && MaxStage <= MAX_STAGE_MAX && CurrentStage >= 0 && CurrentStage <= MaxStage;

    /// <summary>The description text with its arguments; a text whose placeholders do not fit is shown as it stands, logged.</summary>
    protected string Describe(params object[] args)
    {
        var text = LocalizationSystem.GetLocalizedValue(QUEST_LOCALIZED_DESCRIPTION_KEY);
        try
        {
            return LocalNumbers.Format(text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"the description of {QUEST_STRING} does not take its arguments: {text}");
            return text;
        }
    }
}
