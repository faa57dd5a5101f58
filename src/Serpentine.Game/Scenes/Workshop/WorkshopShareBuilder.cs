/*
 * Builds the share overlay on the screen's root and gives the controller the code text, the paste
 * field and the note it works with. The upper half gives a code out and the lower half takes one
 * in, with button actions bound to the controller's methods.
 */
namespace Serpentine.Game;

/// <summary>The share overlay of the workshop: the board's code with a copy button, and a field to paste a code into.</summary>
public static class WorkshopShareBuilder
{
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// Returns the overlay as a whole, not the panel inside it, and the scene builder stores it as
    /// the controller's shareOverlay.
    /// </summary>
    public static SceneObject Build(RectTransform root, WorkshopScreenController controller)
    {
        var panel = UiParts.Overlay(root, "ShareOverlay", new Vector2(960, 900), out var overlay);
        UiParts.Title(panel, "workshopShareTitle");
        UiParts.CloseButton(panel, controller.CloseShare);
        UiParts.Body(panel, "TxtCodeLabel", "workshopShareCode", -180, 70);
        controller.codeText = UiParts.Words(panel, "TxtCode", 44, Top, new Vector2(0, -260), new Vector2(840, 170), UiParts.Ink);
        controller.codeText.bold = true;
        UiParts.Button(panel, "BtnCopy", "green", "workshopCopy", Top, new Vector2(0, -450), new Vector2(340, 110), controller.CopyCode);
        UiParts.Body(panel, "TxtPasteLabel", "workshopPasteCode", -590, 70);
        // Field and import button share a row: 60 to 620 and 640 to 900, leaving 60 at either side
        // of the 960 panel.
        var (field, placeholder) = MenuParts.NameField(panel, "FieldCode", TopLeft, new Vector2(60, -670), new Vector2(560, 110), 40);
        field.characterLimit = 200;
        UiParts.Localize(placeholder, "workshopPastePlaceholder");
        controller.importField = field;
        UiParts.Button(panel, "BtnImport", "blue", "workshopImport", TopLeft, new Vector2(640, -670), new Vector2(260, 110), controller.ImportCode);
        controller.shareNote = UiParts.Words(panel, "TxtShareNote", 36, Top, new Vector2(0, -800), new Vector2(840, 70), Color.FromHex("#C0392B"));
        return overlay;
    }
}
