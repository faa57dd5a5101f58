/*
 * Builds the avatar picker as an overlay holding a panel, a masked scroll view and a grid that the
 * scroll view moves. Build creates no tiles itself: it hands AvatarScreenController the grid, the
 * scroll view and a tile template, then registers that controller on the key handler. The callback
 * given to WideOverlay.Follow switches between four and seven columns.
 */
namespace Serpentine.Game;

/// <summary>The avatar overlay: a scrolling grid of every avatar, four to a row.</summary>
public static class AvatarScreenBuilder
{
    const int PortraitColumns = 4;
    const int WideColumns = 7;
    const float WidePanelWidth = 1640;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Build(Transform canvas, MainMenuController controller, MainMenuKeyHandler keys)
    {
        var panel = UiParts.Overlay(canvas, "AvatarCanvas", new Vector2(960, 1500), out var overlay);
        UiParts.Title(panel, "avatarScreenTitle");
        UiParts.CloseButton(panel, keys.ExitAvatarScreen);

        var view = UiParts.Box(panel, "AvatarScroll", Centre, Vector2.Zero, Vector2.Zero);
        view.Stretch(50, 50, 50, 170);
        view.gameObject.AddComponent<RectMask>();
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var grid = UiParts.Box(view, "Avatars", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(view.rect.width, 0), new Vector2(0.5f, 1));
        grid.anchorMin = new Vector2(0, 1);
        grid.anchorMax = new Vector2(1, 1);
        // The anchors now span the view's top edge, so a zero width delta makes the grid exactly
        // as wide as the view and replaces the width passed to Box.
        grid.sizeDelta = Vector2.Zero;
        var layout = grid.gameObject.AddComponent<FlexibleGridLayout>();
        layout.fitType = FlexibleGridLayout.FitType.FixedColumns;
        layout.columns = PortraitColumns;
        layout.spacing = new Vector2(28, 28);
        layout.padding = new RectOffset(14, 14, 14, 14);
        layout.expandSelfY = true;
        scroll.content = grid;

        var screen = overlay.AddComponent<AvatarScreenController>();
        screen.mainMenuController = controller;
        screen.mainMenuKeyHandler = keys;
        screen.grid = grid;
        screen.scroll = scroll;
        screen.screenGroup = overlay.AddComponent<CanvasGroup>();
        screen.randomSprite = UiParts.Picture("random");
        screen.tileTemplate = new Template("AvatarTile", parent => MenuParts.AvatarTile(parent, "AvatarTile").gameObject);
        // Copied once, here, so CustomScreenBuilder.Build, which sets this field, has to run
        // earlier with the same key handler.
        screen.customScreenController = keys.customScreenController;
        keys.avatarScreenController = screen;
        // wide: seven to a row, the panel as tall as the window gives (the grid scrolls the rest)
        WideOverlay.Follow(panel, null, (wide, size) =>
        {
            // The controller and the layout must agree on the column count, so both are set
            // together.
            screen.columnCount = layout.columns = wide ? WideColumns : PortraitColumns;
            screen.columnResized = false;
            // For a window height of 1080, a panel 1500 tall becomes 1000; one already shorter
            // keeps its height.
            if (wide)
                panel.sizeDelta = new Vector2(WidePanelWidth, MathF.Min(panel.sizeDelta.Y, size.Y - 80));
        });
        return overlay;
    }
}
