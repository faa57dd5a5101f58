namespace Serpentine.Game;

/// <summary>Win on the Egypt board without sliding down a snake.</summary>
public sealed class RaTheGodOfSunAchievement : SnakeFreeWinAchievement<RaTheGodOfSunAchievement>
{
    public const string SNAKE_HISTORY_KEY = "raTheGodOfSunAchievement_tookSnake_";

    public override string ACHIEVEMENT_STRING => "raTheGodOfSunAchievement";
    protected override string SeatPrefix => SNAKE_HISTORY_KEY;
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Egypt;
}
