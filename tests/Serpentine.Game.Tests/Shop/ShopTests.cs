/*
 * Drives the shop through real taps and key presses and checks wallet, ownership, card state and
 * sent events together. Most tests open a ShopFixture with a chosen wallet, buy or cancel, then
 * compare the balance with prices of 120 and 150. Two tests work on a temporary folder instead, to
 * check what a purchase writes and how a damaged store is read. Where the buttons would block an
 * action, the tests call the controller directly.
 */
using static Serpentine.Game.BoardInfo;

namespace Serpentine.Game.Tests.Shop;

/// <summary>The shop: its cards, buying with enough, too few or exactly enough diamonds, double clicks, owned boards.</summary>
public sealed class ShopTests
{
    [Fact]
    public void The_five_boards_on_sale_come_in_order_with_their_prices_and_the_wallet_shows_its_balance()
    {
        // Japan is marked as owned before the scene loads. A wallet of 130 then shows all three
        // states: 120 is affordable, 150 is not, and Japan is owned.
        using var s = new ShopFixture(130, before: () => ShopData.Japan = true);
        Assert.Equal([BoardTheme.Egypt, BoardTheme.Dinosaur, BoardTheme.Japan, BoardTheme.Viking, BoardTheme.Halloween], s.shop.shopBoards.Select(c => c.boardInfo!.boardTheme));
        Assert.Equal(["120", "120", "120", "150", "150"], s.shop.shopBoards.Select(c => c.boardPriceText!.text));
        Assert.Equal("130", s.shop.diamondsText!.text);
        // Affordable, owned, too dear: the buy button, the owned mark, the greyed button with its note.
        Assert.Equal([true, true, false, false, false], s.shop.shopBoards.Select(c => c.purchaseButton!.interactable && c.purchaseButton.gameObject.activeSelf));
        Assert.Equal([false, false, true, false, false], s.shop.shopBoards.Select(c => c.checkmarkImage!.gameObject.activeSelf && c.purchasedText!.gameObject.activeSelf));
        Assert.Equal([false, false, false, true, true], s.shop.shopBoards.Select(c => c.notEnoughDiamondsText!.gameObject.activeSelf));
    }

    // Wallet, board, whether it is bought, wallet afterwards.
    public static TheoryData<int, BoardTheme, bool, int> BuyingCases => new()
    {
        { 150, BoardTheme.Egypt, true, 30 },
        { 120, BoardTheme.Dinosaur, true, 0 },
        { 119, BoardTheme.Japan, false, 119 },
        { 150, BoardTheme.Viking, true, 0 },
        { 149, BoardTheme.Halloween, false, 149 },
    };

    /// <summary>
    /// The rows sit on both sides of the limit: 120 for a price of 120 buys and leaves 0, while 119
    /// is refused and stays 119.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuyingCases))]
    public void A_board_is_bought_only_when_the_wallet_covers_its_price(int wallet, BoardTheme theme, bool bought, int after)
    {
        using var s = new ShopFixture(wallet);
        s.Buy(theme);
        // In the refused rows the buy button is disabled, so this direct call is what really
        // attempts the purchase. In the bought rows it is a repeat that must not charge: Egypt
        // from 150 stays at 30.
        s.shop.OnPurchaseConfirmed(s.Card(theme).boardInfo!); // the confirmation weighs the wallet again
        Assert.Equal(bought, s.IsOwned(theme));
        Assert.Equal(after, ShopData.Diamonds);
        Assert.Equal(after.ToString(), s.shop.diamondsText!.text);
        var card = s.Card(theme);
        Assert.Equal(bought, card.checkmarkImage!.gameObject.activeSelf);
        Assert.Equal(!bought, card.purchaseButton!.gameObject.activeSelf);
        var price = BoardInfo.ThemeToBoardInfo(theme).Price;
        // One sink event carries the price as its value; a refused purchase must send none, and
        // neither must the repeated confirmation.
        Assert.Equal(bought ? [$"Sink Shop BoardPurchase{BoardInfo.ThemeToBoardInfo(theme).GetType().FullName} {price}"] : [], s.Resources());
        // A refused board never opens its popup, so not even the opening event is expected.
        Assert.Equal(bought ? [$"ShopScene:OpenBuyPopup{theme}", $"ShopScene:BuyPopup{theme}:Yes"] : [], s.Design());
        // The other cards weigh the new balance at once.
        Assert.All(s.shop.shopBoards.Where(c => !c.boardInfo!.Purchased), c => Assert.Equal(after >= c.boardInfo!.Price, c.purchaseButton!.interactable));
    }

    [Fact]
    public void Buying_egypt_with_150_leaves_30_and_greys_out_the_dearer_boards_at_once()
    {
        using var s = new ShopFixture(150);
        // Viking costs 150 and is affordable at first, so the later check proves that its card
        // changed without reopening the shop.
        Assert.True(s.Card(BoardTheme.Viking).purchaseButton!.interactable);
        s.Buy(BoardTheme.Egypt);
        Assert.Equal(30, ShopData.Diamonds);
        Assert.All(new[] { BoardTheme.Dinosaur, BoardTheme.Japan, BoardTheme.Viking, BoardTheme.Halloween },
            t => Assert.False(s.Card(t).purchaseButton!.interactable));
    }

    [Fact]
    public void A_double_click_on_buy_and_on_yes_charges_once_and_an_owned_board_is_not_sold_again()
    {
        // After one purchase 280 is left, still enough for a second Egypt. A double charge would
        // therefore show as 160 and not be hidden by an empty wallet.
        using var s = new ShopFixture(400);
        var buy = s.Card(BoardTheme.Egypt).purchaseButton!;
        // Both taps come before the next step, so the second one arrives before the test lets
        // another frame run.
        s.Tap(buy);
        s.Tap(buy);
        s.host.Step();
        Assert.Single(SceneObject.FindObjectsOfType<Popup>());
        var yes = s.host.Find("BtnYes").GetComponent<Button>()!;
        s.Tap(yes);
        s.Tap(yes);
        s.host.Step(2);
        Assert.Equal(280, ShopData.Diamonds);
        // The owned card hides its buy button, so both handlers are called directly; neither may
        // open a popup or charge again.
        s.shop.OnPurchaseClicked(s.Card(BoardTheme.Egypt).boardInfo!);
        s.shop.OnPurchaseConfirmed(s.Card(BoardTheme.Egypt).boardInfo!);
        s.host.Step();
        Assert.Null(SceneObject.Find("BuyPopup"));
        Assert.Equal(280, ShopData.Diamonds);
        Assert.Single(s.Resources());
    }

    /// <summary>
    /// Both ways out must report the same Close event. The wallet of 200 covers Viking's 150, so
    /// the popup does open.
    /// </summary>
    [Theory]
    [InlineData("BtnNo", "Back_Button")]
    [InlineData("BtnClose", "Back_Button")]
    public void Cancelling_or_closing_the_question_changes_nothing_and_says_close(string answer, string sound)
    {
        using var s = new ShopFixture(200);
        s.Buy(BoardTheme.Viking, answer);
        Assert.Equal(200, ShopData.Diamonds);
        Assert.False(s.IsOwned(BoardTheme.Viking));
        Assert.Null(SceneObject.Find("BuyPopup"));
        Assert.Equal(["ShopScene:OpenBuyPopupViking", "ShopScene:BuyPopupViking:Close"], s.Design());
        Assert.Contains(s.host.sounds, p => p.clip.StartsWith(sound));
    }

    [Fact]
    public void Escape_answers_an_open_question_first_then_fades_back_to_the_menu()
    {
        using var s = new ShopFixture(200);
        // The empty answer leaves the popup open for the first Escape, which must close it and
        // stay in the shop.
        s.Buy(BoardTheme.Egypt, answer: "");
        s.host.Press(KeyCode.Escape);
        Assert.Null(SceneObject.Find("BuyPopup"));
        Assert.NotNull(SceneObject.Find("ShopController"));
        s.host.Press(KeyCode.Escape);
        // The fixture registers scene 0 as a single object named Menu, so finding it proves that
        // the scene changed.
        s.host.WaitUntil(() => SceneObject.Find("Menu") is not null, "the menu", 3);
        Assert.Equal(["ShopScene:OpenBuyPopupEgypt", "ShopScene:BuyPopupEgypt:Close", "ShopScene:ExitToMainMenu"], s.Design());
    }

    [Fact]
    public void A_purchase_reaches_storage_with_the_flag_and_the_balance_together()
    {
        var folder = Directory.CreateTempSubdirectory("serpentine-shop-").FullName;
        try
        {
            // Saving before the shop opens puts 125 on disk without the Japan flag, so the
            // purchase has to write both changes.
            using (var s = new ShopFixture(125, folder, () => Prefs.Save()))
                s.Buy(BoardTheme.Japan);
            // A fresh store reads the folder after the fixture is disposed. 125 - 120 leaves 5,
            // and a half-written purchase would show as 1 with 125 or 0 with 5.
            var stored = new PreferencesStore(folder);
            Assert.Equal((1, 5), (stored.GetInt("japanBoard"), stored.GetInt("diamonds")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_hand_edited_store_still_opens_the_shop_with_the_nearest_valid_wallet_and_flags()
    {
        var folder = Directory.CreateTempSubdirectory("serpentine-shop-").FullName;
        try
        {
            // The diamonds exceed the int range and must end at int.MaxValue, 2147483647. The
            // Egypt flag of 5 must become 0, so not owned, and the classicBoard entry must be
            // dropped.
            File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName),
                "{\"ints\": {\"diamonds\": 99999999999, \"egyptBoard\": 5, \"classicBoard\": 1}, \"strings\": {}}");
            // A null wallet keeps the fixture from overwriting the stored balance under test.
            using var s = new ShopFixture(null, folder);
            Assert.Equal(LocalNumbers.Count(int.MaxValue), s.shop.diamondsText!.text);
            Assert.False(s.IsOwned(BoardTheme.Egypt));
            // One log line must name both mended entries.
            Assert.Single(s.host.log, l => l.Contains("mended") && l.Contains("egyptBoard 5 -> 0") && l.Contains("classicBoard removed"));
            // Buying still works on the mended values, and the balance falls by exactly 120.
            s.Buy(BoardTheme.Egypt);
            Assert.Equal(int.MaxValue - 120, ShopData.Diamonds);
            Assert.True(s.IsOwned(BoardTheme.Egypt));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
