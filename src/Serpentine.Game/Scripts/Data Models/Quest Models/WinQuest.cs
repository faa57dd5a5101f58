/*
 * Supplies only the key, reward, description and stage bounds, both 3 so that the range holds a
 * single value, and inherits Advance unchanged from Quest.
 */
namespace Serpentine.Game;

/// <summary>Win three matches.</summary>
public sealed class WinQuest : Quest
{
    static readonly PerEngine<WinQuest> _instance = new(() => new WinQuest());

    WinQuest()
    {
    }

    public static WinQuest Instance => _instance.value;

    public override string QUEST_STRING => "winQuest";

    protected override float REWARD_PER_STAGE => 1;

    protected override int MAX_STAGE_MIN => 3;

    protected override int MAX_STAGE_MAX => 3;

    public override string GetLocalizedDescription() => Describe(MaxStage);
}
