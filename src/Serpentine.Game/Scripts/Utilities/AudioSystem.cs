using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// Names every sound of the game and finds its clips under "Audio/": the plain clip, or the
/// numbered variants "_01", "_02"... of which one is drawn at random on every play. Maps the
/// five theme-dependent game sounds to the clip of a board's theme.
/// </summary>
public static class AudioSystem
{
    public enum Audio
    {
        Back_Button, Change_Avatar_Button, Change_Piece_Button, Chest_Open, Choose_Avatar,
        Coin_Pickup_Subtle, Coin_Spend, Crate_Open, CustomScreenSlideIn, Custom_NoPlayer_Select,
        Custom_PlayerComp_Select, Dinosaur_Ambience, Dinosaur_Music, Egypt_Ambience, Egypt_Music,
        Error, Exit_Button, GreekMusic, Greek_Ambience, Halloween_Ambience,
        Halloween_Music, Japan_Ambience, Japan_Music, Ladder_Move_Dinosaur, Ladder_Move_Egypt,
        Ladder_Move_Greek, Ladder_Move_Halloween, Ladder_Move_Japan, Ladder_Move_Playground, Ladder_Move_SciFi,
        Ladder_Move_Viking, Level_Win, Level_Lose, MenuMusic, Menu_Amb,
        MoveTile_Dinosaur, MoveTile_Egypt, MoveTile_Greek, MoveTile_Halloween, MoveTile_Japan,
        MoveTile_Playground, MoveTile_SciFi, MoveTile_Viking, Pickup_Magic, Player_LightUp_Dinosaur,
        Player_LightUp_Egypt, Player_LightUp_Greek, Player_LightUp_Halloween, Player_LightUp_Japan, Player_LightUp_Playground,
        Player_LightUp_SciFi, Player_LightUp_Viking, PlaygroundMusic, Playground_Ambience, Profile_SlideDown_Anim,
        Restart_Button, Roll_Button, Settings_Button, Settings_Menu_SlideUp, Settings_Speed_Down,
        Settings_Speed_Up, Setting_Off, Setting_On, Snake_MoveDown_Dinosaur, Snake_MoveDown_Egypt,
        Snake_MoveDown_Greek, Snake_MoveDown_Halloween, Snake_MoveDown_Japan, Snake_MoveDown_Playground, Snake_MoveDown_SciFi,
        Snake_MoveDown_Viking, SpaceMusic, Space_Ambience, Statistics_Button, Tap,
        Text_Delete, Text_Type, ThrowDice_Dinosaur, ThrowDice_Egypt, ThrowDice_Greek,
        ThrowDice_Halloween, ThrowDice_Japan, ThrowDice_Playground, ThrowDice_SciFi, ThrowDice_Viking,
        VikingMusic,
    }

    public enum GameAudio
    {
        Ladder_Move = 0,
        MoveTile = 1,
        Player_LightUp = 2,
        Snake_MoveDown = 3,
        ThrowDice = 4,
    }

    public static readonly string audioResourcesPath = "Audio/";

    // Clips belong to the engine that loaded them; a new engine (a test) loads its own.
    static readonly PerEngine<Dictionary<Audio, List<AudioClip>>> _loaded = new(() => []);

    public static Dictionary<Audio, List<AudioClip>> loadedAudioLists => _loaded.value;


    /// <summary>A clip of the sound, loading it on first use; null when the sound has no clip.</summary>
    public static AudioClip? GetAudio(Audio audio)
    {
        LoadAudio(audio);
        var clips = loadedAudioLists[audio];
        return clips.Count switch
        {
            0 => null,
            1 => clips[0],
            _ => clips[GameUtilities.random.Next(clips.Count)],
        };
    }

    public static Audio GetAudioFromGameAudio(GameAudio gameAudio, BoardInfo.BoardTheme boardTheme) =>
        gameAudio is >= 0 and <= GameAudio.ThrowDice && ThemeTable.Has(boardTheme)
            ? _themeAudios[(int)gameAudio, (int)boardTheme]
            : ThemeAudioByName(gameAudio, boardTheme);

    // the theme sounds' names are put together once, not on every play
    static readonly Audio[,] _themeAudios = ThemeAudios();

    static Audio[,] ThemeAudios()
    {
        var table = new Audio[(int)GameAudio.ThrowDice + 1, ThemeTable.Rows.Count];
        for (var g = 0; g < table.GetLength(0); g++)
            foreach (var row in ThemeTable.Rows)
                table[g, (int)row.Theme] = ThemeAudioByName((GameAudio)g, row.Theme);
        return table;
    }

    static Audio ThemeAudioByName(GameAudio gameAudio, BoardInfo.BoardTheme boardTheme)
    {
        var name = gameAudio + "_" + ThemeSuffix(boardTheme);
        return Enum.TryParse<Audio>(name, ignoreCase: true, out var audio) ? audio : Audio.Back_Button;
    }

    /// <summary>The clip-name suffix of a board theme; a number that is no theme sounds like the classic board.</summary>
    public static string ThemeSuffix(BoardInfo.BoardTheme boardTheme) => ThemeTable.Row(boardTheme).SoundSuffix;

    public static bool IsLoaded(Audio audio)
    {
        return loadedAudioLists.ContainsKey(audio);
    }

    public static bool IsMultiple(Audio audio) => IsLoaded(audio) && loadedAudioLists[audio].Count > 1;

    public static void LoadAudio(Audio audio)
    {
        if (IsLoaded(audio))
            return;
        var path = audioResourcesPath + audio;
        var clips = new List<AudioClip>();
        if (Resources.LoadOptional<AudioClip>(path + Variant(1)) is not null)
        {
            for (var n = 1; Resources.LoadOptional<AudioClip>(path + Variant(n)) is AudioClip clip; n++)
                clips.Add(clip);
        }
        else if (Resources.LoadOptional<AudioClip>(path) is AudioClip single)
            clips.Add(single);
        loadedAudioLists[audio] = clips;
    }

    /// <summary>Whether <see cref="LoadAudio"/> has the sound at once; not so for a music loop still to be made on a first start.</summary>
    public static bool IsReady(Audio audio) => IsLoaded(audio) || Resources.IsReady<AudioClip>(audioResourcesPath + audio);

    /// <summary>Loads a sound that is not ready on a worker thread; <see cref="LoadAudio"/> has it at once when the request is done.</summary>
    public static ResourceRequest LoadAudioLater(Audio audio) => Resources.LoadAsync<AudioClip>(audioResourcesPath + audio);

    public static void ClearLoadedAudioClips(IEnumerable<Audio> clear)
    {
        foreach (var audio in clear)
            loadedAudioLists.Remove(audio);
    }

    public static void DebugPrint() => Log.Info("loaded sounds: " + string.Join(", ", loadedAudioLists.Keys));

    static string Variant(int n) => "_" + n.ToString("D2", CultureInfo.InvariantCulture);
}
