using System.Globalization;

namespace Serpentine.Game.Tests.Quests;

/// <summary>
/// Run as a program ("pay-loop FOLDER"): claims a completed quest on the daily tasks screen and
/// opens a daily chest, in turn, on the preferences in FOLDER, until it is killed. Before each payout
/// it prints what it is about to pay ("paying quest N" or "paying chest N DATE"), after the screen
/// has paid "paid N".
/// </summary>
public static class PayingChild
{
    public const string Command = "pay-loop";

    public static int Run(string folder)
    {
        using var f = new QuestsFixture(folder);
        f.today = NextChestDay();
        Console.WriteLine(Support.KilledChild.Ready);
        for (var round = 0; ; round++)
        {
            if (round % 2 == 0)
                ClaimOnce(f);
            else
                OpenChestOnce(f);
        }
    }

    // A completed quest is set up and stored first, as a match would leave it; then its claim is clicked.
    static void ClaimOnce(QuestsFixture f)
    {
        if (!WinQuest.Instance.IsActive || !WinQuest.Instance.IsCompleted())
        {
            QuestsFixture.Activate(WinQuest.Instance);
            WinQuest.Instance.CurrentStage = WinQuest.Instance.MaxStage;
            Prefs.Save();
        }
        f.OpenTasks();
        var row = f.Row(WinQuest.Instance);
        Say("paying quest " + WinQuest.Instance.GetReward());
        f.host.Tap(row.claimButton!.gameObject.rectTransform.worldRect.center);
        Say("paid " + f.paid[^1]);
        f.host.Load(0);
        f.host.Step();
    }

    // Each chest round is the next calendar day.
    static void OpenChestOnce(QuestsFixture f)
    {
        f.today = NextChestDay();
        f.ShowChests();
        var chest = f.Chests()[0];
        Say("paying chest " + chest.Gems + " " + DailyClock.Format(f.today));
        f.Click(chest);
        Say("paid " + f.paid[^1]);
        f.host.Load(0);
        f.host.Step();
    }

    /// <summary>The day after the last chest collected (the first day when none was).</summary>
    public static DateTime NextChestDay() =>
        DateTime.TryParse(Prefs.GetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS), CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out var last)
            ? last.Date.AddDays(1)
            : QuestsFixture.Day1;

    static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
