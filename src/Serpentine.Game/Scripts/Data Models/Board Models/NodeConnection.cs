namespace Serpentine.Game;

/// <summary>One snake or ladder: a ladder when <see cref="to"/> is above <see cref="from"/>, a snake otherwise.</summary>
[Serializable]
public sealed class NodeConnection
{
    /// <summary>Square where a stone must end its move to use the connection.</summary>
    public int from;

    /// <summary>Square the stone is carried to.</summary>
    public int to;

    public NodeConnection(int from, int to)
    {
        this.from = from;
        this.to = to;
    }

    public override string ToString() => "from: " + from + ", to: " + to;
}
