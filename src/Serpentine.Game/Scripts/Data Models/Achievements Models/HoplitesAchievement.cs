namespace Serpentine.Game;

/// <summary>Come to rest on each of four squares of the Greek board, in any matches.</summary>
public sealed class HoplitesAchievement : SquareTableAchievement<HoplitesAchievement>
{
    public static readonly int[] LANDING_REQUIREMENT = [9, 29, 64, 94];

    public override string ACHIEVEMENT_STRING => "hoplitesAchievement";
    public override string LANDING_HISTORY_KEY => "hoplitesAchievement_landedOn_";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Greek;
    protected override int[] Squares => LANDING_REQUIREMENT;
}
