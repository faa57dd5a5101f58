using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The rows both settings screens are made of: a tinted stripe with a glyph and a label, and a switch, a slider or choices on it.</summary>
public static class SettingsRows
{
    public const float Height = 120;
    public const float SpeedHeight = 190;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Color Stripe = new(0.91f, 0.78f, 0.54f, 0.35f);
    static readonly Color Chosen = new(1f, 0.85f, 0.5f);
    // the room between a label's box and the control at the row's end, wider than high contrast's rim round the control
    const float LabelGap = 42;
    const float LabelLeft = 128;
    const float ControlInset = 20;

    // the width of a row's label that keeps clear of a control this wide at the row's end
    static float LabelBeside(float width, float control) => width - LabelLeft - ControlInset - control - LabelGap;

    public static RectTransform Row(RectTransform parent, string name, float y, float width, string glyph, string key, float labelWidth = 380)
    {
        var box = UiParts.Box(parent, name, Top, new Vector2(0, y), new Vector2(width, Height));
        var stripe = box.gameObject.AddComponent<Image>();
        stripe.sprite = Shapes.RoundedRect(64, 64, 24);
        stripe.type = ImageType.Sliced;
        stripe.slicedBorder = 24;
        stripe.color = Stripe;
        // The stripe is decoration and takes no pointer hits; the control placed on the row has to
        // be a raycast target itself.
        stripe.raycastTarget = false;
        var icon = UiParts.Picture(box, "Icon", glyph, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(90, 90));
        icon.color = UiParts.Ink;
        var label = UiParts.Label(box, "Label", key, 46, new Vector2(0, 0.5f), new Vector2(128, 0), new Vector2(labelWidth, 100), UiParts.Ink);
        label.alignment = TextAnchor.MiddleLeft;
        return box;
    }

    public static Toggle ToggleRow(RectTransform parent, string name, float y, float width, string glyph, string key)
    {
        var box = Row(parent, name, y, width, glyph, key, LabelBeside(width, 160));
        var off = UiParts.Picture(box, "Toggle", "toggle_off", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(160, 88));
        off.raycastTarget = true;
        var on = UiParts.Picture(off.transform, "On", "toggle_on", Centre, Vector2.Zero, new Vector2(160, 88));
        var toggle = off.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = off;
        toggle.graphic = on;
        toggle.selectedColor = Chosen;
        return toggle;
    }

    /// <summary>A switch that cannot work here: greyed out, its label raised over a short note saying why.</summary>
    public static void Unavailable(Toggle toggle, string noteKey)
    {
        toggle.interactable = false;
        var row = (RectTransform)toggle.transform.parent!;
        var label = (RectTransform)row.Find("Label")!;
        label.Place(new Vector2(0, 0.5f), new Vector2(128, 20), new Vector2(label.sizeDelta.X, 64));
        var note = UiParts.Label(row, "Note", noteKey, 30, new Vector2(0, 0.5f), new Vector2(128, -32), new Vector2(label.sizeDelta.X, 44), UiParts.Ink);
        note.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>The text size: a button on the row showing the size in percent, each press the next size.</summary>
    public static (Button button, Text value) TextSizeRow(RectTransform parent, string name, float y, float width)
    {
        var box = Row(parent, name, y, width, "text_size", "settingsScreenTextSize", LabelBeside(width, 220));
        var button = UiParts.WordsButton(box, "BtnTextSize", "blue", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(220, 96), null, out var value);
        button.selectedColor = Chosen;
        return (button, value);
    }

    /// <summary>A two-line row: the label and the value on top, a whole-number slider from 1 to 3 below.</summary>
    public static (Slider slider, Text value) SpeedRow(RectTransform parent, string name, float y, float width)
    {
        var box = Row(parent, name, y, width, "play", "settingsScreenGameSpeed");
        box.sizeDelta = new Vector2(width, SpeedHeight);
        box.anchoredPosition = new Vector2(0, y);
        var label = box.Find("Label") as RectTransform;
        label!.Place(new Vector2(0, 1), new Vector2(128, -10), new Vector2(width - 400, 90));
        ((RectTransform)box.Find("Icon")!).Place(new Vector2(0, 1), new Vector2(16, -10), new Vector2(90, 90));
        var value = UiParts.Words(box, "TxtSpeed", 52, new Vector2(1, 1), new Vector2(-30, -10), new Vector2(140, 90), UiParts.Ink);
        var track = UiParts.Picture(box, "Slider", "slider_track", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(width - 140, 44), sliced: true);
        track.raycastTarget = true;
        var fillArea = UiParts.Box(track.transform, "FillArea", Centre, Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = UiParts.Picture(fillArea, "Fill", "slider_fill", Centre, Vector2.Zero, Vector2.Zero, sliced: true);
        var handleArea = UiParts.Box(track.transform, "HandleArea", Centre, Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = UiParts.Picture(handleArea, "Handle", "slider_handle", Centre, Vector2.Zero, new Vector2(84, 84));
        handle.rectTransform.sizeDelta = new Vector2(84, 40);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.minValue = 1;
        slider.maxValue = 3;
        slider.wholeNumbers = true;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.selectedColor = Chosen;
        return (slider, value);
    }

    /// <summary>One choice of an exclusive group: a round mark and its label across the row.</summary>
    public static Toggle Choice(RectTransform parent, string name, float y, float width, string key, ToggleGroup group)
    {
        var box = UiParts.Picture(parent, name, "white", Top, new Vector2(0, y), new Vector2(width, 96), sliced: true);
        box.sprite = Shapes.RoundedRect(64, 64, 24);
        box.slicedBorder = 24;
        box.color = Stripe;
        // The toggle sits on the box, so a click anywhere on the row chooses it, not just one on
        // the round mark.
        box.raycastTarget = true;
        var mark = UiParts.Picture(box.transform, "Mark", "radio_off", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(68, 68));
        var on = UiParts.Picture(mark.transform, "On", "radio_on", Centre, Vector2.Zero, new Vector2(68, 68));
        var label = UiParts.Label(box.transform, "Label", key, 42, new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(width - 140, 86), UiParts.Ink);
        label.alignment = TextAnchor.MiddleLeft;
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = on;
        toggle.normalColor = Color.white;
        toggle.selectedColor = Chosen;
        // Joining the group is what makes the choice exclusive; the caller must pass the same
        // group for all the choices that belong together.
        group.Register(toggle);
        return toggle;
    }
}
