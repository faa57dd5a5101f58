namespace Serpentine.Game;

/// <summary>The game's own command-line options.</summary>
public sealed class GameOptions
{
    /// <summary>A match to start at once instead of the first scene (--match, --seats, --names).</summary>
    public GameInitializeData? match;

    /// <summary>Continue the saved match at once when there is one (--continue).</summary>
    public bool continueSaved;

    /// <summary>A daily screen to open at once (--open).</summary>
    public string? openScreen;

    /// <summary>The calendar day the daily rules take as today (--today).</summary>
    public DateTime? today;

    /// <summary>The tutorial counts as completed, so the main menu opens at once (--skip-tutorial).</summary>
    public bool skipTutorial;

    /// <summary>Boards whose matches a memory tour opens in turn (--tour).</summary>
    public IReadOnlyList<BoardInfo.BoardTheme>? tour;
}
