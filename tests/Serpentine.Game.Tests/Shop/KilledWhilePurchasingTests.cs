/*
 * Runs a purchasing child process again and again, kills it after a random delay and reads what it
 * left in the preferences file. The folder is kept from one kill to the next, so each child starts
 * from the state the last one left. Ownership and diamonds are read together and must agree after
 * every kill.
 */
using System.Text.Json.Nodes;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Shop;

/// <summary>A process killed at any point of a purchase leaves the board owned and paid for, or neither.</summary>
public class KilledWhilePurchasingTests
{
    const int Kills = 100;

    [Fact]
    public void After_every_kill_the_board_is_owned_and_paid_or_neither()
    {
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", "purchase-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), "{\"ints\": {\"diamonds\": " + PurchasingChild.Start + "}, \"strings\": {}}");
        // The fixed seed repeats the same delays, 0 to 39 milliseconds, in every run.
        var random = new Random(11);
        var seen = new HashSet<bool>();
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                KilledChild.RunAndKill(PurchasingChild.Command, folder, TimeSpan.FromMilliseconds(random.Next(0, 40)));
                var (owned, diamonds) = Stored(folder);
                var price = new EgyptBoardInfo().Price;
                Assert.True(owned ? diamonds == PurchasingChild.Start - price : diamonds == PurchasingChild.Start,
                    $"after kill {kill}: Egypt owned {owned} with {diamonds} diamonds");
                seen.Add(owned);
            }
            Assert.Equal(2, seen.Count); // the kills fell on both sides of a purchase
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A missing egyptBoard entry, as in the starting file, means not owned. A missing diamond
    /// count or a damaged file throws and fails the test.
    /// </summary>
    static (bool owned, int diamonds) Stored(string folder)
    {
        var ints = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName)))!["ints"]!;
        return (ints["egyptBoard"]?.GetValue<int>() == 1, ints["diamonds"]!.GetValue<int>());
    }
}
