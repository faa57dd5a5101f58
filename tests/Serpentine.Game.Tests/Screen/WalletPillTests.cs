/*
 * Opens each screen that shows the player's diamonds and measures the count, its icon and the pill
 * around them. Pills names the objects to look up on each screen, and the test starts the game
 * there through the same options the command line takes. The real font measure and the diamond
 * count are set before the scene loads, so the first layout already uses both.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Localization;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// The diamond count of every wallet pill (the menu's, the shop's, the daily quests' and the match
/// end's) stays inside its pill and clear of the diamond, at a readable size, from one digit to four.
/// </summary>
public sealed class WalletPillTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    const float SmallestShare = LabelFitTests.SmallestShare;

    /// <summary>
    /// Four pills with three counts each give twelve cases. The object names differ between
    /// screens, so each row carries its own.
    /// </summary>
    public static TheoryData<string, string, string, string, int> Pills()
    {
        var data = new TheoryData<string, string, string, string, int>();
        (string screen, string pill, string icon, string count)[] pills =
        [
            ("menu", "Diamonds", "ImgDiamond", "TxtDiamonds"),
            (DeveloperOptions.SHOP, "Wallet", "ImgDiamond", "TxtDiamonds"),
            (DeveloperOptions.DAILY_TASKS, "Wallet", "DiamondIcon", "Diamonds"),
            (DeveloperOptions.MATCH_END, "Wallet", "ImgWalletDiamond", "TxtWallet"),
        ];
        foreach (var (screen, pill, icon, count) in pills)
            foreach (var diamonds in new[] { 7, 999, 9999 })
                data.Add(screen, pill, icon, count, diamonds);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pills))]
    public void The_count_stays_in_its_pill_beside_the_diamond(string screen, string pill, string icon, string count, int diamonds)
    {
        // The menu is where the game starts without an --open option, so only the other screens
        // pass one.
        var (options, _) = GameStartup.ParseOptions(screen == "menu" ? ["--skip-tutorial"] : ["--open", screen, "--skip-tutorial"]);
        using var host = new TestHost().WithShippedResources();
        host.backend.textMeasure = fonts.measure.Measure;
        ShopData.Diamonds = diamonds;
        host.Load(GameStartup.Configure(host.engine, options!));
        host.RunSeconds(0.5f);

        var box = host.Find(pill).rectTransform.worldRect;
        var diamond = host.Find(icon).rectTransform.worldRect;
        var text = host.Find(count).GetComponent<Text>()!;
        var words = text.rectTransform.worldRect;
        Assert.Equal(diamonds.ToString(), text.text);
        // These are the rectangles of the label and the pill, not of the drawn digits. Digits
        // spilling out of their own label are caught by the Fit check below.
        Assert.True(box.xMin <= words.xMin && words.xMax <= box.xMax && box.yMin <= words.yMin && words.yMax <= box.yMax, $"the count's box {words} leaves the pill {box}");
        Assert.True(box.xMin <= diamond.xMin && diamond.xMax <= box.xMax, $"the diamond {diamond} leaves the pill {box}");
        Assert.False(words.Overlaps(diamond), $"the count's box {words} covers the diamond {diamond}");
        var (size, fits) = text.Fit();
        Assert.True(fits, $"\"{text.text}\" spills out of its box");
        // Text can fit merely by being shrunk, so the size it is drawn at must also keep a minimum
        // share of the design size.
        Assert.True(size >= SmallestShare * text.fontSize, $"\"{text.text}\" is drawn at {size / text.fontSize:P0} of its size");
    }
}
