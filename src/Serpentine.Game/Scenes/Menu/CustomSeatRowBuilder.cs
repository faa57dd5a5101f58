/*
 * Builds one seat's row of the custom setup and returns its CustomScreenPlayer with the controls
 * wired in. Build creates the row, switches it off, adds the component and then fills its fields
 * as each control is made, so the seat must exist before the buttons that call its methods.
 * TypeToggle makes the three choices and registers each with the ToggleGroup on the row, which
 * holds them together as one choice.
 */
namespace Serpentine.Game;

/// <summary>One seat row of the custom setup: avatar, name and piece above the human / computer / none choice.</summary>
public static class CustomSeatRowBuilder
{
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static CustomScreenPlayer Build(RectTransform content, int id, float y, float height, CustomScreenController screen)
    {
        var row = UiParts.Box(content, "Seat" + id, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(980, height), new Vector2(0.5f, 1));
        var stripe = row.gameObject.AddComponent<Image>();
        stripe.sprite = Shapes.RoundedRect(64, 64, 28);
        stripe.type = ImageType.Sliced;
        stripe.slicedBorder = 28;
        stripe.color = new Color(0.91f, 0.78f, 0.54f, 0.35f);
        stripe.raycastTarget = false;
        // Off while it is assembled, so that the components added below wake only at the
        // SetActive(true) at the end, with their fields already set.
        row.gameObject.SetActive(false);
        var seat = row.gameObject.AddComponent<CustomScreenPlayer>();
        seat.controller = screen;
        seat.playerId = id;

        var avatar = MenuParts.AvatarTile(row, "BtnAvatar");
        ((RectTransform)avatar.transform).Place(TopLeft, new Vector2(20, -20), new Vector2(180, 180), TopLeft);
        avatar.onClick.AddListener(seat.OpenAvatarScreen);
        seat.playerAvatar = avatar.transform.Find("ImgAvatar")!.gameObject.GetComponent<Image>();

        var (field, placeholder) = MenuParts.NameField(row, "InputName", TopLeft, new Vector2(220, -20), new Vector2(580, 96), 46);
        seat.playerName = field;
        seat.placeholderText = placeholder;

        var piece = UiParts.RoundButton(row, "BtnPiece", "grey", "arrow_right", new Vector2(1, 1), new Vector2(-90, -66), 116, seat.NextPiece);
        ((RectTransform)piece.transform).pivot = Centre;
        // The piece picture takes the place of the button's arrow, so the glyph is hidden and
        // "ImgPiece" is laid over the same centre.
        piece.transform.Find("Glyph")!.gameObject.SetActive(false);
        seat.playerPiece = UiParts.Picture(piece.transform, "ImgPiece", "random", Centre, Vector2.Zero, new Vector2(84, 84));

        var group = row.gameObject.AddComponent<ToggleGroup>();
        seat.playerTypesToggleGroup = group;
        seat.toggleHuman = TypeToggle(row, group, 0, "customScreenHuman");
        seat.toggleComputer = TypeToggle(row, group, 1, "customScreenComputer");
        seat.toggleNone = TypeToggle(row, group, 2, "customScreenNone");
        row.gameObject.SetActive(true);
        return seat;
    }

    // One part of the three-way choice; the gold face shows while it is chosen.
    static Toggle TypeToggle(RectTransform row, ToggleGroup group, int index, string key)
    {
        // Left edges fall at 220, 470 and 720; each box is 236 wide, leaving gaps of 14 and ending
        // at 956 inside the 980 row. The name is the key without its prefix, "customScreenHuman"
        // giving "ToggleHuman", so a key shorter than "customScreen" would throw here.
        var back = UiParts.Box(row, "Toggle" + key["customScreen".Length..], TopLeft, new Vector2(220 + index * 250, -130), new Vector2(236, 74), TopLeft);
        var image = back.gameObject.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(64, 64, 26);
        image.type = ImageType.Sliced;
        image.slicedBorder = 26;
        image.color = new Color(1, 1, 1, 0.75f);
        var on = UiParts.Box(back, "On", Centre, Vector2.Zero, Vector2.Zero);
        on.Stretch();
        var face = on.gameObject.AddComponent<Image>();
        face.sprite = image.sprite;
        face.type = ImageType.Sliced;
        face.slicedBorder = 26;
        face.color = UiParts.Gold;
        // The face covers the whole back, so it must let clicks through to the image that the
        // toggle uses as its target.
        face.raycastTarget = false;
        UiParts.Label(back, "Label", key, 36, Centre, new Vector2(0, 2), new Vector2(216, 64), UiParts.Ink);
        var toggle = back.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = image;
        toggle.graphic = face;
        toggle.selectedColor = new Color(1f, 0.85f, 0.5f);
        group.Register(toggle);
        return toggle;
    }
}
