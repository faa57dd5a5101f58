/*
 * Builds the scene's objects in code and hands them to a DailyTasksScreenController through its
 * fields; the screen's behaviour lives in that controller and in the Task component of each row.
 * Build wires everything while the controller's object is inactive, then activates it. Quest rows
 * are not made here: the controller receives a Template that wraps TaskRow. A callback registered
 * with ScreenLayout rearranges the list from the size it is given, using the same card constants
 * that size the cards.
 */
using Serpentine.Engine.Backends;
using Task = Serpentine.Game.DailyTasks.Task;

namespace Serpentine.Game;

/// <summary>
/// The daily tasks scene: the back button and the wallet counter along the top, the title and the
/// changes left, a card per active quest (side by side where the window is wide enough), and the
/// all-done card that slides in when none is left.
/// </summary>
public static class DailyTasksSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.DAILY_TASKS_SCENE;

    const float CARD_WIDTH = 960;
    const float CARD_HEIGHT = 370;
    const float SPACING = 50;
    /// <summary>
    /// The number of cards the list reserves room for; it affects only the layout arithmetic and
    /// creates no rows.
    /// </summary>
    const int QUESTS = 2;

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);

    public static void Build()
    {
        var root = ScreenScene.Begin();

        var screen = new SceneObject("DailyTasksScreen");
        // Inactive until the end of Build, so that the controller does not start on references
        // that are still empty; any new field must be filled before the final SetActive(true).
        screen.SetActive(false);
        var controller = screen.AddComponent<DailyTasksScreenController>();

        controller.closeButton = UiParts.RoundButton(root, "BtnClose", "blue", "back", TopLeft, new Vector2(40, -40), 140, () => { });
        var wallet = UiParts.Picture(root, "Wallet", "panel_dark", new Vector2(1, 1), new Vector2(-40, -50), new Vector2(320, 120), sliced: true);
        (controller.diamondsBgImage, controller.diamondsText) = WalletPill.Fill(wallet.rectTransform, "DiamondIcon", "Diamonds", 60);

        var title = UiParts.Label(root, "Title", "dailyTasksScreenTitle", 96, Top, new Vector2(0, -200), new Vector2(980, 140));
        title.outlineWidth = 6;
        controller.changesLeftText = UiParts.Words(root, "ChangesLeft", 46, Top, new Vector2(0, -345), new Vector2(900, 70), UiParts.Cream);

        // The top pivot keeps the upper edge 450 below the top of the screen: a change of height
        // or scale moves only the sides and the bottom.
        var list = UiParts.Box(root, "Tasks", Top, new Vector2(0, -450), new Vector2(CARD_WIDTH, QUESTS * CARD_HEIGHT + SPACING), pivot: Top);
        var grid = list.gameObject.AddComponent<FlexibleGridLayout>();
        grid.fitType = FlexibleGridLayout.FitType.FixedColumns;
        grid.columns = 1;
        grid.cellSize = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        grid.spacing = new Vector2(SPACING, SPACING);
        grid.fitX = true;
        ScreenLayout.Add((_, size) =>
        {
            // One SPACING is kept free at each side of the list.
            var (columns, scale) = ScreenLayout.ColumnsAndScale(size.X - 2 * SPACING, CARD_WIDTH, SPACING, QUESTS);
            // Division rounded up: two quests take two rows in one column, (2 + 1 - 1) / 1, and
            // one row in two columns, (2 + 2 - 1) / 2.
            var rows = (QUESTS + columns - 1) / columns;
            grid.columns = columns;
            list.localScale = new Vector3(scale, scale, 1);
            // Measured before scaling, since localScale shrinks or grows the whole list: one
            // column gives 960 by 790, two give 1970 by 370. The gaps must match grid.spacing.
            list.sizeDelta = new Vector2(columns * CARD_WIDTH + (columns - 1) * SPACING, rows * CARD_HEIGHT + (rows - 1) * SPACING);
        }).atDesignScale = true;
        controller.flexibleGridLayout = grid;
        controller.taskTemplate = new Template("Task", TaskRow);

        (controller.completedAllCard, controller.completedAllText) = AllDone(root);

        SceneFade.Build();
        AchievementPopupBuilder.Build();
        screen.SetActive(true);
    }

    /// <summary>The diamond that flies from a claimed row to the wallet counter.</summary>
    public static SceneObject Diamond(Transform? parent)
    {
        var image = UiParts.Picture(parent!, "FlyingDiamond", "diamond", Middle, Vector2.Zero, new Vector2(84, 84));
        return image.gameObject;
    }

    // A place in the list holding the card that slides: the description, the progress bar, the change
    // button below them; the reward and the claim button on the right.
    static SceneObject TaskRow(Transform? parent)
    {
        var row = SceneObject.CreateUI("Task", parent);
        var task = row.AddComponent<Task>();
        // The card is a child of the row the grid places, so it can slide without disturbing its
        // cell.
        var card = UiParts.Picture(row.transform, "Card", "panel", Middle, Vector2.Zero, new Vector2(CARD_WIDTH, CARD_HEIGHT), sliced: true).rectTransform;
        task.card = card;

        task.descriptionText = UiParts.Words(card, "Description", 46, TopLeft, new Vector2(44, -30), new Vector2(600, 130), UiParts.Ink);
        task.descriptionText.alignment = TextAnchor.MiddleLeft;

        var track = UiParts.Picture(card, "Progress", "slider_track", TopLeft, new Vector2(44, -186), new Vector2(560, 38), sliced: true);
        var fill = UiParts.Picture(track.transform, "Fill", "slider_fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, sliced: true, pivot: Vector2.Zero);
        // Anchored to the track's corners with no extra size, the fill is exactly as large as the
        // span between its anchors: the full 560 by 38 here, half the width if anchorMax.X were
        // 0.5.
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        task.progressFill = fill;

        // No action is given here or to the claim button; the Task component gets both buttons.
        task.changeQuestButton = UiParts.Button(card, "BtnChange", "blue", "dailyTasksScreenChange", TopLeft, new Vector2(40, -246), new Vector2(300, 92), null);

        var reward = UiParts.Box(card, "Reward", new Vector2(1, 1), new Vector2(-50, -40), new Vector2(240, 100));
        UiParts.Picture(reward, "Diamond", "diamond", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(84, 84));
        task.rewardText = UiParts.Words(reward, "Amount", 64, Middle, new Vector2(44, 2), new Vector2(140, 84), UiParts.Gold);
        task.rewardText.outlineColor = UiParts.Ink;
        task.rewardText.outlineWidth = 5;

        // Unlike the change button it has no text key: its label is handed to the task as
        // claimText.
        task.claimButton = UiParts.WordsButton(card, "BtnClaim", "green", new Vector2(1, 1), new Vector2(-40, -196), new Vector2(280, 126), null, out var claimLabel);
        task.claimText = claimLabel;
        return row;
    }

    // The card shown once every quest is claimed: a big tick, the words, and the time until tomorrow's quests.
    static (RectTransform card, Text text) AllDone(RectTransform root)
    {
        // Parented to the root rather than the list, so the grid never places it; it rests over
        // the list's area, 20 below its top edge.
        var card = UiParts.Picture(root, "AllDone", "panel", Top, new Vector2(0, -470), new Vector2(CARD_WIDTH, 560), sliced: true).rectTransform;
        var tick = UiParts.Picture(card, "CheckBadge", "button_round_green", Top, new Vector2(0, -50), new Vector2(180, 180));
        UiParts.Picture(tick.transform, "Check", "check", Middle, new Vector2(0, 4), new Vector2(120, 120));
        var text = UiParts.Label(card, "TxtAllDone", "dailyTasksScreenAllDone", 58, Top, new Vector2(0, -260), new Vector2(CARD_WIDTH - 120, 150), UiParts.Ink);
        var countdown = UiParts.Words(card, "TxtNewQuestsIn", 46, Top, new Vector2(0, -420), new Vector2(CARD_WIDTH - 120, 80), UiParts.Ink);
        countdown.bold = false;
        // The countdown holds its own text, so only the card and the main words are returned to
        // the controller.
        countdown.gameObject.AddComponent<NewQuestsCountdown>().text = countdown;
        return (card, text);
    }
}
