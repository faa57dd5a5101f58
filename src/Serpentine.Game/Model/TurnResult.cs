namespace Serpentine.Game.Model;

/// <summary>
/// One roll of a seat: where its stone stood, where its walk ended (<see cref="landed"/>) and where it
/// came to rest after a snake or ladder (<see cref="to"/>), or why it did not move.
/// </summary>
public readonly record struct TurnResult(int seat, int roll, int from, int landed, int to, MoveRefusal refusal, bool won)
{
    public bool TookLadder => to > landed;

    public bool TookSnake => to < landed;
}
