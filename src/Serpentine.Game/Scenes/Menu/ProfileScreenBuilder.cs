/*
 * Builds the profile overlay once and hands its live parts to MainMenuController: the avatar
 * picture and the name field. Clicks go to MainMenuKeyHandler, where the avatar and the button
 * under it open the same avatar screen. WideOverlay.Follow then runs the arrangement, which sizes
 * the button for the text size and, in a wide window, splits the panel into two halves.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The profile overlay: the player's avatar (a click changes it) and name.</summary>
public static class ProfileScreenBuilder
{
    static readonly Vector2 Top = new(0.5f, 1);

    public static SceneObject Build(Transform canvas, MainMenuController controller, MainMenuKeyHandler keys)
    {
        var panel = UiParts.Overlay(canvas, "ProfileCanvas", new Vector2(900, 1120), out var overlay);
        UiParts.Title(panel, "profileScreenTitle").WiderForLargerText();
        UiParts.CloseButton(panel, keys.ExitProfileScreen);

        var avatar = MenuParts.AvatarTile(panel, "BtnAvatar");
        var avatarRect = (RectTransform)avatar.transform;
        ((RectTransform)avatar.transform).Place(Top, new Vector2(0, -190), new Vector2(300, 300));
        avatar.onClick.AddListener(keys.OpenAvatarScreen);
        // The controller gets the picture inside the ring, not the ring. The lookup depends on the
        // child name that AvatarTile gives.
        controller.UserAvatars.Add(avatar.transform.Find("ImgAvatar")!.gameObject.GetComponent<Image>()!);
        var change = (RectTransform)UiParts.Button(panel, "BtnChangeAvatar", "blue", "profileScreenChangeAvatar", Top, new Vector2(0, -500), new Vector2(520, 130), keys.OpenAvatarScreen).transform;

        var label = UiParts.Label(panel, "TxtNameLabel", "profileScreenName", 46, Top, new Vector2(0, -660), new Vector2(760, 90), UiParts.Ink);
        label.alignment = TextAnchor.MiddleLeft;
        var (field, _) = MenuParts.NameField(panel, "InputName", Top, new Vector2(0, -750), new Vector2(760, 120), 56);
        controller.profileScreenNameInputField = field;
        // wide: the avatar and its button on the left, the name on the right
        var name = (RectTransform)field.transform;
        // Sizes as built, read before Follow, so that each run adds to the same base and the
        // widening never piles up.
        var changeSize = change.sizeDelta;
        var changeLabel = (RectTransform)change.Find("Label")!;
        var changeLabelSize = changeLabel.sizeDelta;
        WideOverlay.Follow(panel, new Vector2(1560, 880), (wide, _) =>
        {
            // larger text: the button widens for its label
            var widen = new Vector2(GameSettings.LargerText ? 100 : 0, 0);
            // With larger text the button is 620 wide; centred at -380 it ends at -70, still left
            // of the name field, which starts at -50.
            change.sizeDelta = changeSize + widen;
            changeLabel.sizeDelta = changeLabelSize + widen;
            if (!wide)
                return;
            avatarRect.anchoredPosition = new Vector2(-380, -190);
            change.anchoredPosition = new Vector2(-380, -500);
            label.rectTransform.anchoredPosition = new Vector2(330, -250);
            name.anchoredPosition = new Vector2(330, -340);
        });

        UiParts.Button(panel, "BtnDone", "green", "ok", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(400, 140), keys.ExitProfileScreen);
        return overlay;
    }
}
