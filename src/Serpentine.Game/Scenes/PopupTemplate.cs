namespace Serpentine.Game;

/// <summary>The question box of every scene: a picture when given, the question, close, and no and yes labelled by their keys.</summary>
public static class PopupTemplate
{
    public static Template Question(string name, string? picture, string yesKey, string noKey) => new("Popup", parent =>
    {
        // without a picture the panel is shorter and the question moves up into its place
        var panel = UiParts.Overlay(parent!, name, new Vector2(880, picture is null ? 500 : 640), out var overlay);
        var popup = overlay.AddComponent<Popup>();
        popup.popupCanvas = overlay;
        if (picture is not null)
            UiParts.Picture(panel, "ImgPicture", picture, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(130, 130));
        var question = picture is null ? (top: -100f, height: 180f) : (top: -200f, height: 200f);
        popup.popupText = UiParts.Words(panel, "TxtQuestion", 52, new Vector2(0.5f, 1), new Vector2(0, question.top), new Vector2(740, question.height), UiParts.Ink);
        popup.closeButton = UiParts.CloseButton(panel, null);
        popup.noButton = UiParts.Button(panel, "BtnNo", "grey", noKey, new Vector2(0.5f, 0), new Vector2(-195, 60), new Vector2(350, 140), null);
        popup.yesButton = UiParts.Button(panel, "BtnYes", "green", yesKey, new Vector2(0.5f, 0), new Vector2(195, 60), new Vector2(350, 140), null);
        popup.cancelText = popup.noButton.GetComponentInChildren<Text>();
        popup.yesText = popup.yesButton.GetComponentInChildren<Text>();
        return overlay;
    });
}
