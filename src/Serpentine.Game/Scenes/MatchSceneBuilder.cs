namespace Serpentine.Game;

/// <summary>
/// The match scene: camera, start order of the components, the route with its start square and
/// square template, the stone template, the die, the roll button with its arrow, and the seat names.
/// </summary>
public static class MatchSceneBuilder
{
    public const int SCENE_INDEX = 1;

    static readonly Color SquareLight = Color.FromHex("#F3E9D2");
    static readonly Color SquareDark = Color.FromHex("#C9B79C");

    public static void Build() => Build(withInterface: true);

    /// <summary>Builds the scene; without its interface (for simulations) only the parts that play.</summary>
    public static GameManager Build(bool withInterface) => Build(withInterface, preview: false);

    /// <summary>
    /// The match scene, or the shop's demonstration match on the same components made for it, or the
    /// replay of the last finished match when the end screen asked for one; on the
    /// squares of <paramref name="keptRoute"/> when one is given (kept across scenes from an earlier
    /// match on the same board, with no stones on it), else on a new route.
    /// </summary>
    public static GameManager Build(bool withInterface, bool preview, Route? keptRoute = null)
    {
        var replay = withInterface && !preview ? MatchReplay.Take() : null;
        // the recorded seats and board stand in for the player's setup while the scene is built and played
        replay?.Begin();
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex("#1E3A5F");
        cameraObject.transform.position = new Vector3(0, 0, -10);

        var initializer = new SceneObject("GameInitializer");
        if (preview)
            initializer.AddComponent<PreviewGameInitializer>();
        else if (replay is not null)
            initializer.AddComponent<ReplayGameInitializer>().replay = replay;
        else
            initializer.AddComponent<GameInitializer>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        if (withInterface && replay is null)
        {
            new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();
            new SceneObject("AdsInitializer").AddComponent<AdsInitializer>();
        }

        var route = keptRoute ?? BuildRoute();
        var numbers = new SceneObject("BoardNumbers");
        numbers.AddComponent<SpriteRenderer>();
        numbers.AddComponent<BoardNumbers>().route = route;

        var managerObject = new SceneObject("GameManager");
        var manager = preview ? managerObject.AddComponent<PreviewGameManager>() : replay is not null ? ReplayManager(managerObject, replay) : managerObject.AddComponent<GameManager>();
        manager.route = route;
        manager.stoneTemplate = StoneTemplate(manager, route);
        if (!preview)
            managerObject.AddComponent<TurnAnnouncer>();

        var canvas = Canvas.Create("Canvas");
        var top = Band(canvas.transform, "TopPanel", 1, TOP_BAND);
        var bottom = Band(canvas.transform, "BottomPanel", 0, BOTTOM_BAND);
        var layout = canvas.gameObject.AddComponent<MatchLayout>();
        layout.topPanel = top;
        layout.bottomPanel = bottom;

        manager.dice = BuildDice(bottom.transform);
        manager.rollDiceButton = BuildRollButton(bottom.transform, manager);
        manager.dice.diceArrow = BuildArrow(bottom.transform);

        // Set up before it wakes, so that it fits with the bands and the route in hand.
        cameraObject.SetActive(false);
        var fit = cameraObject.AddComponent<CameraScript>();
        fit.route = route;
        fit.topPanel = top;
        fit.bottomPanel = bottom;
        fit.imgBackground = BuildBackground();
        cameraObject.AddComponent<CameraShake>();
        cameraObject.SetActive(true);

        if (withInterface)
        {
            MatchScreenBuilder.Build(top, bottom, manager, preview ? MatchScreenBuilder.Kind.Preview : replay is not null ? MatchScreenBuilder.Kind.Replay : MatchScreenBuilder.Kind.Match);
            // below the leave and settings buttons
            AchievementPopupBuilder.Build([(RectTransform)top.transform.Find("ButtonRow/BtnExit")!, (RectTransform)top.transform.Find("ButtonRow/BtnSettings")!]);
        }
        return manager;
    }

    static ReplayGameManager ReplayManager(SceneObject managerObject, MatchReplay replay)
    {
        var manager = managerObject.AddComponent<ReplayGameManager>();
        manager.replay = replay;
        return manager;
    }

    /// <summary>Heights of the interface bands above and below the board, in canvas units.</summary>
    public const float TOP_BAND = 440;
    public const float BOTTOM_BAND = 400;

    /// <summary>
    /// Side is 1 for the top edge and 0 for the bottom. Serving as both anchor and pivot, it makes
    /// the band grow inwards from its edge, and a width of 0 between anchors 0 and 1 means the full
    /// width of the canvas. MatchLayout sets the same values in portrait, so a change here alone is
    /// overwritten.
    /// </summary>
    static RectTransform Band(Transform canvas, string name, float side, float height)
    {
        var band = SceneObject.CreateUI(name, canvas);
        band.rectTransform.anchorMin = new Vector2(0, side);
        band.rectTransform.anchorMax = new Vector2(1, side);
        band.rectTransform.pivot = new Vector2(0.5f, side);
        band.rectTransform.anchoredPosition = Vector2.Zero;
        band.rectTransform.sizeDelta = new Vector2(0, height);
        return band.rectTransform;
    }

    static SpriteRenderer BuildBackground()
    {
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        // Far below the orders used for squares, highlights, glows and stones, so the background
        // stays behind them.
        background.sortingOrder = -100;
        return background;
    }

    static Route BuildRoute()
    {
        var routeObject = new SceneObject("Route");
        var route = routeObject.AddComponent<Route>();
        // Made before any square of the template, so it is the first Node under the route;
        // StoneTemplate relies on that to find where stones wait.
        var start = Square(routeObject.transform, "StartNode", Color.white);
        // The start square only places the board; the stones wait in the start area under its edge.
        start.GetComponent<SpriteRenderer>()!.enabled = false;
        start.transform.localPosition = new Vector3(-5.5f, -4.5f, 0);
        // Takes the start square's world position, so it has to follow the line that moves the
        // square.
        BuildStartArea(routeObject.transform, start.transform.position);
        // Captured by the template and raised with each square made, so colours alternate in order
        // of creation: the first is light, the second dark. Making a square for another purpose
        // would shift the pattern for those after it.
        var count = 0;
        route.nodeTemplate = new Template("Node", parent => Square(parent, "Node", count++ % 2 == 0 ? SquareLight : SquareDark));
        return route;
    }

    static void BuildStartArea(Transform route, Vector3 startCentre)
    {
        var area = new SceneObject("StartArea", route);
        var renderer = area.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>("Images/Game/start_area") ?? Sprite.FromTexture(Shapes.RoundedRect(86, 18, 8).texture, 20);
        renderer.sortingOrder = 1;
        area.transform.position = Stone.StartAreaCentre(startCentre);
        // Dividing the wanted size by the sprite's own gives the start area the same extent with
        // either picture; one twice as wide gets half the horizontal scale. Width and height are
        // scaled separately, so the picture may be stretched.
        var size = renderer.sprite.worldSize;
        area.transform.localScale = new Vector3(Stone.START_AREA_WIDTH / size.X, Stone.START_AREA_HEIGHT / size.Y, 1);
    }

    /// <summary>
    /// Builds a square with its Node and a highlight as its child, which therefore moves and scales
    /// with it. The highlight starts hidden, and the Node holds its renderer.
    /// </summary>
    static SceneObject Square(Transform? parent, string name, Color colour)
    {
        var square = new SceneObject(name, parent);
        var renderer = square.AddComponent<SpriteRenderer>();
        renderer.sprite = Shapes.Square(8, colour);
        var node = square.AddComponent<Node>();
        node.spriteRenderer = renderer;
        var highlight = new SceneObject("Highlight", square.transform);
        var glow = highlight.AddComponent<SpriteRenderer>();
        glow.sprite = Shapes.RoundedRect(64, 64, 14);
        glow.color = new Color(1f, 0.85f, 0.2f, 0.55f);
        glow.sortingOrder = 1;
        highlight.transform.localScale = new Vector3(1.56f, 1.56f, 1);
        highlight.SetActive(false);
        node.highlightSprite = glow;
        return square;
    }

    // New stones wait in the start area, side by side in seat order: each is made for the next seat of the list.
    static Template StoneTemplate(GameManager manager, Route route) =>
        new("Stone", parent =>
        {
            // The seat is the number of players already in the list when the stone is made: 0 for
            // an empty list, then 1. Each player must be added before the next stone is made, or
            // two stones would share a colour and a place. Colours repeat once the seats outnumber
            // them.
            var seat = manager.playerList.Count;
            var stone = new SceneObject("Stone", parent);
            var renderer = stone.AddComponent<SpriteRenderer>();
            renderer.sprite = Shapes.Circle(64, Placeholders.StoneColours[seat % Placeholders.StoneColours.Length]);
            renderer.sortingOrder = 5;
            // Scales the sprite evenly so that it comes out START_WIDTH wide, whatever its own
            // size.
            stone.transform.localScale = Vector3.One * (StoneFit.START_WIDTH / renderer.sprite.worldSize.X);
            stone.AddComponent<CircleCollider2D>().radius = 0.32f;
            BuildGlow(stone.transform);
            stone.AddComponent<Stone>();
            stone.AddComponent<StoneFit>();
            // Finds the start square as the first Node under the route, so the route must be built
            // already. A world position is set, which holds whatever parent the stone was given.
            stone.transform.position = Stone.StartPlace(route.GetComponentInChildren<Node>()!.transform.position, seat);
            return stone;
        });

    // The halo under the stone of the seat on turn; the seat panels switch it on and off.
    static void BuildGlow(Transform stone)
    {
        var glow = new SceneObject("Glow", stone);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>("Images/Game/stone_glow") ?? Shapes.Circle(64, new Color(1, 0.9f, 0.4f, 0.5f));
        // One below the stone's 5, so the halo shows around the stone and not over it.
        renderer.sortingOrder = 4;
        // the glow reaches a little past the stone's picture, whichever picture it gets
        glow.AddComponent<GlowPulse>().sizeOfParent = 1.45f;
        glow.SetActive(false);
    }

    /// <summary>Height of the die row's centre from the middle of the bottom band.</summary>
    public const float DIE_ROW = -30;

    /// <summary>The roll button's place beside the die, and in a narrow column (the die and the button stand closer there, right of the undo button).</summary>
    public const float ROLL_X = 170, NARROW_ROLL_X = 210;
    const float NarrowDieX = -80;

    static Dice BuildDice(Transform band)
    {
        var die = SceneObject.CreateUI("Dice", band);
        die.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-150, DIE_ROW), new Vector2(210, 210));
        die.AddComponent<Image>().preserveAspect = true;
        MatchLayout.Narrow(die.rectTransform, new Vector2(NarrowDieX, DIE_ROW));
        var dice = die.AddComponent<Dice>();
        dice.fallbackSides = Enumerable.Range(1, 6).Select(Placeholders.DieFace).ToArray();
        var text = UiParts.Words(band, "DiceText", 50, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(1000, 100));
        text.outlineWidth = 5;
        MatchLayout.Narrow(text.rectTransform, Placement.Of(text.rectTransform) with { size = new Vector2(MatchLayout.NARROW_WIDTH - 48, 100) });
        dice.diceTextDialog = text;
        return dice;
    }

    static SceneObject BuildRollButton(Transform band, GameManager manager)
    {
        var button = UiParts.Button(band, "RollButton", "green", "gameScreenRoll", new Vector2(0.5f, 0.5f), new Vector2(ROLL_X, DIE_ROW), new Vector2(330, 170), manager.HumanRollDice);
        MatchLayout.Narrow(button.gameObject.rectTransform, new Vector2(NARROW_ROLL_X, DIE_ROW));
        var label = button.GetComponentInChildren<Text>()!;
        label.fontSize = 72;
        var seat = button.gameObject.AddComponent<RollButtonSeat>();
        seat.rollLabel = label.rectTransform;
        seat.seatText = UiParts.Words(button.transform, "TxtSeat", 40, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(280, 50));
        seat.seatText.wrap = false;
        seat.seatText.ellipsis = true;
        seat.seatText.minFontSize = 24;
        seat.seatText.wrap = false;
        seat.Show(null);
        return button.gameObject;
    }

    static DiceArrow BuildArrow(Transform band)
    {
        var holder = UiParts.Box(band, "DiceArrowPlace", new Vector2(0.5f, 0.5f), new Vector2(ROLL_X, DIE_ROW + 135), new Vector2(96, 96));
        MatchLayout.Narrow(holder, new Vector2(NARROW_ROLL_X, DIE_ROW + 135));
        var arrow = UiParts.Picture(holder, "DiceArrow", "arrow_down", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        arrow.rectTransform.Stretch();
        arrow.color = UiParts.Gold.WithAlpha(0);
        return arrow.gameObject.AddComponent<DiceArrow>();
    }
}
