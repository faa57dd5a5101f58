using System.Runtime.Serialization;

namespace Serpentine.Game;

/// <summary>
/// Per-seat statistics over all matches. Arrays are indexed by seat (0..3); only human seats are counted.
/// </summary>
public sealed class StatisticsData
{
    public const int SEAT_COUNT = 4;
    public const int FACE_COUNT = 6;

    public int[] matchCounts = new int[SEAT_COUNT];
    public int[] wins = new int[SEAT_COUNT];
    public int[] winStreak = new int[SEAT_COUNT];
    public int[] loseStreak = new int[SEAT_COUNT];
    public int[] sixStreak = new int[SEAT_COUNT];
    public int[] oneStreak = new int[SEAT_COUNT];
    /// <summary>Started matches over all seats; the tutorial match counts as the first.</summary>
    public int playedMatchCount = 1;
    /// <summary>Per seat, how often each face was rolled; column = face - 1.</summary>
    public int[,] diceCounts = new int[SEAT_COUNT, FACE_COUNT];
    public int[] currentWinStreak = new int[SEAT_COUNT];
    public int[] currentLoseStreak = new int[SEAT_COUNT];
    public int[] currentSixStreak = new int[SEAT_COUNT];
    public int[] currentOneStreak = new int[SEAT_COUNT];

    /// <summary>Runs after a record was read: older records carry no dice table.</summary>
    public void OnDeserializedMethod(StreamingContext context)
    {
        diceCounts ??= new int[SEAT_COUNT, FACE_COUNT];
    }

    /// <summary>A new match (not a resumed one) counts once the tutorial is completed.</summary>
    public void CountMatchStart(bool isNewGame, bool tutorialCompleted)
    {
        if (isNewGame && tutorialCompleted)
            playedMatchCount += 1;
    }

    /// <summary>The roll counters, when a human seat rolls after the tutorial.</summary>
    public void CountDice(int seat, int face, bool isHuman, bool tutorialCompleted)
    {
        if (!isHuman || !tutorialCompleted || !IsSeat(seat) || face is < 1 or > FACE_COUNT)
            return;
        if (face == 1)
        {
            currentOneStreak[seat] += 1;
            oneStreak[seat] = Math.Max(oneStreak[seat], currentOneStreak[seat]);
            currentSixStreak[seat] = 0;
        }
        else if (face == 6)
        {
            currentOneStreak[seat] = 0;
            currentSixStreak[seat] += 1;
            sixStreak[seat] = Math.Max(sixStreak[seat], currentSixStreak[seat]);
        }
        else
        {
            currentOneStreak[seat] = 0;
            currentSixStreak[seat] = 0;
        }
        diceCounts[seat, face - 1] += 1;
    }

    /// <summary>
    /// Who the end of a match is reported for: the winner when it is human, else the lowest human seat
    /// with a loss. False when the match has no human seat, and then nothing is counted.
    /// </summary>
    public static bool TryGetEndGameResult(int winningSeat, IReadOnlyList<bool> humanSeats, out bool hasWon, out int playerId)
    {
        hasWon = winningSeat >= 0 && winningSeat < humanSeats.Count && humanSeats[winningSeat];
        playerId = hasWon ? winningSeat : IndexOfFirstHuman(humanSeats);
        return playerId >= 0;
    }

    /// <summary>The end-of-match counters of every human seat: a win for playerId when hasWon, a loss for the rest.</summary>
    public void CountEndGame(bool hasWon, int playerId, IReadOnlyList<bool> humanSeats)
    {
        for (var s = 0; s < humanSeats.Count && s < SEAT_COUNT; s++)
        {
            if (!humanSeats[s])
                continue;
            if (s == playerId && hasWon)
            {
                currentLoseStreak[s] = 0;
                wins[s] += 1;
                currentWinStreak[s] += 1;
                winStreak[s] = Math.Max(winStreak[s], currentWinStreak[s]);
            }
            else
            {
                currentWinStreak[s] = 0;
                currentLoseStreak[s] += 1;
                loseStreak[s] = Math.Max(loseStreak[s], currentLoseStreak[s]);
            }
            matchCounts[s] += 1;
        }
    }

    static bool IsSeat(int seat) => seat is >= 0 and < SEAT_COUNT;

    static int IndexOfFirstHuman(IReadOnlyList<bool> humanSeats)
    {
        for (var i = 0; i < humanSeats.Count; i++)
            if (humanSeats[i])
                return i;
        return -1;
    }
}
