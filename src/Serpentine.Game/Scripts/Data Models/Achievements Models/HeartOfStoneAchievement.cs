namespace Serpentine.Game;

/// <summary>Come to rest on square 52 of the Greek board.</summary>
public sealed class HeartOfStoneAchievement : ThemedSquareAchievement<HeartOfStoneAchievement>
{
    public static readonly int[] LANDING_REQUIREMENT = [52];

    public override string ACHIEVEMENT_STRING => "heartOfStoneAchievement";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Greek;
    protected override int[] Squares => LANDING_REQUIREMENT;
}
