/*
 * Builds the header bar from two pills: the player's on the left, which is also a button, and the
 * diamonds on the right. Build stores the avatar, name text and diamond count in the controller,
 * sends the click to the key handler, and returns the header's rect for the menu's layout to
 * arrange.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The menu's header: the player's avatar and name (a click opens the profile) and the diamonds.</summary>
public static class MenuHeaderBuilder
{
    static readonly Vector2 Left = new(0, 0.5f);
    static readonly Vector2 Right = new(1, 0.5f);

    public static RectTransform Build(RectTransform safe, MainMenuController controller, MainMenuKeyHandler keys)
    {
        var header = UiParts.Box(safe, "Header", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(1020, 170), new Vector2(0.5f, 1));

        var profile = Pill(header, "BtnProfile", Left, new Vector2(0, 0), new Vector2(640, 150));
        // With the pivot on the left edge, position zero sets that edge flush with the header's;
        // the wallet does the same on the right.
        profile.rectTransform.pivot = Left;
        profile.rectTransform.anchoredPosition = Vector2.Zero;
        var button = profile.gameObject.AddComponent<Button>();
        button.targetGraphic = profile;
        button.onClick.AddListener(keys.OpenProfileScreen);
        controller.UserAvatars.Add(Avatar(profile.rectTransform, "ImgAvatar", 150, new Vector2(0, 0)));
        var name = UiParts.Words(profile.rectTransform, "TxtUserName", 60, Left, new Vector2(170, 0), new Vector2(440, 110));
        name.rectTransform.pivot = Left;
        name.rectTransform.anchoredPosition = new Vector2(170, 2);
        name.alignment = TextAnchor.MiddleLeft;
        // The name starts at 170, clear of the 150 wide avatar, and its box ends at 610 inside the
        // 640 pill, so a long name must stay on one line.
        name.wrap = false;
        name.minFontSize = 30;
        controller.profileNameText = name;

        var wallet = Pill(header, "Diamonds", Right, Vector2.Zero, new Vector2(300, 110));
        wallet.rectTransform.pivot = Right;
        wallet.rectTransform.anchoredPosition = Vector2.Zero;
        controller.diamondsText = WalletPill.Fill(wallet.rectTransform, "ImgDiamond", "TxtDiamonds", 58).count;
        return header;
    }

    /// <summary>The avatar in its ring; the ring's left edge at the given position.</summary>
    public static Image Avatar(RectTransform parent, string name, float size, Vector2 position)
    {
        var ring = UiParts.Picture(parent, name + "Ring", "avatar_frame", Left, position, new Vector2(size, size), pivot: Left);
        // Returns the inner picture, not the ring, so callers change the face and leave the frame
        // alone; at size 150 it is 129 across.
        return UiParts.Picture(ring.rectTransform, name, "avatar_frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.86f, size * 0.86f));
    }

    static Image Pill(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = UiParts.Box(parent, name, anchor, position, size);
        var image = box.gameObject.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(96, 96, 44);
        image.type = ImageType.Sliced;
        // Matches the corner radius, so stretching the pill leaves its corners round and only the
        // 8 wide middle of the 96 sprite is drawn out.
        image.slicedBorder = 44;
        image.color = new Color(0.05f, 0.04f, 0.15f, 0.55f);
        return image;
    }
}
