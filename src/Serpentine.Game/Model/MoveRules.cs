using System.Runtime.CompilerServices;

namespace Serpentine.Game.Model;

/// <summary>How far a roll takes a stone under the house rules, in the order the stone applies them.</summary>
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
}
