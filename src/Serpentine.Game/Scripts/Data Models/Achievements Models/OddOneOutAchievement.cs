namespace Serpentine.Game;

/// <summary>Roll three odd numbers in a row within one match.</summary>
public sealed class OddOneOutAchievement : RollHistoryAchievement<OddOneOutAchievement>
{
    public override string ACHIEVEMENT_STRING => "oddOneOutAchievement";
    public override string DICE_ROLL_HISTORY_STRING => "oddOneOutAchievement_rolledDices";
    protected override int Parity => 1;
}
