namespace Serpentine.Game;

/// <summary>Slide down the great snake of the Egypt board.</summary>
public sealed class DevouredByApepAchievement : ThemedSquareAchievement<DevouredByApepAchievement>
{
    public const int APEP_INDEX = 77;

    public override string ACHIEVEMENT_STRING => "devouredByApepAchievement";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Egypt;
    protected override int[] Squares => [APEP_INDEX];
}
