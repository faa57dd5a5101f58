namespace Serpentine.Game;

/// <summary>Start a match of computer seats only.</summary>
public sealed class DeusExMachinaAchievement : CountingAchievement<DeusExMachinaAchievement>
{
    public override string ACHIEVEMENT_STRING => "deusExMachinaAchievement";
    public override int MAX_STAGE => 1;
}
