/*
 * Keeps a die face beside the base quest's stored progress; a reset draws the face, and advancing
 * is inherited, so callers must compare the rolled face themselves.
 */
namespace Serpentine.Game;

/// <summary>Roll one die face ten times.</summary>
public sealed class DiceRollQuest : Quest
{
    static readonly PerEngine<DiceRollQuest> _instance = new(() => new DiceRollQuest());

    DiceRollQuest()
    {
    }

    public static DiceRollQuest Instance => _instance.value;

    public override string QUEST_STRING => "diceRollQuest";

    string DICENUMBER_PREFS => QUEST_STRING + "_diceNumber";

    /// <summary>
    /// Ten stages at 0.3 pay 3 diamonds.
    /// </summary>
    protected override float REWARD_PER_STAGE => 0.3f;

    protected override int MAX_STAGE_MIN => 10;

    protected override int MAX_STAGE_MAX => 10;

    /// <summary>The face to roll.</summary>
    public int DiceNumber
    {
        get => Prefs.GetInt(DICENUMBER_PREFS, 3);
        private set => Prefs.SetInt(DICENUMBER_PREFS, value);
    }

    public override void ResetQuest()
    {
        base.ResetQuest();
        // The upper bound is exclusive, so this draws 1 to 6.
        DiceNumber = GameUtilities.random.Next(1, 7);
    }

    public override string GetLocalizedDescription() => Describe(DiceNumber, MaxStage);

    /// <summary>
    /// A stored face such as 7 makes the base class redraw the quest.
    /// </summary>
    protected override bool HasValidState() => base.HasValidState() && DiceNumber is >= 1 and <= 6;
}
