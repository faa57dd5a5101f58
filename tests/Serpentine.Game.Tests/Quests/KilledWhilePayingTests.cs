using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Quests;

/// <summary>
/// A game killed at any point of claiming a quest or opening a chest pays once or not at all: the
/// stored wallet always equals what the screens said they paid, with the payout under way at the
/// kill either in the wallet and marked taken, or in neither.
/// </summary>
public sealed class KilledWhilePayingTests
{
    const int Kills = 100;

    [Fact]
    public void The_wallet_equals_what_the_screens_paid_after_every_kill()
    {
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", "pay-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(12);
        var reported = 0;
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                var lines = KilledChild.RunAndKill(PayingChild.Command, folder, TimeSpan.FromMilliseconds(random.Next(0, 250)));
                reported += lines.Where(l => l.StartsWith("paid ", StringComparison.Ordinal)).Sum(l => Amount(l, 1));
                var store = new PreferencesStore(folder);
                var wallet = store.GetInt("diamonds");
                if (lines.LastOrDefault() is string last && last.StartsWith("paying ", StringComparison.Ordinal))
                {
                    // Killed between the click and the screen's word: paid and marked taken, or neither.
                    var written = wallet == reported + Amount(last, 2);
                    if (written)
                        reported += Amount(last, 2);
                    var taken = last.Split(' ')[1] == "quest"
                        ? store.GetInt("winQuest_isActive") != 1
                        : store.GetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS) == last.Split(' ')[3];
                    Assert.True(written == taken, $"kill {kill} during '{last}': paid {written}, marked taken {taken}");
                }
                Assert.True(wallet == reported, $"kill {kill}: the wallet holds {wallet}, the screens paid {reported}");
            }
            Assert.True(reported > 0, "the children paid something");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int Amount(string line, int word) => int.Parse(line.Split(' ')[word], System.Globalization.CultureInfo.InvariantCulture);
}
