namespace Serpentine.Game;

/// <summary>
/// The daily reward overlay of the main menu: the title, the day of the five-day ladder with its
/// marks, four chests in a grid and a hint below. Built hidden; it shows itself when switched on.
/// </summary>
public static class DailyRewardScreenBuilder
{
    public const string ROOT_NAME = "DailyRewardCanvas";
    const string LIGHT_SPRITE_PATH = "Images/Screens/DailyRewardScreen/chest_light";

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Builds the overlay under <paramref name="parent"/>, inactive; <paramref name="onClose"/> runs when it hides itself.</summary>
    public static SceneObject Build(Transform parent, Action onClose)
    {
        var panel = UiParts.Overlay(parent, ROOT_NAME, new Vector2(960, 1480), out var overlay);
        var controller = overlay.AddComponent<DailyRewardScreenController>();
        controller.dailyRewardCanvas = overlay;
        controller.onClose = onClose;

        UiParts.Title(panel, "dailyRewardScreenTitle").WiderForLargerText();
        controller.dayCounterText = UiParts.Words(panel, "DayCounter", 64, Top, new Vector2(0, -190), new Vector2(600, 90), UiParts.Ink);
        // larger text: the day counter reaches down to the day marks
        panel.gameObject.AddComponent<TextSizeLayout>().Grow(controller.dayCounterText.rectTransform, new Vector2(0, -180), new Vector2(600, 120));
        controller.dayMarks = DayMarks(panel);

        var grid = UiParts.Box(panel, "Chests", Top, new Vector2(0, -430), new Vector2(820, 820), pivot: Top);
        var layout = grid.gameObject.AddComponent<FlexibleGridLayout>();
        layout.fitType = FlexibleGridLayout.FitType.FixedColumns;
        layout.columns = 2;
        layout.spacing = new Vector2(40, 40);
        layout.fitX = true;
        layout.fitY = true;
        controller.flexibleGridLayout = layout;
        controller.chestTemplate = new Template("DailyChest", ChestTemplate);

        controller.hintText = UiParts.Label(panel, "Hint", DailyRewardScreenController.PICK_HINT_KEY, 52, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(820, 100), UiParts.Ink);
        // and the hint may take two lines under the chests
        panel.GetComponent<TextSizeLayout>()!.Grow(controller.hintText.rectTransform, new Vector2(0, 50), new Vector2(880, 180));
        var portraitGrid = Placement.Of(grid);
        WideOverlay.Follow(panel, new Vector2(1720, 1000), (wide, _) =>
        {
            portraitGrid.ApplyTo(grid);
            layout.columns = 2;
            if (!wide)
                return;
            layout.columns = 4;
            grid.anchoredPosition = new Vector2(0, -410);
            grid.sizeDelta = new Vector2(1600, 360);
        });
        return overlay;
    }

    // Five round marks numbered 1 to 5 under the day counter; the controller lights those reached.
    static Image[] DayMarks(RectTransform panel)
    {
        // The number of marks follows MAX_DAILY_DAY, but the row's width does not. Five marks have
        // their centres at 50, 180, 310, 440 and 570, and the last ends at 570 + 48 = 618 of 620,
        // so a longer ladder needs a wider row or closer marks.
        var marks = new Image[DailyRewardScreenController.MAX_DAILY_DAY];
        var row = UiParts.Box(panel, "DayMarks", Top, new Vector2(0, -300), new Vector2(620, 100), pivot: Top);
        for (var i = 0; i < marks.Length; i++)
        {
            // Names and numbers count from 1 while the array counts from 0: day 3 is marks[2].
            var mark = UiParts.Box(row, "Day" + (i + 1), new Vector2(0, 0.5f), new Vector2(50 + i * 130, 0), new Vector2(96, 96)).gameObject.AddComponent<Image>();
            mark.sprite = Shapes.Circle(96, UiParts.Gold);
            mark.raycastTarget = false;
            UiParts.Words(mark.transform, "Number", 46, Middle, new Vector2(0, 2), new Vector2(80, 80)).text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            marks[i] = mark;
        }
        return marks;
    }

    // A grid cell: the light behind, the chest picture that takes the click, the particles, and its count in a pill.
    static SceneObject ChestTemplate(Transform? parent)
    {
        var cell = SceneObject.CreateUI("DailyChest", parent);
        var chest = cell.AddComponent<DailyChest>();

        var light = UiParts.Box(cell.transform, "Light", Middle, new Vector2(0, 20), new Vector2(440, 440)).gameObject.AddComponent<Image>();
        light.sprite = Resources.Load<Sprite>(LIGHT_SPRITE_PATH);
        light.raycastTarget = false;
        chest.selectedLightImg = light;

        var picture = UiParts.Box(cell.transform, "Chest", Middle, new Vector2(0, 20), new Vector2(320, 320));
        picture.anchorMin = new Vector2(0.05f, 0.12f);
        picture.anchorMax = new Vector2(0.95f, 1f);
        picture.sizeDelta = Vector2.Zero;
        picture.anchoredPosition = Vector2.Zero;
        var image = picture.gameObject.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(DailyChest.CLOSED_CHEST_SPRITE_PATH);
        image.preserveAspect = true;
        var button = picture.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.normalColor = Color.white;
        button.pressedColor = new Color(0.85f, 0.85f, 0.85f);
        button.selectedColor = new Color(1f, 0.95f, 0.75f);
        button.disabledColor = Color.white;
        chest.chestImg = image;
        chest.chestButton = button;

        var particles = UiParts.Box(cell.transform, "Particles", Middle, new Vector2(0, 40), new Vector2(10, 10)).gameObject.AddComponent<DiamondParticles>();
        particles.sprite = UiParts.Picture("diamond");
        chest.chestParticleDiamond = particles;

        var pill = UiParts.Picture(cell.transform, "CountPill", "panel_dark", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(190, 84), sliced: true);
        UiParts.Picture(pill.transform, "Diamond", "diamond", new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(58, 58));
        chest.chestText = UiParts.Words(pill.transform, "Count", 52, Middle, new Vector2(24, 2), new Vector2(100, 70));
        // larger text: a larger pill for the count
        var larger = cell.AddComponent<TextSizeLayout>();
        larger.Grow(pill.rectTransform, new Vector2(0, 40), new Vector2(230, 110));
        larger.Grow(chest.chestText.rectTransform, new Vector2(30, 2), new Vector2(140, 96));
        chest.chestText.text = "?";
        return cell;
    }
}
