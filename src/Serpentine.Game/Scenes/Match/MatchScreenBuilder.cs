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

        var rides = Canvas.Create("RideCanvas", 5);
        rides.gameObject.AddComponent<RidePopup>().canvas = rides;

        var overlays = Canvas.Create("OverlayCanvas", 10);
        MatchOverlaysBuilder.Build(overlays.transform, keys);
        TutorialOverlayBuilder.Build(keys, manager.dice);
        keys.sceneChanger = SceneFade.Build();
        screen.SetActive(true);
    }
}
