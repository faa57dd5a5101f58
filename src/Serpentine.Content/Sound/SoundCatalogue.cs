namespace Serpentine.Content.Sound;

/// <summary>Every clip the game loads from the "Audio/" folder, by resource name.</summary>
public static class SoundCatalogue
{
    public const string Folder = "Audio/";

    /// <summary>The five match sounds that each theme has its own variant of, as "name_suffix".</summary>
    public static readonly IReadOnlyList<string> GameSounds = ["Ladder_Move", "MoveTile", "Player_LightUp", "Snake_MoveDown", "ThrowDice"];

    /// <summary>The boards' sound worlds with their music and ambience loops; Viking has music and no ambience.</summary>
    static readonly (SoundTheme world, string music, string? ambience)[] Boards =
    [
        (SoundTheme.Playground, "PlaygroundMusic", "Playground_Ambience"),
        (SoundTheme.Greek, "GreekMusic", "Greek_Ambience"),
        (SoundTheme.Halloween, "Halloween_Music", "Halloween_Ambience"),
        (SoundTheme.SciFi, "SpaceMusic", "Space_Ambience"),
        (SoundTheme.Egypt, "Egypt_Music", "Egypt_Ambience"),
        (SoundTheme.Dinosaur, "Dinosaur_Music", "Dinosaur_Ambience"),
        (SoundTheme.Japan, "Japan_Music", "Japan_Ambience"),
        (SoundTheme.Viking, "VikingMusic", null),
    ];

    static readonly string[] Effects =
    [
        "Back_Button", "Change_Avatar_Button", "Change_Piece_Button", "Chest_Open", "Choose_Avatar",
        "Coin_Pickup_Subtle", "Coin_Spend", "Crate_Open", "CustomScreenSlideIn", "Custom_NoPlayer_Select",
        "Custom_PlayerComp_Select", "Error", "Exit_Button", "Level_Win", "Level_Lose",
        "Pickup_Magic", "Profile_SlideDown_Anim", "Restart_Button", "Roll_Button", "Settings_Button",
        "Settings_Menu_SlideUp", "Settings_Speed_Down", "Settings_Speed_Up", "Setting_Off", "Setting_On",
        "Statistics_Button", "Tap", "Text_Delete", "Text_Type",
    ];

    /// <summary>The music of each sound world.</summary>
    public static readonly IReadOnlyDictionary<string, SoundTheme> MusicTracks =
        Boards.Select(b => (b.music, b.world)).Prepend(("MenuMusic", SoundTheme.Menu)).ToDictionary(t => t.Item1, t => t.Item2);

    public static readonly IReadOnlyDictionary<string, SoundTheme> AmbienceTracks =
        Boards.Where(b => b.ambience is not null).Select(b => (b.ambience!, b.world)).Prepend(("Menu_Amb", SoundTheme.Menu)).ToDictionary(t => t.Item1, t => t.Item2);

    /// <summary>The game's sound list: the effects, then each world's loops, then the boards' game sounds.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        .. Effects, .. MusicTracks.Keys, .. AmbienceTracks.Keys,
        .. Boards.SelectMany(b => GameSounds.Select(g => $"{g}_{b.world}")),
    ];

    /// <summary>
    /// Sounds heard many times in a row come in numbered alternatives ("MoveTile_Greek_01" to "_03"),
    /// of which the game draws one at random on every play.
    /// </summary>
    public const int Takes = 3;

    static readonly string[] SoundsWithTakes = ["MoveTile", "ThrowDice"];

    static readonly Dictionary<string, SoundEntry> Entries = Names.ToDictionary(n => n, Classify, StringComparer.Ordinal);

    /// <summary>The plain clip of every sound.</summary>
    public static IEnumerable<SoundEntry> All => Names.Select(n => Entries[n]);

    /// <summary>Every clip there is: the plain ones and the numbered alternatives.</summary>
    public static IEnumerable<SoundEntry> AllWithTakes =>
        All.SelectMany(e => HasTakes(e) ? Enumerable.Range(1, Takes).Select(t => WithTake(e, t)) : [e]);

    /// <summary>The entry of a resource name, or null when the game has no such sound.</summary>
    public static SoundEntry? Find(string name)
    {
        if (Entries.TryGetValue(name, out var entry))
            return entry;
        var cut = name.Length - 3;
        if (cut < 1 || name[cut] != '_' || !int.TryParse(name.AsSpan(cut + 1), out var take) || name[(cut + 1)..] != $"{take:00}")
            return null;
        return Entries.TryGetValue(name[..cut], out var plain) && HasTakes(plain) && take is >= 1 and <= Takes ? WithTake(plain, take) : null;
    }

    /// <summary>The music and ambience of a sound world, which play together.</summary>
    public static IEnumerable<string> LoopsOf(SoundTheme theme) =>
        MusicTracks.Concat(AmbienceTracks).Where(t => t.Value == theme).Select(t => t.Key);

    static bool HasTakes(SoundEntry entry) => SoundsWithTakes.Contains(entry.GameSound);

    static SoundEntry WithTake(SoundEntry plain, int take) => plain with { Name = $"{plain.Name}_{take:00}", Take = take };

    static SoundEntry Classify(string name)
    {
        if (MusicTracks.TryGetValue(name, out var music))
            return new SoundEntry(name, SoundKind.Music, music);
        if (AmbienceTracks.TryGetValue(name, out var ambience))
            return new SoundEntry(name, SoundKind.Ambience, ambience);
        foreach (var game in GameSounds)
        {
            if (!name.StartsWith(game + "_", StringComparison.Ordinal))
                continue;
            var theme = Enum.Parse<SoundTheme>(name[(game.Length + 1)..]);
            return new SoundEntry(name, SoundKind.GameSound, theme, game);
        }
        return new SoundEntry(name, SoundKind.Effect, SoundTheme.Menu);
    }
}
