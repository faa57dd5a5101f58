using System.Text.Json;

namespace Serpentine.Game;

/// <summary>Win on two different boards.</summary>
public sealed class WinDiffBoardsQuest : Quest
{
    static readonly PerEngine<WinDiffBoardsQuest> _instance = new(() => new WinDiffBoardsQuest());

    WinDiffBoardsQuest()
    {
    }

    public static WinDiffBoardsQuest Instance => _instance.value;

    public override string QUEST_STRING => "winDiffBoardsQuest";

    string BOARD_HISTORY_PREFS => QUEST_STRING + "_boardHistory";

    protected override float REWARD_PER_STAGE => 2;

    protected override int MAX_STAGE_MIN => 2;

    protected override int MAX_STAGE_MAX => 2;

    /// <summary>The boards a human seat has won on since the last reset; empty when absent or unreadable.</summary>
    public IReadOnlyList<string> BoardHistory => ReadHistory()?.list ?? [];

    public override void ResetQuest()
    {
        Prefs.SetString(BOARD_HISTORY_PREFS, "");
        base.ResetQuest();
    }

    public override string GetLocalizedDescription() => Describe(MaxStage);

    /// <summary>Only a win on a new board counts, through <see cref="TryAdvance"/>.</summary>
    public override void Advance()
    {
    }

    /// <summary>Records the board of a win, active or not; a board not yet in the history advances the quest.</summary>
    public void TryAdvance(BoardInfo.BoardTheme boardWin)
    {
        var history = ReadHistory() ?? new WinDiffBoardHistory();
        var name = boardWin.ToString();
        if (history.list.Contains(name))
            return;
        history.list.Add(name);
        Prefs.SetString(BOARD_HISTORY_PREFS, JsonSerializer.Serialize(history));
        base.Advance();
    }

    protected override bool HasValidState() =>
        base.HasValidState() && ReadHistory() is { } history && history.list.All(n => Enum.TryParse<BoardInfo.BoardTheme>(n, out var t) && Enum.IsDefined(t) && n == t.ToString());

    // Null when the stored text is not a history.
    WinDiffBoardHistory? ReadHistory()
    {
        var text = Prefs.GetString(BOARD_HISTORY_PREFS, "");
        if (text.Length == 0)
            return new WinDiffBoardHistory();
        try
        {
            return JsonSerializer.Deserialize<WinDiffBoardHistory>(text) is { list: not null } h ? h : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
