using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The seat panels in the top band: a pair of wide panels for two seats and a two-by-two grid
/// for three or four. Each panel shows the avatar in its ring, the name and the piece; its
/// border lights while the seat is on turn.
/// </summary>
public static class MatchSeatPanelsBuilder
{
    const float Gap = 24;

    public static void Build(RectTransform seats, GameUIController ui)
    {
        var slots = new SceneObject[MatchSetupCheck.MAX_SEATS];
        var borders = new SceneObject[MatchSetupCheck.MAX_SEATS];
        var size = new Vector2(490, 112);
        for (var i = 0; i < slots.Length; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * (size.X + Gap) / 2;
            var y = (i < 2 ? 1 : -1) * (size.Y + Gap / 2) / 2;
            (slots[i], borders[i]) = Slot(seats, "PlayerSlot" + i, new Vector2(x, y), size, avatar: 92);
        }
        var duoSlots = new SceneObject[2];
        var duoBorders = new SceneObject[2];
        var duoSize = new Vector2(490, 200);
        for (var i = 0; i < duoSlots.Length; i++)
            (duoSlots[i], duoBorders[i]) = Slot(seats, "DuoPlayerSlot" + i, new Vector2((i == 0 ? -1 : 1) * (duoSize.X + Gap) / 2, 0), duoSize, avatar: 156);
        ui.playerSlots = slots;
        ui.activePlayerBorders = borders;
        ui.duoPlayerSlots = duoSlots;
        ui.duoActivePlayerBorders = duoBorders;
    }

    static (SceneObject slot, SceneObject border) Slot(RectTransform seats, string name, Vector2 position, Vector2 size, float avatar)
    {
        var panel = UiParts.Box(seats, name, new Vector2(0.5f, 0.5f), position, size).gameObject;
        var image = panel.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(96, 96, 36);
        image.type = ImageType.Sliced;
        image.slicedBorder = 36;
        image.color = new Color(0, 0, 0, 0.55f);
        image.raycastTarget = false;

        var pad = (size.Y - avatar) / 2;
        var ring = UiParts.Picture(panel.transform, "ImgAvatarBorder", "avatar_frame", new Vector2(0, 0.5f), new Vector2(pad, 0), new Vector2(avatar, avatar));
        UiParts.Picture(ring.transform, "ImgAvatar", "avatar_frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(avatar * 0.86f, avatar * 0.86f));
        var piece = avatar * 0.7f;
        UiParts.Picture(panel.transform, "ImgPiece", "avatar_frame", new Vector2(1, 0.5f), new Vector2(-pad - 6, 0), new Vector2(piece, piece));
        var text = UiParts.Words(panel.transform, "TxtName", size.Y * 0.38f, new Vector2(0.5f, 0.5f), new Vector2((avatar - piece) / 2, 0),
            new Vector2(size.X - avatar - piece - 4 * pad, size.Y - 16));
        text.minFontSize = 24;
        text.wrap = false;

        var border = UiParts.Picture(panel.transform, "ActiveBorder", "frame", new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(22, 22), sliced: true);
        border.color = UiParts.Gold;
        return (panel, border.gameObject);
    }
}
