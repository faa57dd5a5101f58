namespace Serpentine.Game;

/// <summary>A kept workshop board: its place (1 to <see cref="WorkshopStore.MAX_BOARDS"/>), its name and the board.</summary>
public sealed record WorkshopEntry(int slot, string name, WorkshopBoard board)
{
    /// <summary>The board as the match and the carousel take it.</summary>
    public WorkshopBoardInfo Info() => new(board, name);
}
