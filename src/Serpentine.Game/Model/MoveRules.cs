using System.Runtime.CompilerServices;

namespace Serpentine.Game.Model;

/// <summary>
/// How far a roll takes a stone under the house rules, in the order the stone applies them, whose turn
/// follows, and which moves can be taken back: the match model and the match scene both play by these.
/// </summary>
public static class MoveRules
{
    /// <summary>
    /// The steps a roll gives a stone on <paramref name="from"/>: over-rolling first (a roll past the last
    /// square lands on it), then the starting roll (the required number enters square 1 only), then the
    /// end (past the last square only with bounce-back). No steps, and why, when the stone stays.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Steps(int from, int roll, int last, HouseRules rules, out MoveRefusal refusal)
    {
        refusal = MoveRefusal.None;
        var steps = roll;
        if (rules.overRollToWin && from + roll > last)
            steps = last - from;
        if (from == 0 && rules.startingRoll != GameSettings.StartingRollType.Start)
        {
            var one = rules.startingRoll == GameSettings.StartingRollType.StartingRoll1;
            if (roll == (one ? 1 : 6))
                steps = 1;
            else
            {
                refusal = one ? MoveRefusal.NeedOne : MoveRefusal.NeedSix;
                return 0;
            }
        }
        if (from + steps > last && !rules.bounceBack)
        {
            refusal = MoveRefusal.TooHigh;
            return 0;
        }
        return steps;
    }

    /// <summary>Where a walk of <paramref name="steps"/> from <paramref name="from"/> ends: steps past the last square come back from it.</summary>
    public static int WalkEnd(int from, int steps, int last)
    {
        var end = from + steps;
        return end > last ? 2 * last - end : end;
    }

    /// <summary>The seat to roll after <paramref name="seat"/> rolled <paramref name="roll"/>: the same one after a six with keep-rolling, else the next in turn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int NextSeat(int seat, int roll, int seats, bool keepRolling6) =>
        keepRolling6 && roll == 6 ? seat : seat + 1 < seats ? seat + 1 : 0;

    /// <summary>A stone's last move can be taken back: it began off the start (<paramref name="previous"/>) and changed the square.</summary>
    public static bool IsUndoable(int previous, int position) => previous != 0 && previous != position;
}
