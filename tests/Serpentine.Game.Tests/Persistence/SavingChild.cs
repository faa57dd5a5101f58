using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>
/// The entry point of this assembly when run as a program: "save-loop FOLDER" saves every file of the
/// game in FOLDER, with changing contents, until it is killed ("pay-loop FOLDER" pays, see PayingChild;
/// "purchase-loop FOLDER" buys and refunds a board, see PurchasingChild; "workshop-match-loop FOLDER"
/// plays matches on a workshop board, see WorkshopMatchChild).
/// </summary>
public static class SavingChild
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args is [Quests.PayingChild.Command, var payFolder])
            return Quests.PayingChild.Run(payFolder);
        if (args is [Shop.PurchasingChild.Command, var shopFolder])
            return Shop.PurchasingChild.Run(shopFolder);
        if (args is [Workshop.WorkshopMatchChild.Command, var matchFolder])
            return Workshop.WorkshopMatchChild.Run(matchFolder);
        if (args is not [Command, var folder])
            return 2;
        using var host = new TestHost(dataDir: folder);
        for (var round = 0; ; round++)
        {
            SaveAll(round);
            if (round == 0)
                Console.WriteLine(Support.KilledChild.Ready);
        }
    }

    static void SaveAll(int round)
    {
        var stats = Statistics.Instance.GetStatistics();
        stats.playedMatchCount = round;
        stats.diceCounts[round % 4, round % 6] += 1;
        Statistics.Instance.SaveStatistics();

        var user = User.Instance.GetUserData();
        user.avatarId = round;
        user.userName = new string('n', round % 500);
        User.Instance.SaveUserData();

        var seats = 2 + round % 3;
        GameInitializeData.instance = RecordsFixture.Setup(seats);
        GameInitializeData.instance.playerNames[0] = user.userName;
        SaveSystem.GameInitializeDataToFile();
        var state = RecordsFixture.State(seats);
        state.lastRolledDice = 1 + round % 6;
        SaveSystem.SaveDataToSaveFile(state);
    }
}
