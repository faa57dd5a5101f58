namespace Serpentine.Game;

/// <summary>
/// The seat panels in the top band: a pair of tall panels for two seats and a two-by-two grid
/// for three or four, each half the band wide; in a narrow landscape column they stand one under
/// another across its width. A panel shows the avatar in its ring, the name and
/// the piece; its border lights while the seat is on turn.
/// </summary>
public static class MatchSeatPanelsBuilder
{
    const float Gap = 24;
    const float LargeHeight = 112;
    const float DuoHeight = 190;
    // the longest computer name fits a two-seat panel at nine tenths of this, so that it reads beside a landscape board too
    const float StackedNameSize = 52;

    /// <summary>The seats' height in a narrow column: four panels one under another.</summary>
    public const float STACKED_HEIGHT = 4 * LargeHeight + 3 * Gap + 20;

    public static void Build(RectTransform seats, GameUIController ui)
    {
        var slots = new SceneObject[MatchSetupCheck.MAX_SEATS];
        var borders = new SceneObject[MatchSetupCheck.MAX_SEATS];
        for (var i = 0; i < slots.Length; i++)
        {
            var y = (i < 2 ? 1 : -1) * (LargeHeight + Gap / 2) / 2;
            (slots[i], borders[i]) = Slot(seats, "PlayerSlot" + i, i % 2, y, LargeHeight, stacked: false);
            InRow(slots[i], (1.5f - i) * (LargeHeight + Gap), LargeHeight);
        }
        var duoSlots = new SceneObject[2];
        var duoBorders = new SceneObject[2];
        for (var i = 0; i < duoSlots.Length; i++)
        {
            (duoSlots[i], duoBorders[i]) = Slot(seats, "DuoPlayerSlot" + i, i, 0, DuoHeight, stacked: true);
            InRow(duoSlots[i], (0.5f - i) * (DuoHeight + Gap), DuoHeight);
        }
        ui.playerSlots = slots;
        ui.activePlayerBorders = borders;
        ui.duoPlayerSlots = duoSlots;
        ui.duoActivePlayerBorders = duoBorders;
    }

    // In a narrow column a panel takes the seats' whole width, its centre this high above theirs.
    static void InRow(SceneObject slot, float y, float height) =>
        MatchLayout.Narrow(slot.rectTransform, new Placement(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(0, height)));

    // A panel in one half of the band; stacked puts the piece under the name instead of beside it.
    static (SceneObject slot, SceneObject border) Slot(RectTransform seats, string name, int column, float y, float height, bool stacked)
    {
        var rt = UiParts.Box(seats, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rt.anchorMin = new Vector2(column * 0.5f, 0.5f);
        rt.anchorMax = new Vector2(column * 0.5f + 0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-Gap / 2, height);
        rt.anchoredPosition = new Vector2((column == 0 ? -1 : 1) * Gap / 4, y);
        var panel = rt.gameObject;
        var image = panel.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(96, 96, 36);
        image.type = ImageType.Sliced;
        image.slicedBorder = 36;
        image.color = new Color(0, 0, 0, GameUIController.PANEL_OPACITY);
        image.raycastTarget = false;

        var avatar = height - (stacked ? 40 : 20);
        var pad = (height - avatar) / 2;
        var ring = UiParts.Picture(panel.transform, "ImgAvatarBorder", "avatar_frame", new Vector2(0, 0.5f), new Vector2(pad, 0), new Vector2(avatar, avatar));
        UiParts.Picture(ring.transform, "ImgAvatar", "avatar_frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(avatar * 0.86f, avatar * 0.86f));
        var left = pad + avatar + 14;
        var piece = stacked ? 64 : avatar * 0.66f;
        var right = stacked ? pad + 6 : pad + piece + 18;
        var text = UiParts.Words(panel.transform, "TxtName", stacked ? StackedNameSize : 46, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var box = text.rectTransform;
        box.anchorMin = new Vector2(0, stacked ? 0.5f : 0);
        box.anchorMax = new Vector2(1, 1);
        box.offsetMin = new Vector2(left, stacked ? -4 : 8);
        box.offsetMax = new Vector2(-right, stacked ? -14 : -8);
        text.minFontSize = 24;
        text.wrap = false;
        text.ellipsis = true;
        if (stacked)
            UiParts.Picture(panel.transform, "ImgPiece", "avatar_frame", new Vector2(0.5f, 0), new Vector2((left - right) / 2, 20), new Vector2(piece, piece), pivot: new Vector2(0.5f, 0));
        else
            UiParts.Picture(panel.transform, "ImgPiece", "avatar_frame", new Vector2(1, 0.5f), new Vector2(-pad - 6, 0), new Vector2(piece, piece));

        var border = UiParts.Picture(panel.transform, "ActiveBorder", "frame", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, sliced: true);
        border.rectTransform.Stretch(-11, -11, -11, -11);
        border.color = UiParts.Gold;
        return (panel, border.gameObject);
    }
}
