/*
 * Builds the custom match overlay and wires it to a CustomScreenController, which fills the
 * entries and starts the match. Build makes the panel, the scrolling content and the two entry
 * templates first, because Carousel instantiates entries from them at once; the seat rows, problem
 * line and start button follow. Everything is first placed for the portrait layout. Wide runs
 * last, since it records those placements and later restores them or rearranges the same objects
 * for a wide window.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The custom match overlay: the board and dice carousels side by side, four seat rows, and the play
/// button with the line that says why a setup cannot start. The middle scrolls in a low window.
/// </summary>
public static class CustomScreenBuilder
{
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Bottom = new(0.5f, 0);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    const float EntryWidth = 340;
    const float PictureSize = 230;
    const float EntryHeight = PictureSize + 110;
    const float SeatHeight = 220;
    const float SeatGap = 12;
    const float SeatsTop = -560;
    const float CarouselWidth = 480;
    /// <summary>
    /// Step between the carousels when they are stacked: each row is 470 tall, so 480 leaves a gap
    /// of 10.
    /// </summary>
    const float CarouselHeight = 480;
    const float SeatWidth = 980;
    const float CarouselGap = 20;
    const float PanelMargin = 30;
    /// <summary>
    /// 2 * (480 + 20) + 980 = 1980 units for both carousels and the seats, before the panel
    /// margins.
    /// </summary>
    const float SideBySideWidth = 2 * (CarouselWidth + CarouselGap) + SeatWidth;
    /// <summary>
    /// Side by side needs 1980 + 60 = 2040 units plus 40 kept free, so a scale of 0.9 is reached at
    /// a window width of 1876; anything narrower stacks the carousels.
    /// </summary>
    const float SmallestSideBySideScale = 0.9f;
    const float WideSeatsTop = 90;
    const float WideViewTop = 180;

    /// <summary>
    /// Returns the overlay still inactive, so the caller has to activate it. It also sets
    /// keys.customScreenController, which AvatarScreenBuilder.Build reads.
    /// </summary>
    public static SceneObject Build(Transform canvas, MainMenuKeyHandler keys)
    {
        var overlay = SceneObject.CreateUI("CustomCanvas", canvas);
        // Made inactive so that the components wake only once every field is set.
        overlay.SetActive(false);
        overlay.rectTransform.Stretch();
        overlay.AddComponent<Image>().color = new Color(0.05f, 0.04f, 0.1f, 0.72f);
        var panel = UiParts.Picture(overlay.transform, "Panel", "panel", Centre, Vector2.Zero, Vector2.Zero, sliced: true);
        panel.raycastTarget = true;
        var p = panel.rectTransform;
        // Anchored to the overlay's full height, so the -30 below means 30 less than that height,
        // while the width is a fixed 1050.
        p.anchorMin = new Vector2(0.5f, 0);
        p.anchorMax = new Vector2(0.5f, 1);
        p.sizeDelta = new Vector2(1050, -30);
        UiParts.Label(p, "Title", "customScreenTitle", 72, Top, new Vector2(0, -60), new Vector2(700, 120));
        UiParts.CloseButton(p, keys.ExitCustomScreen);

        var view = UiParts.Box(p, "CustomScroll", Centre, Vector2.Zero, Vector2.Zero);
        view.Stretch(20, 220, 20, 140);
        view.gameObject.AddComponent<RectMask>();
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // 560 down to the first seat, four steps of 232 and 20 spare give 1508. The 4 is written
        // out, whereas the number of rows built comes from MAX_SEATS, so change them together.
        var content = UiParts.Box(view, "Content", Top, Vector2.Zero, new Vector2(1000, -SeatsTop + 4 * (SeatHeight + SeatGap) + 20), Top);
        scroll.content = content;

        var screen = overlay.AddComponent<CustomScreenController>();
        screen.mainMenuKeyHandler = keys;
        screen.customScreenScroll = scroll;
        screen.randomSprite = UiParts.Picture("random");
        // Both templates must be assigned before the Carousel calls below, which pass them on and
        // instantiate them immediately.
        screen.boardEntryTemplate = new Template("BoardEntry", parent => Entry<CustomBoard>(parent!));
        screen.diceEntryTemplate = new Template("DiceEntry", parent => Entry<CustomDice>(parent!));
        screen.boards = Carousel(content, "Board", "customScreenBoard", -255, screen, screen.boardEntryTemplate);
        screen.dices = Carousel(content, "Dice", "customScreenDice", 255, screen, screen.diceEntryTemplate);

        var players = UiParts.Label(content, "TxtPlayers", "customScreenPlayers", 50, Top, new Vector2(0, SeatsTop + 60), new Vector2(900, 70), UiParts.Ink);
        players.alignment = TextAnchor.MiddleLeft;
        // at the far end of the players' heading, under the board carousel: a board of one's own, in the workshop
        UiParts.Button(players.rectTransform, "BtnMakeYourOwn", "purple", "customScreenMakeYourOwn", new Vector2(1, 0.5f), new Vector2(0, 14), new Vector2(380, 84), keys.OpenWorkshopScreen);
        // Rows go down in steps of 232: seat 0 at -560, seat 1 at -792. Their order in the array
        // is the seat order that Wide relies on as well.
        screen.players = Enumerable.Range(0, MatchSetupCheck.MAX_SEATS)
            .Select(i => CustomSeatRowBuilder.Build(content, i, SeatsTop - i * (SeatHeight + SeatGap), SeatHeight, screen)).ToArray();

        var problem = UiParts.Words(p, "TxtProblem", 44, Bottom, new Vector2(0, 175), new Vector2(900, 70), Color.FromHex("#C0392B"));
        // Hidden by transparency, not by deactivating it, so the text keeps its red and its place
        // until its alpha is raised.
        problem.color = problem.color.WithAlpha(0);
        screen.problemText = problem;
        UiParts.Button(p, "BtnStart", "green", "customScreenStart", Bottom, new Vector2(0, 40), new Vector2(520, 140), screen.StartCustomGame);
        keys.customScreenController = screen;
        Wide(p, content, players.rectTransform, screen.players.Select(s => (RectTransform)s.transform).ToArray());
        return overlay;
    }

    // Wide: the board and dice carousels on the left, side by side where the window is wide enough for
    // them and the players, else one above the other; the players on the right.
    static void Wide(RectTransform panel, RectTransform content, RectTransform players, RectTransform[] seats)
    {
        // Found by the names Carousel forms from its name argument plus "Row"; renaming either one
        // breaks this lookup.
        var rows = new[] { (RectTransform)content.Find("BoardRow")!, (RectTransform)content.Find("DiceRow")! };
        var view = (RectTransform)content.parent!;
        // Everything the wide layout moves or resizes inside the panel has to be listed here, or
        // it would keep its wide placement on return to portrait. The workshop button needs no
        // entry because it is a child of the players' heading.
        var moved = rows.Append(content).Append(players).Concat(seats).Append(view).ToArray();
        var portrait = moved.Select(Placement.Of).ToArray();
        WideOverlay.Follow(panel, null, (wide, size) =>
        {
            // Starting from the recorded portrait placements each time keeps wide adjustments from
            // building up over repeated resizes.
            for (var i = 0; i < moved.Length; i++)
                portrait[i].ApplyTo(moved[i]);
            if (!wide)
                return;
            // side by side where that needs shrinking the panel no more than a little, drawn whole to the window's height
            var scale = MathF.Min(1, (size.X - 40) / (SideBySideWidth + 2 * PanelMargin));
            // A window 1920 wide gives 1880 / 2040 = 0.92, so the carousels sit side by side and
            // the panel shrinks. At 1600 the scale would be 0.76, so they are stacked in a 1480
            // wide content at full scale.
            var across = scale >= SmallestSideBySideScale;
            var width = across ? SideBySideWidth : CarouselWidth + CarouselGap + SeatWidth;
            scale = across ? scale : 1;
            // The height is divided by the scale so that the scaled panel still fills the window.
            // With a height of 1080, a delta of -30 and a scale of 0.92, the panel is about 1141
            // tall before scaling and 1050 after.
            panel.sizeDelta = new Vector2(width + 2 * PanelMargin, (size.Y + panel.sizeDelta.Y) / scale - size.Y);
            panel.localScale = new Vector3(scale, scale, 1);
            // Side by side, the row centres fall at x = -750 and -250; stacked, both are at -500,
            // with y at -20 and -500.
            for (var i = 0; i < rows.Length; i++)
                rows[i].anchoredPosition = across
                    ? new Vector2(-width / 2 + CarouselWidth / 2 + i * (CarouselWidth + CarouselGap), -20)
                    : new Vector2(-width / 2 + CarouselWidth / 2, -20 - i * CarouselHeight);
            // the players' heading starts below the title, not beside it
            view.offsetMax = new Vector2(view.offsetMax.X, -WideViewTop);
            // The carousels no longer sit above the seats, so the height counts only the heading,
            // the seat rows and the spare 20.
            content.sizeDelta = new Vector2(width, WideSeatsTop + seats.Length * (SeatHeight + SeatGap) + 20);
            var seatsX = width / 2 - SeatWidth / 2;
            // The heading is 900 wide and a seat row 980, so moving it 40 to the left lines up
            // their left edges.
            players.anchoredPosition = new Vector2(seatsX - 40, -20);
            for (var i = 0; i < seats.Length; i++)
                seats[i].anchoredPosition = new Vector2(seatsX, -WideSeatsTop - i * (SeatHeight + SeatGap));
        });
    }

    // A carousel under its title with an arrow on each side; the fixed entries come first.
    static SwipeSnap Carousel(RectTransform content, string name, string key, float x, CustomScreenController screen, Template template)
    {
        var row = UiParts.Box(content, name + "Row", Top, new Vector2(x, -20), new Vector2(CarouselWidth, 470), Top);
        UiParts.Label(row, "Title", key, 50, Top, new Vector2(0, -35), new Vector2(440, 70), UiParts.Ink);
        // The masked view is exactly one entry wide, so one board or die shows at a time.
        var view = UiParts.Box(row, name + "Carousel", Top, new Vector2(0, -80), new Vector2(EntryWidth, EntryHeight), Top);
        view.gameObject.AddComponent<RectMask>();
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var entries = UiParts.Box(view, "Content", new Vector2(0, 1), Vector2.Zero, new Vector2(EntryWidth, EntryHeight), new Vector2(0, 1));
        var layout = entries.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperLeft;
        // The strip widens with its entries while its height stays at EntryHeight.
        var fit = entries.gameObject.AddComponent<ContentSizeFitter>();
        fit.fitHorizontal = true;
        fit.fitVertical = false;
        scroll.content = entries;
        // Puts the first four infos in as entries during the build, when screen.players and the
        // field for this carousel are still unset; FillEntry and InfoAt must not depend on them.
        for (var i = 0; i < 4; i++)
            screen.FillEntry(template.Instantiate(entries), screen.InfoAt(i));
        var snap = view.gameObject.AddComponent<SwipeSnap>();
        // The arrows are centred 50 beyond the picture's edges, at x = -165 and 165. Their y of
        // -205 adds the view's offset of 80, the picture's 10 and half its height.
        UiParts.RoundButton(row, "BtnPrev" + name, "blue", "arrow_left", Top, new Vector2(-PictureSize / 2 - 50, -90 - PictureSize / 2), 90, snap.ScrollToPrev);
        UiParts.RoundButton(row, "BtnNext" + name, "blue", "arrow_right", Top, new Vector2(PictureSize / 2 + 50, -90 - PictureSize / 2), 90, snap.ScrollToNext);
        return snap;
    }

    /// <summary>
    /// Both kinds of entry share one look, and T decides which component receives the picture and
    /// the name.
    /// </summary>
    static SceneObject Entry<T>(Transform parent) where T : Behaviour, new()
    {
        var entry = UiParts.Box(parent, typeof(T).Name, new Vector2(0, 1), Vector2.Zero, new Vector2(EntryWidth, EntryHeight), new Vector2(0, 1));
        var picture = UiParts.Picture(entry, "ImgThumbnail", "random", Top, new Vector2(0, -10), new Vector2(PictureSize, PictureSize));
        var name = UiParts.Words(entry, "TxtName", 38, Bottom, Vector2.Zero, new Vector2(EntryWidth - 10, 100), UiParts.Ink);
        var component = entry.gameObject.AddComponent<T>();
        // A further entry type needs its own case here, otherwise its component is never given the
        // picture and text.
        switch (component)
        {
            case CustomBoard board:
                board.customThumbnail = picture;
                board.customBoardText = name;
                break;
            case CustomDice dice:
                dice.customThumbnail = picture;
                dice.customDiceText = name;
                break;
        }
        return entry.gameObject;
    }
}
