namespace Serpentine.Game.Tests.Support;

/// <summary>
/// The game's random source with each seat's die numbers given in advance; a computer seat with
/// nothing scripted rolls 1s. Every other draw is seeded.
/// </summary>
public sealed class ScriptedDice() : Random(11)
{
    readonly Dictionary<int, Queue<int>> _rolls = [];

    public int Left(int seat) => _rolls.TryGetValue(seat, out var q) ? q.Count : 0;

    public void Add(int seat, IEnumerable<int> rolls)
    {
        if (!_rolls.TryGetValue(seat, out var q))
            _rolls[seat] = q = new Queue<int>();
        foreach (var roll in rolls)
            q.Enqueue(roll);
    }

    // The die is the only draw from 1 to 6.
    public override int Next(int minValue, int maxValue)
    {
        if (minValue != 1 || maxValue != 7 || GameManager.instance is not GameManager manager)
            return base.Next(minValue, maxValue);
        var seat = manager.ActivePlayer;
        if (Left(seat) > 0)
            return _rolls[seat].Dequeue();
        Assert.True(manager.playerList[seat].playerType == GameManager.Player.PlayerType.COMPUTER, $"seat {seat} rolled with nothing scripted");
        return 1;
    }

    /// <summary>Makes this the game's random source.</summary>
    public ScriptedDice Install()
    {
        GameUtilities.random = this;
        return this;
    }
}
