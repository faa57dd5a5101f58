/*
 * Holds one seat's choices and keeps them in step with the controller's selectedAvatars and
 * selectedPieces, which the seats share to see what the others hold. Awake makes sure the shared
 * computer names exist; Start then applies the defaults, lays the saved values over them and only
 * afterwards attaches the listeners, so loading makes no sounds and sends no events. Later changes
 * come through the toggles, the name field, NextPiece and the AvatarIndex property.
 * SaveToPreferences writes the state under keys ending in the seat number, which the next Start
 * reads.
 */
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// One seat of the custom setup: human, computer or nobody, with a name, an avatar and a piece.
/// Two seats never hold the same piece; "random" may be held by any number of them.
/// </summary>
public sealed class CustomScreenPlayer : Behaviour
{
    public const string NAME_KEY = "lastSelectedPlayerName";
    public const string AVATAR_KEY = "lastSelectedPlayerAvatar";
    public const string PIECE_KEY = "lastSelectedPlayerPiece";
    public const string TYPE_KEY = "lastSelectedPlayerType";

    static readonly PerEngine<string[]?> _generatedComputerNames = new(() => null);

    /// <summary>Four distinct computer names, drawn once per run; seat i uses entry i.</summary>
    public static string[]? generatedComputerNames
    {
        get => _generatedComputerNames.value;
        set => _generatedComputerNames.value = value;
    }

    public CustomScreenController? controller;
    public int playerId;
    public InputField? playerName;
    public Text? placeholderText;
    /// <summary>
    /// The text before the latest edit; OnNameTyped compares lengths with it to choose the sound.
    /// </summary>
    public string lastPlayerNameText = "";
    public ToggleGroup? playerTypesToggleGroup;
    public Toggle? toggleHuman;
    public Toggle? toggleComputer;
    public Toggle? toggleNone;
    public Image? playerAvatar;
    public Image? playerPiece;
    public int avatarCount;
    /// <summary>
    /// From 0 to avatarCount - 1 this is an avatar; avatarCount itself means random, and SetAvatar
    /// shows a negative value as random too.
    /// </summary>
    public int avatarIndex = -1;
    public int pieceCount;
    public int pieceIndex = -1;
    public string localizedPlayer = "";
    public string localizedComputer = "";
    /// <summary>
    /// Set at the end of Start. Until then SetAvatar and SetPiece send no analytics, even when
    /// asked to.
    /// </summary>
    public bool initialized;

    public int AvatarIndex
    {
        get => avatarIndex;
        set => SetAvatar(value, true);
    }

    public int PieceIndex
    {
        get => pieceIndex;
        set => SetPiece(value, true);
    }

    static void Event(string name) => AnalyticsController.SendDesignEvent(name, -1);

    static void Play(Audio a) => AudioManager.instance?.PlayAudio(a, false, 1);

    string Prefix => "MainScene:CustomScreen:Player" + playerId;

    protected override void Awake()
    {
        // The first seat to wake draws the names, and the others find four and keep them.
        if (generatedComputerNames is not { Length: 4 })
            generatedComputerNames = GameUtilities.GetRandomComputerNames(4);
    }

    protected override void Start()
    {
        localizedPlayer = GameUtilities.GetLocalizedPlayer();
        // Indexes a four-entry array, so playerId must be 0 to 3.
        localizedComputer = generatedComputerNames![playerId];
        pieceCount = GameUtilities.GetStoneSpriteCount();
        avatarCount = GameUtilities.GetAvatarCount();
        // With fewer than two avatars both seats get avatarCount, which is random.
        var pair = avatarCount >= 2 ? GameUtilities.GetRandomAvatarIds(2) : [avatarCount, avatarCount];
        // Defaults as piece, avatar and type: seat 0 is human with piece 0, seat 1 a computer with
        // piece 2, and the rest are empty with both pictures random.
        var (piece, avatar, type) = playerId switch
        {
            0 => (0, pair[0], toggleHuman),
            1 => (2, pair[1], toggleComputer),
            _ => (pieceCount, avatarCount, toggleNone),
        };
        // The counts must be read before this, since SetPiece and SetAvatar use them to tell
        // random from a real id.
        SetPiece(piece, true);
        SetAvatar(avatar, true);
        if (type is not null)
            type.isOn = true;
        LoadSaved();
        UpdatePlaceholder();
        if (playerName is not null)
        {
            lastPlayerNameText = playerName.text;
            playerName.onValueChanged.AddListener(OnNameTyped);
            playerName.onEndEdit.AddListener(text => Event(Prefix + (text.Length == 0 ? "ChangeNameDefault" : "ChangeName")));
        }
        toggleHuman?.onValueChanged.AddListener(OnHumanChanged);
        toggleComputer?.onValueChanged.AddListener(OnComputerChanged);
        toggleNone?.onValueChanged.AddListener(OnNoneChanged);
        initialized = true;
    }

    // Saved values, each put back in range; only what differs from the defaults is applied.
    void LoadSaved()
    {
        var name = ProfileName.Limit(Prefs.GetString(NAME_KEY + playerId, playerName?.text ?? ""));
        if (playerName is not null && name != playerName.text)
            playerName.SetTextWithoutNotify(name);
        // The current value serves as the preference's default, so a seat with nothing saved keeps
        // what Start gave it.
        var avatar = SavedInRange(AVATAR_KEY, avatarIndex, avatarCount);
        if (avatar != avatarIndex)
            SetAvatar(avatar, true);
        // SetPiece may settle on a later piece than the saved one if another seat already holds
        // it.
        var piece = SavedInRange(PIECE_KEY, pieceIndex, pieceCount);
        if (piece != pieceIndex)
            SetPiece(piece, true);
        // Types are stored as 0 human, 1 computer and 2 nobody, so the out-of-range fallback of 2
        // leaves the seat empty.
        var type = SavedInRange(TYPE_KEY, TypeNumber(), 2);
        var toggle = type switch { 0 => toggleHuman, 1 => toggleComputer, _ => toggleNone };
        if (toggle is { isOn: false })
            toggle.isOn = true;
    }

    // Any value from 0 to the last id is valid, the last meaning random; others are logged and take the random one.
    int SavedInRange(string key, int current, int last)
    {
        var saved = Prefs.GetInt(key + playerId, current);
        if (saved >= 0 && saved <= last)
            return saved;
        Log.Warning($"the stored value {saved} under {key + playerId} is outside 0 to {last}; it is {last}");
        return last;
    }

    int TypeNumber() => IsHuman() ? 0 : IsComputer() ? 1 : 2;

    public bool IsNone() => toggleNone is { isOn: true };

    public bool IsHuman() => toggleHuman is { isOn: true };

    public bool IsComputer() => toggleComputer is { isOn: true };

    /// <summary>
    /// Only the computer name ignores the seat number; otherwise seat 1 gets the localized word
    /// followed by " 02".
    /// </summary>
    string DefaultName => IsComputer() ? localizedComputer : localizedPlayer + " 0" + (playerId + 1);

    void UpdatePlaceholder()
    {
        if (placeholderText is not null)
            placeholderText.text = DefaultName;
    }

    /// <summary>The name the seat plays under: the typed one, cleaned, or the placeholder's.</summary>
    public string NameToPlay()
    {
        // Text that is empty after cleaning counts as no name, so the seat plays under the
        // default.
        var typed = ProfileName.Clean(playerName?.text);
        return typed.Length > 0 ? typed : DefaultName;
    }

    void OnNameTyped(string text)
    {
        var limited = ProfileName.Limit(text);
        if (limited != text)
        {
            // Writing back without notifying keeps this handler from being called again for its
            // own correction.
            playerName!.SetTextWithoutNotify(limited);
            text = limited;
        }
        // An edit that leaves the length unchanged, such as one letter replaced by another, plays
        // the delete sound.
        Play(text.Length > lastPlayerNameText.Length ? Audio.Text_Type : Audio.Text_Delete);
        lastPlayerNameText = text;
    }

    public void SetAvatar(int avatarId, bool sendAnalytics)
    {
        // Recorded for the avatar screen, which leaves out avatars held by other seats.
        if (controller is not null)
            controller.selectedAvatars[playerId] = avatarId;
        avatarIndex = avatarId;
        var random = avatarId >= avatarCount || avatarId < 0;
        if (sendAnalytics && initialized)
            Event(Prefix + (random ? "AvatarSelectRandom" : "AvatarSelect" + avatarId));
        if (playerAvatar is not null)
            playerAvatar.sprite = random ? controller?.randomSprite : GameUtilities.GetAvatarSprite(avatarId);
    }

    public void SetPiece(int requestedIndex, bool sendAnalytics)
    {
        // The piece taken can differ from the requested one, so the event and picture below use
        // pieceIndex.
        SelectNextAvailablePiece(requestedIndex);
        var random = pieceIndex >= pieceCount;
        if (sendAnalytics && initialized)
            Event(Prefix + (random ? "PieceSelectRandom" : "PieceSelect" + pieceIndex));
        if (playerPiece is not null)
            playerPiece.sprite = random ? controller?.randomSprite : GameUtilities.GetStoneSprite(pieceIndex);
    }

    /// <summary>The first free piece from the requested one on, round a ring whose last slot is random.</summary>
    public void SelectNextAvailablePiece(int requestedIndex)
    {
        // One slot more than there are pieces, the extra one being random. With 6 pieces there are
        // 7 slots, and requesting 7 wraps to 0.
        var slots = pieceCount + 1;
        var held = controller?.selectedPieces ?? [];
        int i;
        while (true)
        {
            // The second remainder brings negative requests into range: -1 with 7 slots becomes 6,
            // the random slot.
            i = ((requestedIndex % slots) + slots) % slots;
            var heldByOther = false;
            for (var s = 0; s < held.Length; s++)
                if (s != playerId && held[s] == i)
                    heldByOther = true;
            // The random slot is accepted even when others hold it, which also guarantees that the
            // loop ends when all pieces are taken.
            if (i == pieceCount || !heldByOther)
                break;
            requestedIndex = i + 1;
        }
        // Replaces this seat's earlier entry, so the piece it held becomes free for the others.
        if (controller is not null)
            controller.selectedPieces[playerId] = i;
        pieceIndex = i;
    }

    public void NextPiece()
    {
        if (IsNone())
            return;
        Play(Audio.Change_Piece_Button);
        SetPiece(pieceIndex + 1, true);
    }

    public void OpenAvatarScreen()
    {
        if (!IsNone())
            controller?.OpenCustomAvatarScreen(playerId);
    }

    public void OnHumanChanged(bool isHuman)
    {
        if (!isHuman)
            return;
        Event(Prefix + "ToggleHuman");
        Play(Audio.Custom_PlayerComp_Select);
    }

    public void OnComputerChanged(bool isComputer)
    {
        if (isComputer)
        {
            Event(Prefix + "ToggleComputer");
            Play(Audio.Custom_PlayerComp_Select);
        }
        // Runs on switching off as well, because the default name depends on whether the seat is a
        // computer.
        UpdatePlaceholder();
    }

    public void OnNoneChanged(bool isNone)
    {
        if (!isNone)
            return;
        Event(Prefix + "ToggleNone");
        Play(Audio.Custom_NoPlayer_Select);
        // Moving an emptied seat to random frees its piece and avatar for the others. No analytics
        // are sent, as the player did not choose these values.
        SetPiece(pieceCount, false);
        SetAvatar(avatarCount, false);
    }

    public void SaveToPreferences()
    {
        // Stores the typed text, not the default name, so an unnamed seat still follows the
        // language and its type next time.
        Prefs.SetString(NAME_KEY + playerId, playerName?.text ?? "");
        Prefs.SetInt(AVATAR_KEY + playerId, avatarIndex);
        Prefs.SetInt(PIECE_KEY + playerId, pieceIndex);
        Prefs.SetInt(TYPE_KEY + playerId, TypeNumber());
    }
}
