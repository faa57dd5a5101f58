namespace Serpentine.Game;

/// <summary>
/// The tutorial's overlay above the match screen: the darkener that swallows every other tap, the
/// highlight with its invisible mask button, the sentence with its continue button, skip, and the
/// question the back key asks before skipping.
/// </summary>
public static class TutorialOverlayBuilder
{
    const int SortOrder = 20;

    public static TutorialController Build(GameKeyHandler keys, Dice? dice, RectTransform? homeButton)
    {
        var canvas = Canvas.Create("TutorialCanvas", SortOrder);
        var root = canvas.transform;

        var darkener = SceneObject.CreateUI("TutorialDarkener", root).AddComponent<Image>();
        darkener.rectTransform.Stretch();
        darkener.color = new Color(0.02f, 0.02f, 0.07f, 0.7f);
        darkener.raycastTarget = true;
        // the dimming itself: four pieces round the highlighted spot, which stays as bright as it is
        var dim = new Image[4];
        for (var i = 0; i < dim.Length; i++)
        {
            dim[i] = SceneObject.CreateUI("TutorialDim", root).AddComponent<Image>();
            dim[i].rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
            dim[i].raycastTarget = false;
        }

        var target = UiParts.Picture(root, "TutorialTarget", "spotlight", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 380));

        var mask = SceneObject.CreateUI("TutorialMaskButton", root);
        mask.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 380));
        var maskImage = mask.AddComponent<Image>();
        maskImage.color = Color.clear;
        var maskButton = mask.AddComponent<Button>();
        maskButton.targetGraphic = maskImage;

        // The sentence's panel just below the seat panels; the continue button hangs under it.
        var panel = UiParts.Picture(root, "TutorialPanel", "panel_dark", new Vector2(0.5f, 1), new Vector2(0, -470), new Vector2(980, 280), sliced: true, pivot: new Vector2(0.5f, 1));
        var sentence = UiParts.Words(panel.transform, "TutorialText", 56, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 220));
        var next = UiParts.Button(panel.transform, "TutorialContinueButton", "green", "tutorialTapToContinue", new Vector2(0.5f, 0), new Vector2(0, -90), new Vector2(600, 130), () => { });
        // Under the home button, clear of it and of the board's title; the controller keeps it there.
        var skip = UiParts.Button(root, "SkipTutorialButton", "red", "tutorialSkip", new Vector2(0, 1), new Vector2(160, -230), new Vector2(290, 104), () => { });

        var controllerObject = SceneObject.CreateUI("TutorialController", root);
        controllerObject.SetActive(false);
        var tutorial = controllerObject.AddComponent<TutorialController>();
        tutorial.gameKeyHandler = keys;
        tutorial.dice = dice;
        tutorial.tutorialDarkener = darkener;
        tutorial.dimPieces = dim;
        tutorial.tutorialTarget = target;
        tutorial.tutorialMaskButton = maskButton;
        tutorial.tutorialTextTop = sentence;
        tutorial.tutorialButton = next;
        tutorial.skipTutorialButton = skip;
        tutorial.homeButton = homeButton;
        tutorial.skipQuestion = SkipQuestion(root, tutorial);
        controllerObject.SetActive(true);
        return tutorial;
    }

    static SceneObject SkipQuestion(Transform root, TutorialController tutorial)
    {
        var panel = UiParts.Overlay(root, "TutorialSkipQuestion", new Vector2(900, 520), out var overlay);
        UiParts.Title(panel, "tutorialSkipPrompt");
        UiParts.Button(panel, "BtnKeepLearning", "green", "no", new Vector2(0.5f, 0), new Vector2(-200, 110), new Vector2(340, 140), () => overlay.SetActive(false));
        UiParts.Button(panel, "BtnSkip", "red", "yes", new Vector2(0.5f, 0), new Vector2(200, 110), new Vector2(340, 140), tutorial.SkipTutorialButtonClicked);
        return overlay;
    }
}
