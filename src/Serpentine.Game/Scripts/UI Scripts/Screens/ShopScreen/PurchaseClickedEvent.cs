namespace Serpentine.Game;

/// <summary>A shop card's buy button was clicked, with the board it sells.</summary>
public sealed class PurchaseClickedEvent
{
    readonly List<Action<BoardInfo>> _listeners = [];

    public void AddListener(Action<BoardInfo> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<BoardInfo> listener) => _listeners.Remove(listener);

    public void Invoke(BoardInfo board)
    {
        foreach (var listener in _listeners.ToArray())
            listener(board);
    }
}
