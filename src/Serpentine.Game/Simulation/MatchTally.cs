namespace Serpentine.Game;

/// <summary>
/// The figures the command reports of many matches, kept as whole-number sums and a count of matches
/// per number of rounds: any number of matches takes the same room, and workers' tallies add up to
/// the same figures whatever order their matches finished in.
/// </summary>
public sealed class MatchTally(int seats)
{
    readonly long[] _wins = new long[seats];
    long[] _byRounds = new long[64];
    long _rounds;

    public long Count { get; private set; }
    public long Ladders { get; private set; }
    public long Snakes { get; private set; }

    public int Seats => _wins.Length;

    public void Add(MatchSummary match)
    {
        Count++;
        _wins[match.winner]++;
        _rounds += match.rounds;
        Ladders += match.ladders;
        Snakes += match.snakes;
        if (match.rounds >= _byRounds.Length)
            Array.Resize(ref _byRounds, Math.Max(match.rounds + 1, 2 * _byRounds.Length));
        _byRounds[match.rounds]++;
    }

    public void Add(MatchTally other)
    {
        Count += other.Count;
        _rounds += other._rounds;
        Ladders += other.Ladders;
        Snakes += other.Snakes;
        for (var seat = 0; seat < _wins.Length; seat++)
            _wins[seat] += other._wins[seat];
        if (other._byRounds.Length > _byRounds.Length)
            Array.Resize(ref _byRounds, other._byRounds.Length);
        for (var rounds = 0; rounds < other._byRounds.Length; rounds++)
            _byRounds[rounds] += other._byRounds[rounds];
    }

    public long Wins(int seat) => _wins[seat];

    public double RoundsMean => (double)_rounds / Count;

    /// <summary>The standard error of <see cref="RoundsMean"/>.</summary>
    public double RoundsStandardError
    {
        get
        {
            var mean = RoundsMean;
            var squares = 0.0;
            for (var rounds = 0; rounds < _byRounds.Length; rounds++)
                squares += _byRounds[rounds] * (rounds - mean) * (rounds - mean);
            return Math.Sqrt(squares / Math.Max(1, Count - 1) / Count);
        }
    }

    /// <summary>The matches that ended within <paramref name="rounds"/> rounds.</summary>
    public long EndedWithin(int rounds)
    {
        var ended = 0L;
        for (var r = 0; r <= rounds && r < _byRounds.Length; r++)
            ended += _byRounds[r];
        return ended;
    }

    /// <summary>The middle number of rounds, or the mean of the two middle ones for an even count.</summary>
    public double RoundsMedian => Count % 2 == 1 ? RoundsAt(Count / 2) : (RoundsAt(Count / 2 - 1) + RoundsAt(Count / 2)) / 2.0;

    // the rounds of the match at this place in the order of rounds
    int RoundsAt(long index)
    {
        for (var rounds = 0; rounds < _byRounds.Length; rounds++)
        {
            index -= _byRounds[rounds];
            if (index < 0)
                return rounds;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }
}
