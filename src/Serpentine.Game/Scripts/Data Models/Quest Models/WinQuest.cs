namespace Serpentine.Game;

/// <summary>Win three matches.</summary>
public sealed class WinQuest : Quest
{
    static WinQuest? _instance;
    static readonly object _padlock = new();

    WinQuest()
    {
    }

    public static WinQuest Instance
    {
        get
        {
            if (_instance is null)
                lock (_padlock)
                    _instance ??= new WinQuest();
            return _instance;
        }
    }

    public override string QUEST_STRING => "winQuest";

    protected override float REWARD_PER_STAGE => 1;

    protected override int MAX_STAGE_MIN => 3;

    protected override int MAX_STAGE_MAX => 3;

    public override string GetLocalizedDescription() => Describe(MaxStage);
}
