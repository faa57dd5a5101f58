using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The match screen around the board: seat panels and buttons in the bands, the overlays above
/// them, the scene changer's fade on top, and the components that run them.
/// </summary>
public static class MatchScreenBuilder
{
    public static void Build(RectTransform top, RectTransform bottom, GameManager manager)
    {
        // Made inactive so that the components wake only once every field is set.
        var screen = new SceneObject("GameScreen");
        screen.SetActive(false);
        var ui = screen.AddComponent<GameUIController>();
        var keys = screen.AddComponent<GameKeyHandler>();
        keys.interstitialAd = screen.AddComponent<InterstitialAd>();
        ui.gameKeyHandler = keys;
        ui.gameManager = manager;
        manager.gameUIController = ui;

        var seats = UiParts.Box(top, "Seats", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(-48, 250));
        seats.anchorMin = Vector2.Zero;
        seats.anchorMax = new Vector2(1, 0);
        MatchSeatPanelsBuilder.Build(seats, ui);
        MatchControlsBuilder.BuildTop(top, keys);
        MatchControlsBuilder.BuildUndo(bottom, keys);

        var overlays = Canvas.Create("OverlayCanvas", 10);
        MatchOverlaysBuilder.Build(overlays.transform, keys);
        keys.sceneChanger = BuildFade();
        screen.SetActive(true);
    }

    /// <summary>The scene changer with its fade, on a canvas above everything but the popups.</summary>
    public static SceneChanger BuildFade()
    {
        var canvas = Canvas.Create("FadeCanvas", 100);
        // The match takes taps as soon as it shows: the fade only dims.
        canvas.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var fade = SceneObject.CreateUI("Fade", canvas.transform);
        fade.rectTransform.Stretch();
        var image = fade.AddComponent<Image>();
        image.color = new Color(0.04f, 0.03f, 0.08f, 1);
        image.raycastTarget = false;
        var changer = new SceneObject("SceneChanger");
        changer.SetActive(false);
        var animator = fade.AddComponent<FadeAnimator>();
        animator.fadeImage = image;
        var sceneChanger = changer.AddComponent<SceneChanger>();
        sceneChanger.animator = animator;
        changer.SetActive(true);
        return sceneChanger;
    }
}
