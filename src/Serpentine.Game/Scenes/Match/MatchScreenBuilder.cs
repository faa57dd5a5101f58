namespace Serpentine.Game;

/// <summary>
/// The match screen around the board: seat panels and buttons in the bands, the overlays above
/// them, the scene changer's fade on top, and the components that run them. The shop's preview
/// uses it too, without advertisements and undo, its exit button going back to the shop; so does a
/// replay, without advertisements, undo or roll, its exit button and a skip button ending it.
/// </summary>
public static class MatchScreenBuilder
{
    /// <summary>Which match the screen is for.</summary>
    public enum Kind
    {
        Match,
        Preview,
        Replay,
    }

    // the seats' margin in a narrow column, wide enough that the turn's glow around a full-width panel stays in the window
    const float NarrowSeatsInset = 80;

    public static void Build(RectTransform top, RectTransform bottom, GameManager manager, Kind kind = Kind.Match)
    {
        // Made inactive so that the components wake only once every field is set.
        var screen = new SceneObject("GameScreen");
        screen.SetActive(false);
        var ui = screen.AddComponent<GameUIController>();
        var previewKeys = kind == Kind.Preview ? screen.AddComponent<PreviewGameKeyHandler>() : null;
        var replayKeys = kind == Kind.Replay ? screen.AddComponent<ReplayGameKeyHandler>() : null;
        var keys = previewKeys ?? replayKeys ?? screen.AddComponent<GameKeyHandler>();
        if (kind == Kind.Match)
            keys.interstitialAd = screen.AddComponent<InterstitialAd>();
        ui.gameKeyHandler = keys;
        ui.gameManager = manager;
        manager.gameUIController = ui;

        var seats = UiParts.Box(top, "Seats", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(-48, 250));
        seats.anchorMin = Vector2.Zero;
        seats.anchorMax = new Vector2(1, 0);
        MatchLayout.Narrow(seats, Placement.Of(seats) with { size = new Vector2(-NarrowSeatsInset, MatchSeatPanelsBuilder.STACKED_HEIGHT) });
        MatchSeatPanelsBuilder.Build(seats, ui);
        if (previewKeys is not null)
            MatchControlsBuilder.BuildTop(top, keys, previewKeys.ExitToShop, "back");
        else if (replayKeys is not null)
            MatchControlsBuilder.BuildTop(top, keys, replayKeys.Skip, "back");
        else
            MatchControlsBuilder.BuildTop(top, keys, keys.OpenExitScreen, "home");
        // A demonstration or a replay has no undo: a label says what it is instead.
        if (kind == Kind.Match)
            MatchControlsBuilder.BuildUndo(bottom, keys);
        else
            MatchControlsBuilder.BuildPreviewLabel(bottom, kind == Kind.Replay ? "replayScreenTitle" : "previewScreenTitle");
        if (replayKeys is not null)
            MatchControlsBuilder.BuildSkip(bottom, replayKeys);

        var rides = Canvas.Create("RideCanvas", 5);
        rides.gameObject.AddComponent<RidePopup>().canvas = rides;

        var overlays = Canvas.Create("OverlayCanvas", 10);
        var layout = top.parent!.gameObject.GetComponent<MatchLayout>()!;
        layout.dialogs = overlays;
        var shapes = overlays.gameObject.AddComponent<DialogShapes>();
        shapes.match = layout;
        MatchOverlaysBuilder.Build(overlays.transform, keys, shapes);
        if (kind == Kind.Match)
            TutorialOverlayBuilder.Build(keys, manager.dice, (RectTransform?)top.Find("ButtonRow/BtnExit"));
        keys.sceneChanger = SceneFade.Build();
        screen.SetActive(true);
    }
}
