namespace Serpentine.Game;

/// <summary>Win a match on one board the player owns.</summary>
public sealed class WinBoardQuest : Quest
{
    static readonly PerEngine<WinBoardQuest> _instance = new(() => new WinBoardQuest());

    const string BOARD_THEME_PREFS = "_boardTheme";

    WinBoardQuest()
    {
    }

    public static WinBoardQuest Instance => _instance.value;

    public override string QUEST_STRING => "winBoardQuest";

    protected override float REWARD_PER_STAGE => 2;

    protected override int MAX_STAGE_MAX => 1;

    /// <summary>The board to win on; with none stored, a fresh draw among the owned boards on every read.</summary>
    BoardInfo.BoardTheme BoardTheme
    {
        get => Prefs.HasKey(BOARD_THEME_PREFS) ? (BoardInfo.BoardTheme)Prefs.GetInt(BOARD_THEME_PREFS) : GameUtilities.GetRandomPurchasedBoardTheme();
        set => Prefs.SetInt(BOARD_THEME_PREFS, (int)value);
    }

    public override void ResetQuest()
    {
        BoardTheme = GameUtilities.GetRandomPurchasedBoardTheme();
        base.ResetQuest();
    }

    public override string GetLocalizedDescription() =>
        Describe(MaxStage, BoardInfo.ThemeToBoardInfo(BoardTheme).GetLocalizedName());

    /// <summary>Only a win on the quest's board counts, through <see cref="TryAdvance"/>.</summary>
    public override void Advance()
    {
    }

    public void TryAdvance(BoardInfo.BoardTheme t)
    {
        if (t == BoardTheme)
            base.Advance();
    }

    protected override bool HasValidState() => base.HasValidState() && Enum.IsDefined(BoardTheme);
}
