namespace Serpentine.Content.Sound;

/// <summary>Every clip the game loads from the "Audio/" folder, by resource name.</summary>
public static class SoundCatalogue
{
    public const string Folder = "Audio/";

    /// <summary>The game's sound list, in its own order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "Back_Button", "Change_Avatar_Button", "Change_Piece_Button", "Chest_Open", "Choose_Avatar",
        "Coin_Pickup_Subtle", "Coin_Spend", "Crate_Open", "CustomScreenSlideIn", "Custom_NoPlayer_Select",
        "Custom_PlayerComp_Select", "Dinosaur_Ambience", "Dinosaur_Music", "Egypt_Ambience", "Egypt_Music",
        "Error", "Exit_Button", "GreekMusic", "Greek_Ambience", "Halloween_Ambience",
        "Halloween_Music", "Japan_Ambience", "Japan_Music", "Ladder_Move_Dinosaur", "Ladder_Move_Egypt",
        "Ladder_Move_Greek", "Ladder_Move_Halloween", "Ladder_Move_Japan", "Ladder_Move_Playground", "Ladder_Move_SciFi",
        "Ladder_Move_Viking", "Level_Win", "Level_Lose", "MenuMusic", "Menu_Amb",
        "MoveTile_Dinosaur", "MoveTile_Egypt", "MoveTile_Greek", "MoveTile_Halloween", "MoveTile_Japan",
        "MoveTile_Playground", "MoveTile_SciFi", "MoveTile_Viking", "Pickup_Magic", "Player_LightUp_Dinosaur",
        "Player_LightUp_Egypt", "Player_LightUp_Greek", "Player_LightUp_Halloween", "Player_LightUp_Japan", "Player_LightUp_Playground",
        "Player_LightUp_SciFi", "Player_LightUp_Viking", "PlaygroundMusic", "Playground_Ambience", "Profile_SlideDown_Anim",
        "Restart_Button", "Roll_Button", "Settings_Button", "Settings_Menu_SlideUp", "Settings_Speed_Down",
        "Settings_Speed_Up", "Setting_Off", "Setting_On", "Snake_MoveDown_Dinosaur", "Snake_MoveDown_Egypt",
        "Snake_MoveDown_Greek", "Snake_MoveDown_Halloween", "Snake_MoveDown_Japan", "Snake_MoveDown_Playground", "Snake_MoveDown_SciFi",
        "Snake_MoveDown_Viking", "SpaceMusic", "Space_Ambience", "Statistics_Button", "Tap",
        "Text_Delete", "Text_Type", "ThrowDice_Dinosaur", "ThrowDice_Egypt", "ThrowDice_Greek",
        "ThrowDice_Halloween", "ThrowDice_Japan", "ThrowDice_Playground", "ThrowDice_SciFi", "ThrowDice_Viking",
        "VikingMusic",
    ];

    /// <summary>The five match sounds that each theme has its own variant of, as "name_suffix".</summary>
    public static readonly IReadOnlyList<string> GameSounds = ["Ladder_Move", "MoveTile", "Player_LightUp", "Snake_MoveDown", "ThrowDice"];

    /// <summary>The music of each sound world; Viking has music and no ambience.</summary>
    public static readonly IReadOnlyDictionary<string, SoundTheme> MusicTracks = new Dictionary<string, SoundTheme>
    {
        ["MenuMusic"] = SoundTheme.Menu,
        ["PlaygroundMusic"] = SoundTheme.Playground,
        ["GreekMusic"] = SoundTheme.Greek,
        ["Halloween_Music"] = SoundTheme.Halloween,
        ["SpaceMusic"] = SoundTheme.SciFi,
        ["Japan_Music"] = SoundTheme.Japan,
        ["Dinosaur_Music"] = SoundTheme.Dinosaur,
        ["Egypt_Music"] = SoundTheme.Egypt,
        ["VikingMusic"] = SoundTheme.Viking,
    };

    public static readonly IReadOnlyDictionary<string, SoundTheme> AmbienceTracks = new Dictionary<string, SoundTheme>
    {
        ["Menu_Amb"] = SoundTheme.Menu,
        ["Playground_Ambience"] = SoundTheme.Playground,
        ["Greek_Ambience"] = SoundTheme.Greek,
        ["Halloween_Ambience"] = SoundTheme.Halloween,
        ["Space_Ambience"] = SoundTheme.SciFi,
        ["Japan_Ambience"] = SoundTheme.Japan,
        ["Dinosaur_Ambience"] = SoundTheme.Dinosaur,
        ["Egypt_Ambience"] = SoundTheme.Egypt,
    };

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
