using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The achievement popup and the top canvas it appears on. Every scene that can announce an
/// achievement calls <see cref="Build()"/>: the first call of a run makes the manager that stays.
/// </summary>
public static class AchievementPopupBuilder
{
    const int CanvasTopOrder = 500;
    static readonly Vector2 PanelSize = new(960, 270);
    /// <summary>
    /// The text column runs from 226 to 226 + 704 = 930, which leaves 30 free at the right of the
    /// 960 wide panel. Change these together with PanelSize.
    /// </summary>
    const float TextLeft = 226;
    const float TextWidth = 704;

    public static void Build() => Build([]);

    /// <summary>Builds the manager and the top canvas; popups drop in below the given buttons at the top of the window.</summary>
    public static void Build(RectTransform[] clearOf)
    {
        var manager = new SceneObject("AchievementsManager").AddComponent<AchievementsManager>();
        manager.canvasAchievementPopupTemplate = Popup;
        var top = Canvas.Create("CanvasTop", CanvasTopOrder);
        var area = UiParts.Box(top.transform, "PopupArea", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.Stretch();
        area.gameObject.tag = AchievementsManager.CANVAS_TOP_TAG;
        if (clearOf.Length > 0)
        {
            var below = area.gameObject.AddComponent<PopupAreaBelow>();
            below.buttons = clearOf;
            below.canvas = top;
        }
    }

    public static readonly Template Popup = new("CanvasAchievementPopup", BuildPopup);

    static SceneObject BuildPopup(Transform? parent)
    {
        var root = SceneObject.CreateUI("CanvasAchievementPopup", parent);
        root.rectTransform.Stretch();
        var popup = root.AddComponent<CanvasAchievementPopup>();

        // The centre pivot makes the position name the panel's middle, so half the height is taken
        // off as well: -40 - 270 / 2 = -175 puts the top edge 40 below the screen's top.
        var panel = UiParts.Picture(root.transform, "AchievementPanel", "panel_dark", new Vector2(0.5f, 1), new Vector2(0, -40 - PanelSize.Y / 2), PanelSize, sliced: true, pivot: new Vector2(0.5f, 0.5f));
        var p = panel.rectTransform;
        popup.achievementPanel = p;

        var frame = UiParts.Picture(p, "IconFrame", "avatar_frame", new Vector2(0, 0.5f), new Vector2(118, 0), new Vector2(190, 190), pivot: new Vector2(0.5f, 0.5f));
        frame.color = UiParts.Gold;
        popup.achievementIcon = UiParts.Picture(p, "Icon", "white", new Vector2(0, 0.5f), new Vector2(118, 0), new Vector2(164, 164), pivot: new Vector2(0.5f, 0.5f));
        popup.achievementIcon.preserveAspect = true;

        var header = UiParts.Label(p, "Unlocked", "achievementUnlocked", 34, new Vector2(0, 1), new Vector2(TextLeft, -22), new Vector2(TextWidth, 46), UiParts.Gold);
        header.alignment = TextAnchor.MiddleLeft;
        popup.achievementTitle = Left(UiParts.Words(p, "Title", 46, new Vector2(0, 1), new Vector2(TextLeft, -66), new Vector2(TextWidth, 68)));
        popup.achievementDescription = Left(UiParts.Words(p, "Description", 34, new Vector2(0, 1), new Vector2(TextLeft, -134), new Vector2(TextWidth, 84), UiParts.Cream));
        popup.achievementDescription.bold = false;

        (popup.achievementSlider, popup.progressionText) = ProgressBar(p, new Vector2(TextLeft, 26), TextWidth);
        return root;
    }

    /// <summary>A progress bar with its "stage / maximum" text at its right end; the rows of the achievements scene use it too.</summary>
    /// <summary>The size of a progress bar's count as the popup draws it.</summary>
    public static readonly Vector2 CountSize = new(150, 50);

    /// <summary>A progress bar <paramref name="width"/> wide with its count on the right, in a box of <paramref name="countSize"/> (the popup's unless given).</summary>
    public static (Slider bar, Text progress) ProgressBar(RectTransform parent, Vector2 bottomLeft, float width, Vector2? countSize = null)
    {
        var count = countSize ?? CountSize;
        var (textWidth, textHeight) = (count.X, count.Y);
        var track = UiParts.Picture(parent, "Progress", "slider_track", Vector2.Zero, bottomLeft, new Vector2(width - textWidth - 16, 38), sliced: true);
        var fillArea = UiParts.Box(track.transform, "FillArea", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = UiParts.Picture(fillArea, "Fill", "slider_fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, sliced: true);
        var bar = track.gameObject.AddComponent<Slider>();
        bar.fillRect = fill.rectTransform;
        bar.interactable = false;
        var progress = UiParts.Words(parent, "ProgressText", 36, Vector2.Zero, bottomLeft + new Vector2(width - textWidth, -8 - (textHeight - CountSize.Y) / 2), new Vector2(textWidth, textHeight), UiParts.Gold);
        progress.alignment = TextAnchor.MiddleRight;
        return (bar, progress);
    }

    static Text Left(Text text)
    {
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
