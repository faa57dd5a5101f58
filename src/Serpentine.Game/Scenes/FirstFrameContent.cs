using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The pictures and sounds that a screen shows and preloads for its first frame, longest to make first,
/// so that the host can make them on worker threads before the screen asks (while the window opens);
/// the screen still loads each as usual and waits only for what is not made yet. Its music is not listed:
/// a screen does not wait for its loops, which are made once it shows (see <see cref="AudioManager"/>).
/// </summary>
public static class FirstFrameContent
{
    public sealed record Needs(IReadOnlyList<string> pictureFolders, IReadOnlyList<Audio> sounds);

    const string Menu = "Images/UI/Menu";
    const string Interface = "Images/UI";
    const string Pieces = "Images/Game";
    static readonly BoardInfo.BoardTheme[] OpenBoards = [BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Greek, BoardInfo.BoardTheme.Space];

    /// <summary>
    /// What the first screen of a run shows: the match asked for on the command line, or the main menu.
    /// The menu's list holds the tutorial's match only while that match's pictures are not all on disk
    /// (<paramref name="onDisk"/>): read from disk they are quick to make when the match opens.
    /// </summary>
    public static Needs ForStart(GameOptions options, Func<IReadOnlyList<string>, bool> onDisk) =>
        options.match is { } match && (options.openScreen is null || DeveloperOptions.MatchOverlays.Contains(options.openScreen)) ? Match(match.boardTheme, match.diceTheme)
            : MainMenu(withTutorialMatch: !onDisk(TutorialMatch.pictureFolders));

    static Needs TutorialMatch => Match(BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Classic);

    public static Needs Match(BoardInfo.BoardTheme board, BoardInfo.BoardTheme dice)
    {
        var info = BoardInfo.ThemeToBoardInfo(board);
        var diceInfo = BoardInfo.ThemeToBoardInfo(dice);
        return new(
            [
                info.directoryPath + "/" + info.backgroundDirectory, info.directoryPath + "/" + info.boardDirectory,
                info.directoryPath + "/Numbers", diceInfo.directoryPath + "/" + diceInfo.diceDirectory,
                GameUtilities.AVATARS_PATH, GameUtilities.STONES_PATH, Pieces, Interface,
            ],
            [
                .. Enum.GetValues<GameAudio>().Where(g => g != GameAudio.ThrowDice).Select(g => GetAudioFromGameAudio(g, board)),
                GetAudioFromGameAudio(GameAudio.ThrowDice, dice), Audio.Roll_Button, Audio.Error,
                .. GameKeyHandler.Preloaded,
            ]);
    }

    /// <summary>The main menu and, as a first start goes on to the tutorial's match, the match on the first board.</summary>
    public static Needs MainMenu(bool withTutorialMatch = true)
    {
        // a first start owns only the boards open to everyone
        var boards = OpenBoards.Select(BoardInfo.ThemeToBoardInfo).ToList();
        var classic = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        var tutorial = TutorialMatch;
        List<string> menu =
        [
            Menu, Interface, "Images/Screens/HowToScreen", GameUtilities.AVATARS_PATH,
            .. boards.Select(b => b.directoryPath + "/" + b.CustomSpritesDirectory + "/" + b.boardDirectory),
            .. boards.Select(b => b.directoryPath + "/" + b.CustomSpritesDirectory + "/" + b.diceDirectory),
            classic.directoryPath + "/" + classic.diceDirectory, "Images/Screens/DailyRewardScreen",
        ];
        if (!withTutorialMatch)
            return new(menu, MainMenuKeyHandler.Preloaded);
        // the largest pictures first: the menu's background, then the match's background and board
        return new(
            [menu[0], .. tutorial.pictureFolders.Take(3), .. menu.Skip(1), .. tutorial.pictureFolders.Skip(3).Except(menu)],
            [.. MainMenuKeyHandler.Preloaded, .. tutorial.sounds.Except(MainMenuKeyHandler.Preloaded)]);
    }
}
