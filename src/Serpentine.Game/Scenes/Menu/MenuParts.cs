/*
 * Builds two parts for menu screens out of UiParts pictures and texts, and returns the component
 * the caller still has to wire up. The tile's children hang on its ring by stretching, so a caller
 * can resize the ring alone, and they are found again by name: ProfileScreenBuilder looks up
 * "ImgAvatar".
 */
namespace Serpentine.Game;

/// <summary>Interface pieces of the menu's screens that the match screen does not have: a name field and a tile's selection mark.</summary>
public static class MenuParts
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A one-line name field with a grey placeholder.</summary>
    public static (InputField field, Text placeholder) NameField(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var box = UiParts.Picture(parent, name, "input_field", anchor, position, size, sliced: true);
        box.raycastTarget = true;
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.selectedColor = new Color(1f, 0.9f, 0.6f);
        // Text and placeholder get the same box, 50 by 20 smaller than the field, so typed letters
        // start where the grey words stood. Both may shrink to 60% of the font size, since neither
        // wraps.
        var text = UiParts.Words(box.rectTransform, "Text", fontSize, Centre, Vector2.Zero, size - new Vector2(50, 20), UiParts.Ink);
        text.wrap = false;
        text.minFontSize = fontSize * 0.6f;
        var placeholder = UiParts.Words(box.rectTransform, "Placeholder", fontSize, Centre, Vector2.Zero, size - new Vector2(50, 20), new Color(0.45f, 0.42f, 0.5f));
        placeholder.bold = false;
        placeholder.wrap = false;
        placeholder.minFontSize = fontSize * 0.6f;
        field.textComponent = text;
        field.placeholder = placeholder;
        // The field takes up to four times MAX_LENGTH; nothing here cuts the name to MAX_LENGTH
        // itself.
        field.characterLimit = ProfileName.MAX_LENGTH * 4;
        return (field, placeholder);
    }

    /// <summary>A clickable avatar tile in its ring, with the hidden mark "ImgSelected" over it.</summary>
    public static Button AvatarTile(Transform? parent, string name)
    {
        var ring = UiParts.Picture(parent!, name, "avatar_frame", Centre, Vector2.Zero, new Vector2(200, 200));
        ring.preserveAspect = false;
        ring.raycastTarget = true;
        var avatar = UiParts.Picture(ring.rectTransform, "ImgAvatar", "avatar_frame", Centre, Vector2.Zero, Vector2.Zero);
        // The stretch sets the size, hence the zero above: 14 inside the ring on each side, while
        // the mark below reaches 6 beyond it.
        avatar.rectTransform.Stretch(14, 14, 14, 14);
        avatar.preserveAspect = false;
        var mark = UiParts.Picture(ring.rectTransform, "ImgSelected", "avatar_selected", Centre, Vector2.Zero, Vector2.Zero);
        mark.rectTransform.Stretch(-6, -6, -6, -6);
        mark.preserveAspect = false;
        mark.gameObject.SetActive(false);
        var button = ring.gameObject.AddComponent<Button>();
        button.targetGraphic = ring;
        button.selectedColor = new Color(1f, 0.85f, 0.4f);
        return button;
    }
}
