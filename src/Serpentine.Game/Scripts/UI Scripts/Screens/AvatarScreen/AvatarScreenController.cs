/*
 * Builds a grid of avatar tiles and writes the choice back either to the profile or to one custom
 * seat. SetCustomMode picks the target and rebuilds the tiles; without it, Start builds them for
 * the current mode. Each build or enable clears columnResized, and the next Update then sizes the
 * cells, reveals the screen and scrolls to the chosen tile. A click on a tile runs
 * ChangeSelectionAvatar, which moves the mark, saves and asks the key handler to close the screen.
 * The mark and the scrolling go by tile position, saving by avatar id.
 */
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The avatar grid, for the profile or for one seat of the custom setup (where it starts with a random
/// tile and leaves out the avatars other seats hold). One click chooses, stores and closes; the arrow
/// keys move the keyboard's choice through the grid, which scrolls to keep it in view and opens
/// scrolled to the chosen avatar.
/// </summary>
public sealed class AvatarScreenController : Behaviour
{
    public MainMenuController? mainMenuController;
    public CustomScreenController? customScreenController;
    public MainMenuKeyHandler? mainMenuKeyHandler;

    /// <summary>Builds one tile: a button with the children "ImgAvatar" and "ImgSelected".</summary>
    public Template? tileTemplate;
    public RectTransform? grid;
    public ScrollRect? scroll;
    public CanvasGroup? screenGroup;
    public Sprite? randomSprite;

    public List<Sprite> avatarSprites = [];
    public List<SceneObject> instantiatedAvatars = [];
    public int selectedAvatarId;
    /// <summary>
    /// Position in instantiatedAvatars, not an avatar id. In custom mode the two differ: with the
    /// random tile at 0 and avatar 1 held by another seat, avatar 2 sits at position 2 and avatar 3
    /// at position 3, but avatar 0 at position 1.
    /// </summary>
    public int selectedChildIndex;
    public int columnCount = 4;
    public bool columnResized;
    public bool isOnCustomMode;
    public int customPlayerId = -1;

    bool _built;

    protected override void Start()
    {
        // SetCustomMode may have built the tiles before Start runs; building again would only
        // repeat the work.
        if (!_built)
            InitializeAvatarScreen();
    }

    protected override void OnEnable()
    {
        columnResized = false;
        // Hidden until ResizeWidthAndHeight has fitted the cells, so that the unfitted grid is not
        // seen.
        if (screenGroup is not null)
            screenGroup.alpha = 0;
    }

    protected override void Update()
    {
        if (!columnResized)
            ResizeWidthAndHeight();
        MoveByArrows();
    }

    public void SetCustomMode(bool isCustomGame, int playerId)
    {
        isOnCustomMode = isCustomGame;
        customPlayerId = playerId;
        InitializeAvatarScreen();
    }

    public void InitializeAvatarScreen()
    {
        _built = true;
        if (avatarSprites.Count == 0)
            avatarSprites = [.. Resources.LoadAll<Sprite>(GameUtilities.AVATARS_PATH)];
        // The old tiles go at once, before new ones are added under the same grid, and the list is
        // cleared so that positions count from 0 again.
        foreach (var tile in instantiatedAvatars)
            SceneObject.DestroyImmediate(tile);
        instantiatedAvatars.Clear();
        if (isOnCustomMode)
            InitializeInCustomMode();
        else
            InitializeNormally();
        columnResized = false;
    }

    public void InitializeNormally()
    {
        selectedAvatarId = mainMenuController?.userData.avatarId ?? 0;
        for (var id = 0; id < avatarSprites.Count; id++)
            AddTile(grid?.name + id, avatarSprites[id], id);
        // A stored id beyond the loaded sprites matched no tile above, so it is wrapped into range
        // and saved: 14 with 12 sprites becomes 2. Here the position equals the id, as every
        // sprite has its tile in order.
        if (avatarSprites.Count > 0 && selectedAvatarId >= avatarSprites.Count)
        {
            selectedAvatarId %= avatarSprites.Count;
            selectedChildIndex = selectedAvatarId;
            SaveSelectedAvatar();
        }
        ActivateSelectionAvatar();
    }

    public void InitializeInCustomMode()
    {
        var seats = customScreenController?.players;
        var own = seats is not null && customPlayerId >= 0 && customPlayerId < seats.Length ? seats[customPlayerId] : null;
        // The sprite count, one past the last avatar id, stands for random; it is also the choice
        // when the seat cannot be found.
        selectedAvatarId = own?.avatarIndex ?? avatarSprites.Count;
        // Falls back to the random tile at position 0 when no tile added below carries the
        // selected id, such as -1.
        selectedChildIndex = 0;
        AddTile("RandomAvatar", randomSprite, avatarSprites.Count);
        var taken = customScreenController?.selectedAvatars ?? [];
        // The seat's own avatar is in the taken list too, so it is let through explicitly;
        // otherwise the current choice would be missing from the grid.
        for (var id = 0; id < avatarSprites.Count; id++)
            if (id == selectedAvatarId || Array.IndexOf(taken, id) < 0)
                AddTile(grid?.name + id, avatarSprites[id], id);
        ActivateSelectionAvatar();
    }

    void AddTile(string name, Sprite? sprite, int avatarId)
    {
        if (tileTemplate is null || grid is null)
            return;
        var tile = tileTemplate.Instantiate(grid);
        tile.name = name;
        // Taken before the tile is added, so it is the tile's own position. The click handler
        // captures it and stays valid until the next rebuild.
        var childId = instantiatedAvatars.Count;
        if (tile.transform.Find("ImgAvatar")?.gameObject.GetComponent<Image>() is Image image)
            image.sprite = sprite;
        tile.GetComponent<Button>()?.onClick.AddListener(() => ChangeSelectionAvatar(avatarId, childId));
        instantiatedAvatars.Add(tile);
        if (avatarId == selectedAvatarId)
            selectedChildIndex = childId;
    }

    public void ChangeSelectionAvatar(int avatarId, int childId)
    {
        var random = isOnCustomMode && avatarId == avatarSprites.Count;
        AnalyticsController.SendDesignEvent(isOnCustomMode
            ? random ? "MainScene:AvatarScreen:CustomSelectAvatarRandom" : "MainScene:AvatarScreen:CustomSelectAvatar" + avatarId
            : "MainScene:AvatarScreen:UserSelectAvatar" + avatarId, -1);
        // The mark must be removed before selectedChildIndex changes, since ShowMark finds the
        // tile through that field.
        DeactivateSelectionAvatar();
        selectedAvatarId = avatarId;
        selectedChildIndex = childId;
        ActivateSelectionAvatar();
        SaveSelectedAvatar();
        AudioManager.instance?.PlayAudio(Audio.Choose_Avatar, false, 1);
        mainMenuKeyHandler?.ExitAvatarScreen(false);
    }

    public void SaveSelectedAvatar()
    {
        if (isOnCustomMode)
        {
            // Goes through the property, whose setter also updates the controller's list of held
            // avatars and the seat's picture.
            if (customScreenController?.players is { } seats && customPlayerId >= 0 && customPlayerId < seats.Length)
                seats[customPlayerId].AvatarIndex = selectedAvatarId;
            return;
        }
        mainMenuController?.SaveAvatar(selectedAvatarId);
    }

    public void ActivateSelectionAvatar() => ShowMark(true);

    public void DeactivateSelectionAvatar() => ShowMark(false);

    void ShowMark(bool shown)
    {
        if (selectedChildIndex >= 0 && selectedChildIndex < instantiatedAvatars.Count)
            instantiatedAvatars[selectedChildIndex].transform.Find("ImgSelected")?.gameObject.SetActive(shown);
    }

    /// <summary>Square cells across the grid's width; the screen shows once they fit.</summary>
    public void ResizeWidthAndHeight()
    {
        if (grid?.GetComponent<FlexibleGridLayout>() is FlexibleGridLayout layout && columnCount > 0)
        {
            // One spacing is taken off per column: a width of 420 with spacing 5 and 4 columns
            // gives (420 - 20) / 4 = 100.
            var side = (grid.rect.width - layout.spacing.X * columnCount) / columnCount;
            layout.cellSize = new Vector2(side, side);
        }
        columnResized = true;
        if (screenGroup is not null)
            screenGroup.alpha = 1;
        if (scroll is not null && selectedChildIndex >= 0 && selectedChildIndex < instantiatedAvatars.Count)
            scroll.ScrollToShow(instantiatedAvatars[selectedChildIndex].rectTransform);
    }

    // Arrows step through the tiles, a row up or down or one along; the first press starts on the chosen tile.
    void MoveByArrows()
    {
        var step = Input.GetKeyDown(KeyCode.RightArrow) ? 1 : Input.GetKeyDown(KeyCode.LeftArrow) ? -1
            : Input.GetKeyDown(KeyCode.DownArrow) ? columnCount : Input.GetKeyDown(KeyCode.UpArrow) ? -columnCount : 0;
        if (step == 0 || instantiatedAvatars.Count == 0)
            return;
        var at = instantiatedAvatars.FindIndex(t => t.GetComponent<Button>() is Button b && b.isSelected);
        // Clamping stops at the ends instead of wrapping: with 10 tiles, Down from position 8 asks
        // for 12 and lands on 9, and Up from 2 lands on 0.
        var next = at < 0 ? selectedChildIndex : Math.Clamp(at + step, 0, instantiatedAvatars.Count - 1);
        instantiatedAvatars[next].GetComponent<Button>()?.Select();
    }
}
