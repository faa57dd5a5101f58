namespace Serpentine.Game;

/// <summary>Win matches played with automatic moves off.</summary>
public sealed class AllManualAchievement : CountingAchievement<AllManualAchievement>
{
    public override string ACHIEVEMENT_STRING => "allManualAchievement";
    public override int MAX_STAGE => 2;
    protected override bool Counts => !GameSettings.AutoPlay;
}
