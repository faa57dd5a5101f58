namespace Serpentine.Game;

/// <summary>Come to rest on each of fourteen squares of the Space board, in any matches.</summary>
public sealed class RocketManAchievement : SquareTableAchievement<RocketManAchievement>
{
    public static readonly int[] LANDING_REQUIREMENT = [1, 9, 20, 22, 36, 43, 49, 57, 58, 66, 77, 82, 88, 92];

    public override string ACHIEVEMENT_STRING => "rocketManAchievement";
    public override string LANDING_HISTORY_KEY => "rocketManAchievement_landedOn_";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Space;
    protected override int[] Squares => LANDING_REQUIREMENT;
}
