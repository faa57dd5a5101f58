namespace Serpentine.Game;

/// <summary>The interface pieces the match screen is made of, in one style: generated pictures, outlined texts.</summary>
public static class UiParts
{
    public static readonly Color Ink = Color.FromHex("#2A223A");
    public static readonly Color Gold = Color.FromHex("#FFD54A");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Sprite? Picture(string name) => Resources.Load<Sprite>("Images/UI/" + name);

    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.rectTransform.Place(anchor, position, size, pivot);
        return o.rectTransform;
    }

    public static Image Picture(Transform parent, string name, string picture, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false, Vector2? pivot = null)
    {
        var image = Box(parent, name, anchor, position, size, pivot).gameObject.AddComponent<Image>();
        image.sprite = Picture(picture);
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.preserveAspect = !sliced;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A text bound to a localisation key, so it follows the language.</summary>
    public static Text Label(Transform parent, string name, string key, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? colour = null)
    {
        var text = Words(parent, name, size, anchor, position, box, colour);
        Localize(text, key);
        return text;
    }

    /// <summary>Binds a text to a localisation key, so it follows the language.</summary>
    public static void Localize(Text text, string key)
    {
        text.text = LocalizationSystem.GetLocalizedValue(key);
        text.gameObject.AddComponent<TextLocalizerUI>().localizedString = key;
    }

    /// <summary>A text filled by code.</summary>
    public static Text Words(Transform parent, string name, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? colour = null)
    {
        var text = Box(parent, name, anchor, position, box).gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.bold = true;
        text.bestFit = true;
        text.color = colour ?? Color.white;
        if (colour is null)
        {
            text.outlineColor = Ink;
            text.outlineWidth = 4;
        }
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A wide button of a generated colour ("green", "red"...) with a localised label.</summary>
    public static Button Button(Transform parent, string name, string colour, string key, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick)
    {
        var button = WordsButton(parent, name, colour, anchor, position, size, onClick, out var label);
        Localize(label, key);
        return button;
    }

    /// <summary>A wide button of a generated colour whose label is filled by code.</summary>
    public static Button WordsButton(Transform parent, string name, string colour, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick, out Text label)
    {
        var button = ButtonBase(parent, name, "button_" + colour, anchor, position, size, sliced: true, onClick);
        label = Words(button.transform, "Label", size.Y * 0.36f, new Vector2(0.5f, 0.5f), new Vector2(0, 4), size - new Vector2(60, 30));
        return button;
    }

    /// <summary>A round button with a glyph ("settings", "home", "undo"...).</summary>
    public static Button RoundButton(Transform parent, string name, string colour, string glyph, Vector2 anchor, Vector2 position, float size, Action? onClick)
    {
        var button = ButtonBase(parent, name, "button_round_" + colour, anchor, position, new Vector2(size, size), sliced: false, onClick);
        Picture(button.transform, "Glyph", glyph, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(size * 0.62f, size * 0.62f));
        return button;
    }

    static Button ButtonBase(Transform parent, string name, string picture, Vector2 anchor, Vector2 position, Vector2 size, bool sliced, Action? onClick)
    {
        var image = Picture(parent, name, picture, anchor, position, size, sliced);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.normalColor = Color.white;
        button.pressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.selectedColor = new Color(1f, 0.93f, 0.7f);
        button.disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f);
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A full-window overlay: a dimmed backdrop that swallows taps and a panel in the middle; hidden at first.</summary>
    public static RectTransform Overlay(Transform canvas, string name, Vector2 panelSize, out SceneObject overlay)
    {
        overlay = SceneObject.CreateUI(name, canvas);
        overlay.rectTransform.Stretch();
        var backdrop = overlay.AddComponent<Image>();
        backdrop.color = new Color(0.05f, 0.04f, 0.1f, 0.72f);
        var panel = Picture(overlay.transform, "Panel", "panel", new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize, sliced: true);
        panel.raycastTarget = true;
        overlay.SetActive(false);
        return panel.rectTransform;
    }

    /// <summary>The title along the top of an overlay panel, as high as a line at 150 % text.</summary>
    public static Text Title(RectTransform panel, string key) =>
        Label(panel, "Title", key, 72, new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(panel.rect.width - 2 * TitleBeside, 130));

    /// <summary>
    /// For larger text, lets a <see cref="Title"/> reach left to the panel's rim, its right end still clear of the
    /// close button; for a panel whose title nothing else moves.
    /// </summary>
    public static Text WiderForLargerText(this Text title)
    {
        const float reach = TitleBeside - TitleRim;
        var box = title.rectTransform;
        title.gameObject.AddComponent<TextSizeLayout>().Grow(box, box.anchoredPosition - new Vector2(reach / 2, 0), box.sizeDelta + new Vector2(reach, 0));
        return title;
    }

    // the close button's place in the panel's corner, the room a title leaves beside it, and the title's inset on the other side for larger text
    const float TitleBeside = CloseInset + CloseSize + TitleClearance;
    const float TitleRim = 40;

    const float CloseInset = 30;
    const float CloseSize = 120;
    const float TitleClearance = 25;

    /// <summary>A dark text on an overlay panel.</summary>
    public static Text Body(RectTransform panel, string name, string key, float y, float height) =>
        Label(panel, name, key, 46, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(panel.rect.width - 140, height), Ink);

    /// <summary>
    /// The line that shows for a moment when no browser took a page: red on a panel, or white on a dark
    /// pill where it stands on a backdrop.
    /// </summary>
    public static NoticeLine NoBrowserNotice(Transform parent, Vector2 anchor, Vector2 position, Vector2 box, bool onPill)
    {
        var holder = Box(parent, "NoBrowser", anchor, position, box);
        var notice = holder.gameObject.AddComponent<NoticeLine>();
        var line = onPill ? Picture(holder, "Pill", "panel_dark", Centre, Vector2.Zero, box, sliced: true).transform : Box(holder, "Line", Centre, Vector2.Zero, box);
        Label(line, "TxtNoBrowser", "noBrowserNotice", 38, Centre, Vector2.Zero, box - new Vector2(onPill ? 60 : 0, onPill ? 16 : 0), onPill ? null : Color.FromHex("#C0392B"));
        notice.line = line.gameObject;
        line.gameObject.SetActive(false);
        return notice;
    }

    /// <summary>The round close button at an overlay panel's top right corner.</summary>
    public static Button CloseButton(RectTransform panel, Action? onClick) =>
        RoundButton(panel, "BtnClose", "red", "close", new Vector2(1, 1), new Vector2(-CloseInset, -CloseInset), CloseSize, onClick);
}
