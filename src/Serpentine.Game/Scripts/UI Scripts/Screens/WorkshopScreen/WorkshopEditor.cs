namespace Serpentine.Game;

/// <summary>
/// The board being built in the workshop and every step that led to it, for undo and redo; which of its
/// snakes and ladders is selected. A change the rules refuse leaves the board as it was and answers its
/// reason key.
/// </summary>
public sealed class WorkshopEditor
{
    readonly List<WorkshopBoard> _steps;
    int _at;

    public WorkshopEditor(WorkshopBoard start) => _steps = [start];

    public WorkshopBoard board => _steps[_at];

    /// <summary>The index of the selected snake or ladder, or -1.</summary>
    public int selected { get; set; } = -1;

    public bool canUndo => _at > 0;

    public bool canRedo => _at < _steps.Count - 1;

    /// <summary>Raised after the board changed (a change, an undo, a redo).</summary>
    public event Action? changed;

    /// <summary>Adds a snake or a ladder and selects it.</summary>
    public string? Add(WorkshopConnection connection)
    {
        if (WorkshopRules.ProblemAdding(board, connection) is string problem)
            return problem;
        Push(board.With(connection), board.connections.Count);
        return null;
    }

    /// <summary>Moves one end of a snake or ladder (its start when <paramref name="start"/>) to another square.</summary>
    public string? MoveEnd(int index, bool start, int square)
    {
        var old = board.connections[index];
        var moved = start ? old with { from = square } : old with { to = square };
        if (moved == old)
            return null;
        if (WorkshopRules.ProblemAdding(board, moved, index) is string problem)
            return problem;
        Push(board.Replacing(index, moved), index);
        return null;
    }

    public void Delete(int index) => Push(board.Without(index), -1);

    public void SetTheme(BoardInfo.BoardTheme theme)
    {
        if (theme != board.theme)
            Push(board.WithTheme(theme), selected);
    }

    /// <summary>Puts a whole board in place of this one (a pasted code), as one step.</summary>
    public void Replace(WorkshopBoard other)
    {
        if (!other.Equals(board))
            Push(other, -1);
    }

    public void Undo()
    {
        if (!canUndo)
            return;
        _at--;
        Changed(-1);
    }

    public void Redo()
    {
        if (!canRedo)
            return;
        _at++;
        Changed(-1);
    }

    void Push(WorkshopBoard next, int select)
    {
        _steps.RemoveRange(_at + 1, _steps.Count - _at - 1);
        _steps.Add(next);
        _at++;
        Changed(select);
    }

    void Changed(int select)
    {
        selected = select;
        changed?.Invoke();
    }
}
