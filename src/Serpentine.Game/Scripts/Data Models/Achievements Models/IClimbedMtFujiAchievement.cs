/*
 * Supplies only data, the Japan board and the single index 54; the logic that uses them is
 * inherited.
 */
namespace Serpentine.Game;

/// <summary>Climb the mountain ladder of the Japan board.</summary>
public sealed class IClimbedMtFujiAchievement : ThemedSquareAchievement<IClimbedMtFujiAchievement>
{
    public const int MT_FUJI_LADDER_INDEX = 54;

    public override string ACHIEVEMENT_STRING => "iClimbedMtFujiAchievement";
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Japan;
    protected override int[] Squares => [MT_FUJI_LADDER_INDEX];
}
