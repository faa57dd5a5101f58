/*
 * Builds the start scene in one pass: a camera, four moving stones, a title, a panel of greetings,
 * two match buttons and a way to the achievements. AddText makes the scene's plain texts, and
 * AddMatchButton makes a button that stores the match setup and then loads the match scene. The
 * builder keeps no references to what it creates; after Build, things happen through the
 * components and the click listeners.
 */
using Serpentine.Engine;
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The first scene until the menus exist: a few sprites that move, one greeting in each of the
/// game's six languages, and buttons that start a match against the computer or a friend.
/// </summary>
public static class StartSceneBuilder
{
    /// <summary>
    /// Shown together whatever the game's language is, so these are fixed words and not
    /// localization keys. The language name also becomes the name of the line's object.
    /// </summary>
    static readonly (string language, string greeting)[] Greetings =
    [
        ("English", "Roll the die and climb the ladders!"),
        ("Türkçe", "Zarı at, merdivenlere tırman!"),
        ("Bahasa Indonesia", "Lempar dadu dan naiki tangganya!"),
        ("Español", "¡Lanza el dado y sube las escaleras!"),
        ("日本語", "サイコロをふって、はしごをのぼろう！"),
        ("हिन्दी", "पासा फेंको और सीढ़ियाँ चढ़ो!"),
    ];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 9.6f;
        camera.backgroundColor = Color.FromHex("#1E3A5F");

        Color[] colours = [Color.FromHex("#E94B3C"), Color.FromHex("#F4B400"), Color.FromHex("#3CB371"), Color.FromHex("#4A90E2")];
        for (var i = 0; i < colours.Length; i++)
        {
            var stone = new SceneObject($"Stone{i + 1}");
            var sr = stone.AddComponent<SpriteRenderer>();
            sr.sprite = Shapes.Circle(96, colours[i]);
            sr.sortingOrder = 1;
            // Steps of 2 starting at -3 give x positions -3, -1, 1 and 3, centred on 0. A fifth
            // colour would land at 5 and spoil the balance.
            stone.transform.position = new Vector3(-3f + i * 2f, 5.5f, 0);
            // Different phases, 0, 0.7, 1.4 and 2.1, keep the stones from moving in step.
            stone.AddComponent<Bobbing>().phase = i * 0.7f;
        }

        var canvas = Canvas.Create("Canvas");
        var root = canvas.transform;

        var title = AddText(root, "Title", "Serpentine", 120, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1000, 160));
        title.bold = true;
        title.outlineColor = Color.FromHex("#0B1E33");
        title.outlineWidth = 6;

        var panel = SceneObject.CreateUI("Greetings", root);
        var panelImage = panel.AddComponent<Image>();
        panelImage.sprite = Shapes.RoundedRect(64, 64, 24);
        panelImage.type = ImageType.Sliced;
        panelImage.color = new Color(1, 1, 1, 0.92f);
        // between the stones and the button, whatever the window's shape
        panel.rectTransform.Stretch(left: 60, bottom: 500, right: 60, top: 560);
        var list = panel.AddComponent<VerticalLayoutGroup>();
        list.padding = new RectOffset(40, 40, 30, 30);
        list.spacing = 8;
        // The layout group sets the width and height of the lines, which is why they can be
        // created below with a height of 0; the panel's height is shared out among them.
        list.childControlWidth = true;
        list.childControlHeight = true;
        list.childForceExpandHeight = true;
        foreach (var (language, greeting) in Greetings)
        {
            var line = AddText(panel.transform, language, $"{language}: {greeting}", 44, Vector2.Zero, Vector2.Zero, new Vector2(880, 0));
            line.color = Color.FromHex("#1E3A5F");
            line.alignment = TextAnchor.MiddleLeft;
        }

        // Buttons 440 wide at -250 and 250 leave 60 between them. The last argument decides who
        // plays against the human.
        AddMatchButton(root, "SinglePlayerButton", "mainMenuSinglePlayer", -250, Color.FromHex("#F4B400"), GameManager.Player.PlayerType.COMPUTER);
        AddMatchButton(root, "TwoPlayersButton", "mainMenuTwoPlayers", 250, Color.FromHex("#5CC26B"), GameManager.Player.PlayerType.HUMAN);
        // Until the menus exist, the achievements are one click away from here.
        UiParts.Button(root, "AchievementsButton", "purple", "achievementsScreenTitle", new Vector2(0.5f, 0), new Vector2(0, 370), new Vector2(560, 120),
            () => SceneManager.LoadScene(AchievementsSceneBuilder.SCENE_INDEX));
        AchievementPopupBuilder.Build();
    }

    // Until the menus exist, these start a match against the computer or another person on this machine.
    static void AddMatchButton(Transform root, string name, string key, float x, Color colour, GameManager.Player.PlayerType opponent)
    {
        var button = SceneObject.CreateUI(name, root);
        var image = button.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(64, 64, 28);
        image.type = ImageType.Sliced;
        button.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, 190), new Vector2(440, 150));
        var b = button.AddComponent<Button>();
        // The colour is given to the button and not to the image, so that the button can switch
        // between the normal shade and a pressed one, 20 percent of the way to black.
        b.normalColor = colour;
        b.pressedColor = Color.Lerp(colour, Color.black, 0.2f);
        // The word is looked up once, while the scene is built; a later change of language shows
        // after the scene is built again.
        var label = AddText(button.transform, "Label", LocalizationSystem.GetLocalizedValue(key), 60, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 130));
        label.bold = true;
        label.color = Color.FromHex("#1E3A5F");
        b.onClick.AddListener(() =>
        {
            // there is no tutorial to go through yet
            TutorialInfo.TutorialCompleted = true;
            // The setup has to be stored before the scene is loaded, because it travels through
            // this static field and not through the load call. The human comes first in the list
            // and the opponent second; the closure keeps the opponent given to this button.
            GameInitializeData.instance = MatchOptions.Setup(BoardInfo.BoardTheme.Classic, [GameManager.Player.PlayerType.HUMAN, opponent], []);
            SceneManager.LoadScene(MatchSceneBuilder.SCENE_INDEX);
        });
    }

    /// <summary>
    /// Places a text by anchor, offset and box. The size is a starting point, since bestFit lets
    /// the text adapt to its box.
    /// </summary>
    static Text AddText(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.rectTransform.Place(anchor, position, box);
        var t = o.AddComponent<Text>();
        t.text = value;
        t.fontSize = size;
        t.bestFit = true;
        return t;
    }
}
