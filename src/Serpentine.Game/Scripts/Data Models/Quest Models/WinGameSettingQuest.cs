/*
 * Asks for a win under one house rule, drawn at random by ResetQuest and kept in Prefs as a type
 * number and an on/off flag. Advance compares that pair with GameSettings and hands the win on to
 * the base class only when they agree. The description is built from the same pair, so its label
 * switch and the one in Advance must change together.
 */
namespace Serpentine.Game;

/// <summary>Win a match under one house rule.</summary>
public sealed class WinGameSettingQuest : Quest
{
    /// <summary>
    /// The numbers are stored in Prefs and drawn as 0 to count - 1, so they must stay gapless from
    /// 0; renumbering would change what a stored quest asks for.
    /// </summary>
    public enum SettingQuestTypes
    {
        OverRollToWin = 0,
        KeepRolling6 = 1,
        Start = 2,
        StartingRoll1 = 3,
        StartingRoll6 = 4,
    }

    static readonly PerEngine<WinGameSettingQuest> _instance = new(() => new WinGameSettingQuest());

    WinGameSettingQuest()
    {
    }

    public static WinGameSettingQuest Instance => _instance.value;

    public override string QUEST_STRING => "winGameSettingQuest";

    string SETTING_QUEST_TYPE_STRING => QUEST_STRING + "_settingQuestType";

    string SETTING_QUEST_ON_OFF_STRING => QUEST_STRING + "_settingOnOff";

    protected override float REWARD_PER_STAGE => 3;

    public int SettingQuestType
    {
        get => Prefs.GetInt(SETTING_QUEST_TYPE_STRING, 0);
        private set => Prefs.SetInt(SETTING_QUEST_TYPE_STRING, value);
    }

    /// <summary>
    /// Matters only for OverRollToWin and KeepRolling6; the three starting-roll types ignore it,
    /// though ResetQuest draws it for them too.
    /// </summary>
    public bool SettingOnOff
    {
        get => Prefs.GetInt(SETTING_QUEST_ON_OFF_STRING, 0) == 1;
        private set => Prefs.SetInt(SETTING_QUEST_ON_OFF_STRING, value ? 1 : 0);
    }

    public override void ResetQuest()
    {
        // Next leaves out its upper bound, so five types give 0 to 4.
        SettingQuestType = GameUtilities.random.Next(Enum.GetValues<SettingQuestTypes>().Length);
        SettingOnOff = GameUtilities.random.Next(2) == 1;
        base.ResetQuest();
    }

    public override string GetLocalizedDescription() =>
        Describe(StripLineBreak(LocalizationSystem.GetLocalizedValue(OptionLabelKey())));

    /// <summary>Counts a human win when the house rules in force at the end of the match meet the quest's rule.</summary>
    public override void Advance()
    {
        // Type 1 with the flag off is met when KeepRolling6 is false; an undefined number never
        // counts.
        var met = (SettingQuestTypes)SettingQuestType switch
        {
            SettingQuestTypes.OverRollToWin => GameSettings.OverRollToWin == SettingOnOff,
            SettingQuestTypes.KeepRolling6 => GameSettings.KeepRolling6 == SettingOnOff,
            SettingQuestTypes.Start => GameSettings.StartingRoll == GameSettings.StartingRollType.Start,
            SettingQuestTypes.StartingRoll1 => GameSettings.StartingRoll == GameSettings.StartingRollType.StartingRoll1,
            SettingQuestTypes.StartingRoll6 => GameSettings.StartingRoll == GameSettings.StartingRollType.StartingRoll6,
            _ => false,
        };
        if (met)
            base.Advance();
    }

    public static string StripLineBreak(string s) => s.Replace("\n", " ");

    /// <summary>
    /// A stored 7, for example, names no type and makes the state invalid.
    /// </summary>
    protected override bool HasValidState() => base.HasValidState() && Enum.IsDefined((SettingQuestTypes)SettingQuestType);

    // The settings screen's label of the option the quest asks for.
    string OptionLabelKey() => (SettingQuestTypes)SettingQuestType switch
    {
        SettingQuestTypes.OverRollToWin => SettingOnOff ? "settingsScreenOverroll" : "settingsScreenFinish",
        SettingQuestTypes.KeepRolling6 => SettingOnOff ? "settingsScreenRollSix" : "settingsScreenRoll",
        SettingQuestTypes.Start => "settingsScreenStart",
        SettingQuestTypes.StartingRoll1 => "settingsScreenStartOne",
        _ => "settingsScreenStartSix",
    };
}
