/*
 * Assembles the how-to overlay in its portrait arrangement and then adapts it to wide windows.
 * Build places the carousel, arrows, caption, dots and done button, records those placements, and
 * gives WideOverlay.Follow a callback that restores them and shifts them when wide. Carousel makes
 * a masked horizontal ScrollRect with one picture per step, and its SwipeSnap answers the arrows.
 * The controller receives the carousel, caption and dots.
 */
namespace Serpentine.Game;

/// <summary>The how-to-play overlay: an endless carousel of the step pictures between two arrows, the caption and a dot per step.</summary>
public static class HowToScreenBuilder
{
    /// <summary>
    /// Sets the number of dots, the content width and the pictures loaded, which are numbered from
    /// 1; raising it needs a further howto_ picture for each new step.
    /// </summary>
    public const int STEPS = 6;
    const string PICTURES = "Images/Screens/HowToScreen/howto_";
    static readonly Vector2 PanelSize = new(1000, 1260);
    static readonly Vector2 PictureSize = new(720, 450);
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);
    const float WideShift = -390;
    const float CaptionX = 480;
    static readonly Vector2 CaptionBox = new(680, 420);

    public static SceneObject Build(Transform parent, Action onClose)
    {
        var panel = UiParts.Overlay(parent, "HowToCanvas", PanelSize, out var overlay);
        var howTo = overlay.AddComponent<HowToScreenController>();
        UiParts.Title(panel, "howToScreenTitle").WiderForLargerText();
        UiParts.CloseButton(panel, onClose);

        var carousel = Carousel(panel);
        howTo.howToImages = carousel;
        var previous = UiParts.RoundButton(panel, "BtnPrevious", "blue", "arrow_left", Top, new Vector2(-430, -425), 110, carousel.ScrollToPrev);
        var next = UiParts.RoundButton(panel, "BtnNext", "blue", "arrow_right", Top, new Vector2(430, -425), 110, carousel.ScrollToNext);

        var caption = UiParts.Words(panel, "TxtHowTo", 50, Top, new Vector2(0, -720), new Vector2(860, 190), UiParts.Ink);
        caption.minFontSize = 30;
        howTo.howToDisplayText = caption;
        for (var i = 0; i < STEPS; i++)
        {
            // Centres the row: with six steps, i - 2.5 runs from -2.5 to 2.5, so x goes from -140
            // to 140. Dividing by 2 as an integer would put the row 28 off centre.
            var dot = UiParts.Picture(panel, "Dot" + i, "white", Top, new Vector2((i - (STEPS - 1) / 2f) * 56, -940), new Vector2(32, 32));
            dot.sprite = Shapes.Circle(64);
            howTo.stepDots.Add(dot);
        }

        UiParts.Button(panel, "BtnDone", "green", "ok", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(400, 130), onClose);

        // wide: the pictures and their arrows on the left, the caption beside them, the dots below the pictures
        var moved = new[] { (RectTransform)carousel.transform, (RectTransform)previous.transform, (RectTransform)next.transform }
            .Concat(howTo.stepDots.Select(d => d.rectTransform)).ToArray();
        // Taken once everything stands in its portrait place; entry i belongs to moved[i].
        var portrait = moved.Select(Placement.Of).ToArray();
        var captionPortrait = Placement.Of(caption.rectTransform);
        WideOverlay.Follow(panel, new Vector2(1760, 900), (wide, _) =>
        {
            // Restoring comes first because the wide shift is added to the current position;
            // without it, each further wide call would push the pieces another 390 to the left.
            for (var i = 0; i < moved.Length; i++)
                portrait[i].ApplyTo(moved[i]);
            captionPortrait.ApplyTo(caption.rectTransform);
            // The first three entries of moved are the carousel and the arrows, which rise by 20;
            // the rest are dots, which go from -940 to -680. Changing the order of moved breaks
            // the i < 3 test.
            if (!wide)
                return;
            // the dots come up from under the caption to under the pictures
            for (var i = 0; i < moved.Length; i++)
                moved[i].anchoredPosition += new Vector2(WideShift, i < 3 ? 20 : 260);
            Placement.At(Top, new Vector2(CaptionX, -220), CaptionBox).ApplyTo(caption.rectTransform);
        });
        return overlay;
    }

    static SwipeSnap Carousel(RectTransform panel)
    {
        var view = UiParts.Picture(panel, "HowToImages", "white", Top, new Vector2(0, -200), PictureSize);
        view.color = new Color(0, 0, 0, 0.15f);
        // The faint backing has to take pointer hits so that a drag anywhere on the view reaches
        // the ScrollRect.
        view.raycastTarget = true;
        view.gameObject.AddComponent<RectMask>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var content = UiParts.Box(view.transform, "Content", TopLeft, Vector2.Zero, PictureSize with { X = PictureSize.X * STEPS });
        scroll.content = content;
        // The step chooses the picture, while the place comes from how many children the parent
        // already has: the first entry lies at 0, the second at 720, and a copy added after all
        // six at 4320.
        SceneObject Entry(int step, Transform parent)
        {
            var picture = UiParts.Picture(parent, "Step" + (step + 1), "white", TopLeft, new Vector2(PictureSize.X * parent.childCount, 0), PictureSize);
            picture.sprite = Resources.Load<Sprite>(PICTURES + (step + 1));
            picture.preserveAspect = true;
            return picture.gameObject;
        }
        for (var i = 0; i < STEPS; i++)
            Entry(i, content);
        var snap = view.gameObject.AddComponent<SwipeSnap>();
        snap.makeEntryCopy = Entry;
        return snap;
    }
}
