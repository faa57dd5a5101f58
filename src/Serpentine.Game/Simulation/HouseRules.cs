/*
 * Carries one set of house rules as a value, copied out of the static GameSettings by Current,
 * written back by ApplyToSettings, or passed directly to code such as ExactExpectation.
 */
namespace Serpentine.Game;

/// <summary>The house rules a simulation plays by; the defaults are the game's.</summary>
public sealed record HouseRules(
    bool overRollToWin = true,
    bool bounceBack = false,
    GameSettings.StartingRollType startingRoll = GameSettings.StartingRollType.Start,
    bool keepRolling6 = true)
{
    /// <summary>The rules a match starting now plays by.</summary>
    public static HouseRules Current() =>
        new(GameSettings.OverRollToWin, GameSettings.BounceBack, GameSettings.StartingRoll, GameSettings.KeepRolling6);

    /// <summary>
    /// Overwrites the static settings, so whatever reads them afterwards, Current included, sees
    /// these rules; the earlier values are not kept.
    /// </summary>
    public void ApplyToSettings()
    {
        GameSettings.OverRollToWin = overRollToWin;
        GameSettings.BounceBack = bounceBack;
        GameSettings.StartingRoll = startingRoll;
        GameSettings.KeepRolling6 = keepRolling6;
    }

    public override string ToString() =>
        $"over-roll {OnOff(overRollToWin)}, bounce back {OnOff(bounceBack)}, starting roll {StartingRollName(startingRoll)}, keep rolling on six {OnOff(keepRolling6)}";

    /// <summary>
    /// Start, like a value without a case of its own, reads as "any".
    /// </summary>
    public static string StartingRollName(GameSettings.StartingRollType type) => type switch
    {
        GameSettings.StartingRollType.StartingRoll1 => "1",
        GameSettings.StartingRollType.StartingRoll6 => "6",
        _ => "any",
    };

    static string OnOff(bool on) => on ? "on" : "off";
}
