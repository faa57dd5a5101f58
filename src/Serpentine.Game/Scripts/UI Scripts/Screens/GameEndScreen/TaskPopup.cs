namespace Serpentine.Game;

/// <summary>The card that drops onto the match end screen for a daily quest completed in the match.</summary>
public sealed class TaskPopup : Behaviour
{
    public Quest? q;
    public Text? descriptionText;
    public Text? rewardText;
    public Image? diamondsBgImage;

    public void InitializeTaskPopup(Quest quest)
    {
        q = quest;
        if (descriptionText is not null)
            descriptionText.text = quest.GetLocalizedDescription();
        if (rewardText is not null)
            rewardText.text = LocalNumbers.Count(quest.GetReward());
    }
}
