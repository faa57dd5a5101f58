/*
 * Builds the achievements screen in code: a header across the top, a scrolling grid below it and a
 * template for the grid's rows. Build wires the texts, grid and template into an
 * AchievementScreenController on an inactive object, and activates that object last. BuildRow
 * makes one row and hands its parts to an AchievementListing, sharing the progress bar with the
 * achievement popup. The larger text setting is read while building, and the grid's cells and the
 * rows must take their height from the same value.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The achievements scene: a header with the back button, the title and the completed count, and
/// a scrolling list of the achievements, in as many columns as the window's width holds.
/// </summary>
public static class AchievementsSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.ACHIEVEMENTS_SCENE;

    /// <summary>
    /// Also the inset at the top of the list, so a taller header pushes the list down with it.
    /// </summary>
    const float HeaderHeight = 330;
    const float RowHeight = 236;
    const float RowWidth = 1000;
    const float IconSize = 176;
    const float TextLeft = 236;
    /// <summary>
    /// The text column runs from 236 to 956 in a row 1000 wide, which leaves 44 free at the right.
    /// </summary>
    const float TextWidth = 720;
    const float Spacing = 18;
    const int MostColumns = 3;
    const float LargeRowHeight = 330;


    /// <summary>
    /// Used for both the grid's cell and the row's own picture; giving one of them another height
    /// would make rows overlap or leave gaps.
    /// </summary>
    static float RowHeightNow => GameSettings.LargerText ? LargeRowHeight : RowHeight;

    public static void Build()
    {
        var root = ScreenScene.Begin();
        AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Back_Button);

        var screen = new SceneObject("AchievementsScreen");
        // Kept inactive until the end of Build, so the controller becomes active only after its
        // count text, grid and row template are assigned.
        screen.SetActive(false);
        var controller = screen.AddComponent<AchievementScreenController>();

        var header = UiParts.Box(root, "Header", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, HeaderHeight));
        // Anchored to both sides, the header follows the window's width, and the zero width given
        // above adds nothing to it.
        header.anchorMin = new Vector2(0, 1);
        header.anchorMax = new Vector2(1, 1);
        var title = UiParts.Label(header, "Title", "achievementsScreenTitle", 92, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(700, 120));
        title.outlineWidth = 6;
        // the scene is built anew each time it opens, at the text size of the moment: larger text, a wider pill
        var grow = GameSettings.LargerText ? 1 : 0;
        // The factor is 1 or 0, so each extra counts in full or not at all: the pill is 740 wide
        // with larger text and 560 without.
        var count = UiParts.Picture(header, "CountPill", "panel_dark", new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(560 + grow * 180, 110), sliced: true);
        var countLabel = UiParts.Label(count.rectTransform, "CompletedLabel", "achievementsScreenCompleted", 44, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(300 + grow * 120, 80 + grow * 10), UiParts.Cream);
        countLabel.alignment = TextAnchor.MiddleLeft;
        controller.completedCountText = UiParts.Words(count.rectTransform, "TxtCompletedCount", 56, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(200 + grow * 60, 90 + grow * 10), UiParts.Gold);
        controller.completedCountText.alignment = TextAnchor.MiddleRight;
        UiParts.RoundButton(header, "BtnBack", "blue", "back", new Vector2(0, 1), new Vector2(40, -40), 140, controller.OnCloseButtonClicked);

        var (list, grid) = ScrollingGrid.Build(root, "ListViewport", "ListContent", new Vector2(RowWidth, RowHeightNow), Spacing, new RectOffset(0, 0, 10, 10));
        list.Stretch(left: 0, bottom: 30, right: 0, top: HeaderHeight);
        controller.flexibleGridLayout = grid;
        // One spacing is kept free at each side before the columns are fitted: a width of 1080
        // leaves 1080 - 36 = 1044 for them.
        ScreenLayout.Add((_, size) => ScrollingGrid.Fit(grid, size.X - 2 * Spacing, MostColumns)).atDesignScale = true;
        // Only the method is handed over here; Build makes no row itself.
        controller.achievementListingTemplate = new Template("AchievementListing", BuildRow);
        SceneFade.Build();
        // Called without buttons, so no PopupAreaBelow is attached and the popup area fills its
        // canvas.
        AchievementPopupBuilder.Build();
        screen.SetActive(true);
    }

    static SceneObject BuildRow(Transform? parent)
    {
        // A row needs a parent: the exclamation mark only silences the compiler and checks nothing
        // at run time.
        var row = UiParts.Picture(parent!, "AchievementListing", "panel", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowWidth, RowHeightNow), sliced: true);
        var r = row.rectTransform;
        var listing = row.gameObject.AddComponent<AchievementListing>();
        listing.background = row;
        var centre = new Vector2(0.5f, 0.5f);
        // Frame and icon share the centre 24 + 88 = 112. The icon spans 24 to 200 and the frame,
        // 20 larger, 14 to 210, which stays clear of the text at 236.
        UiParts.Picture(r, "IconFrame", "avatar_frame", new Vector2(0, 0.5f), new Vector2(24 + IconSize / 2, 0), new Vector2(IconSize + 20, IconSize + 20), pivot: centre).color = UiParts.Gold;
        listing.achievementIcon = UiParts.Picture(r, "Icon", "white", new Vector2(0, 0.5f), new Vector2(24 + IconSize / 2, 0), new Vector2(IconSize, IconSize), pivot: centre);

        // larger text: a taller row, the title and the two lines of the description taller, the count wider
        var (titleBox, descriptionBox, countSize) = GameSettings.LargerText
            ? (Placement.At(new Vector2(0, 1), new Vector2(TextLeft, -20), new Vector2(TextWidth, 90)), Placement.At(new Vector2(0, 1), new Vector2(TextLeft, -115), new Vector2(TextWidth, 130)), new Vector2(200, 70))
            : (Placement.At(new Vector2(0, 1), new Vector2(TextLeft, -26), new Vector2(TextWidth, 64)), Placement.At(new Vector2(0, 1), new Vector2(TextLeft, -92), new Vector2(TextWidth, 78)), AchievementPopupBuilder.CountSize);
        // The two boxes grow by 26 and 52 with larger text, 78 together, and the row by 94. The
        // wider count takes its room from the bar, which shrinks from 720 - 150 - 16 = 554 to 504.
        listing.achievementTitle = UiParts.Words(r, "Title", 48, titleBox.anchorMin, titleBox.position, titleBox.size, UiParts.Ink);
        listing.achievementTitle.alignment = TextAnchor.MiddleLeft;
        listing.achievementDescription = UiParts.Words(r, "Description", 34, descriptionBox.anchorMin, descriptionBox.position, descriptionBox.size, UiParts.Ink);
        listing.achievementDescription.alignment = TextAnchor.MiddleLeft;
        listing.achievementDescription.bold = false;
        (listing.slider, listing.progressionText) = AchievementPopupBuilder.ProgressBar(r, new Vector2(TextLeft, 24), TextWidth, countSize);
        // ProgressBar colours its count gold; the text is new for each call, so the change does
        // not reach the popup's.
        listing.progressionText.color = UiParts.Ink;
        // A completed row says so on its full bar.
        listing.completedText = UiParts.Label(listing.slider.transform, "Completed", "achievementCompleted", 28, new Vector2(0.5f, 0.5f), new Vector2(0, 1), Vector2.Zero);
        // Negative insets let the label reach 8 beyond the bar above and below, 54 in height over
        // a track of 38.
        listing.completedText.rectTransform.Stretch(bottom: -8, top: -8);
        listing.completedText.outlineColor = Color.FromHex("#1E5A24");
        return row.gameObject;
    }
}
