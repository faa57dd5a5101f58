namespace Serpentine.Game;

/// <summary>
/// A replay of the last finished match, asked for from the match end screen: the next match scene
/// built plays it. While it runs the match's setup and house rules stand in for the player's, and
/// afterwards the player's are back.
/// </summary>
public sealed class MatchReplay
{
    /// <summary>How much faster than the player's game speed a replay runs.</summary>
    public const float SPEED_UP = 2;

    static readonly PerEngine<MatchReplay?> _pending = new(() => null);

    public readonly MatchRecord record;
    GameInitializeData? _setupBefore;

    MatchReplay(MatchRecord record) => this.record = record;

    /// <summary>The game speed of a replay: twice the player's.</summary>
    public static float Speed => SPEED_UP * Math.Max(0, GameSettings.GameSpeed);

    /// <summary>Whether there is a finished match to watch again.</summary>
    public static bool Available => MatchRecordFile.Load() is not null;

    /// <summary>Asks the next match scene to replay the last finished match; false when there is none to replay.</summary>
    public static bool Request()
    {
        if (MatchRecordFile.Load() is not { } record)
            return false;
        _pending.value = new MatchReplay(record);
        return true;
    }

    /// <summary>The replay asked for, once: the match scene being built takes it.</summary>
    public static MatchReplay? Take()
    {
        var replay = _pending.value;
        _pending.value = null;
        return replay;
    }

    /// <summary>The recorded setup and rules stand in for the player's.</summary>
    public void Begin()
    {
        _setupBefore = GameInitializeData.instance;
        GameInitializeData.instance = record.Setup();
        GameSettings.replayRules = record.rules;
    }

    /// <summary>The player's setup and rules are back.</summary>
    public void End()
    {
        GameSettings.replayRules = null;
        if (_setupBefore is not null)
            GameInitializeData.instance = _setupBefore;
    }
}
