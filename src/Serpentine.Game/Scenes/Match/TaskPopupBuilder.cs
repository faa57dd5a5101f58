/*
 * Describes the completed-quest card as a template whose Build method lays out the pieces under a
 * given parent. Build hands the description, the diamond picture and the reward amount to the
 * TaskPopup component as fields and leaves both texts empty, while the title is bound to its
 * localisation key.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The completed-quest card of the match end screen: a tick, "Quest complete!", the quest and its reward.</summary>
public static class TaskPopupBuilder
{
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);

    public static Template Template() => new("TaskPopup", Build);

    static SceneObject Build(Transform? parent)
    {
        var card = UiParts.Picture(parent!, "TaskPopup", "panel", Top, new Vector2(0, -200), new Vector2(940, 290), sliced: true);
        var popup = card.gameObject.AddComponent<TaskPopup>();
        UiParts.Picture(card.transform, "Check", "check", TopLeft, new Vector2(40, -40), new Vector2(110, 110));
        var title = UiParts.Label(card.transform, "Title", "dailyTasksScreenQuestComplete", 56, TopLeft, new Vector2(170, -40), new Vector2(560, 100), UiParts.Gold);
        // UiParts outlines a text only when no colour is passed, so the gold texts need their
        // outline set by hand.
        title.outlineColor = UiParts.Ink;
        title.outlineWidth = 5;
        title.alignment = TextAnchor.MiddleLeft;
        popup.descriptionText = UiParts.Words(card.transform, "Description", 44, TopLeft, new Vector2(40, -160), new Vector2(690, 100), UiParts.Ink);
        popup.descriptionText.alignment = TextAnchor.MiddleLeft;
        // The width of 190 is exactly the diamond's 90 at the left plus the amount's 100 at the
        // right.
        var reward = UiParts.Box(card.transform, "Reward", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(190, 110));
        popup.diamondsBgImage = UiParts.Picture(reward, "Diamond", "diamond", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(90, 90));
        popup.rewardText = UiParts.Words(reward, "Amount", 72, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(100, 100), UiParts.Gold);
        popup.rewardText.outlineColor = UiParts.Ink;
        popup.rewardText.outlineWidth = 5;
        return card.gameObject;
    }
}
