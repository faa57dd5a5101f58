namespace Serpentine.Game;

/// <summary>Win on the Viking board without sliding down a snake.</summary>
public sealed class ToValhallaAchievement : SnakeFreeWinAchievement<ToValhallaAchievement>
{
    public const string SNAKE_HISTORY_KEY = "toValhallaAchievement_tookSnake_";

    public override string ACHIEVEMENT_STRING => "toValhallaAchievement";
    protected override string SeatPrefix => SNAKE_HISTORY_KEY;
    protected override BoardInfo.BoardTheme Board => BoardInfo.BoardTheme.Viking;
}
