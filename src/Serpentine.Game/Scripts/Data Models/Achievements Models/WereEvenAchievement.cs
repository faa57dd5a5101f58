namespace Serpentine.Game;

/// <summary>Roll three even numbers in a row within one match.</summary>
public sealed class WereEvenAchievement : RollHistoryAchievement<WereEvenAchievement>
{
    public override string ACHIEVEMENT_STRING => "wereEvenAchievement";
    public override string DICE_ROLL_HISTORY_STRING => "wereEvenAchievement_rolledDices";
    protected override int Parity => 0;
}
