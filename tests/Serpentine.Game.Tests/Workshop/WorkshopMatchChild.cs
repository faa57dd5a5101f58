using Serpentine.Game.Serialization;
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Workshop;

/// <summary>
/// Run as a program ("workshop-match-loop FOLDER"): plays computer matches on <see cref="Board"/> in
/// FOLDER, each move saved as the game saves it, one match after another until it is killed. It says
/// it is ready once the first move is on disk.
/// </summary>
public static class WorkshopMatchChild
{
    public const string Command = "workshop-match-loop";

    /// <summary>Long snakes over Japan's art: a match lasts many moves.</summary>
    public static readonly WorkshopBoard Board = WorkshopBoards.Parse("97-3,93-12,88-24,79-5,72-30,66-41,58-17,51-9,8-33", BoardInfo.BoardTheme.Japan);

    public const string Name = "Long snakes";

    /// <summary>Three seats on the board: computers, or people whose rolls a test makes.</summary>
    public static GameInitializeData Setup(PlayerType seats = PlayerType.COMPUTER)
    {
        var setup = MatchFixture.Setup(Board.theme, [seats, seats, seats]);
        setup.workshopBoard = Board;
        setup.workshopName = Name;
        return setup;
    }

    public static void Settings() => GameSettings.GameSpeed = 3;

    public static int Run(string folder)
    {
        using var m = MatchFixture.InFolder(folder, Setup(), Settings);
        // the save is written behind the frames, which run far faster than a loaded disk: each move's
        // save is waited for until the first one is there
        while (!SaveSystem.SaveFileExists())
        {
            m.host.Step();
            SaveWriter.Instance.Finish();
        }
        Console.WriteLine(Support.KilledChild.Ready);
        while (true)
        {
            m.host.Step();
            if (m.manager.IsGameFinished)
            {
                m.host.RunSeconds(1);
                m.NextMatch(Setup());
            }
        }
    }
}
