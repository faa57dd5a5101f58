namespace Serpentine.Game;

/// <summary>Come to rest on a square of the Dinosaur board where the meteors fall.</summary>
public sealed class DinosaurExtinctionAchievement : ThemedSquareAchievement<DinosaurExtinctionAchievement>
{
    public static readonly int[] LANDING_REQUIREMENT = [22, 23, 33, 34, 57, 73, 74, 89];

    public override string ACHIEVEMENT_STRING => "dinosaurExtinctionAchievement";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Dinosaur;
    protected override int[] Squares => LANDING_REQUIREMENT;
}
