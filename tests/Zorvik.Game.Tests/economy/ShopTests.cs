/*
 * Buys upgrades and goods on the shop page and checks prices, levels, stock, saved values and the
 * notes in the rows. OpenShop sets the coins and enters from the menu, then Row picks a component
 * by its item code, and the test clicks it or calls its handler. The balance and stock live in
 * Modules and are often set by hand just before a press to put a purchase exactly on a limit.
 * Other tests cover the free-coin panel, the back key, the head start lock in a run and the layout
 * at the largest interface size.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.shop;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy;

/// <summary>The shop page of the real game, opened from the menu.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// The coins are set before the press because the page reads them as it opens. The caller owns
    /// the returned game and has to dispose it, which is why the tests hold it in a using variable.
    /// </summary>
    private static (EconomyGame game, PageShopItems shop) OpenShop(int coins)
    {
        var game = new EconomyGame();
        Modules.totalCoin = coins;
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        return (game, EconomyGame.Page<PageShopItems>(Modules.containShopItem));
    }

    /// <summary>
    /// The four row components are matched by type, each with its own codeItem, so a code has
    /// meaning only together with T. Inactive objects are searched too, which finds rows on the
    /// hidden tab. With another component type nothing matches and Single throws.
    /// </summary>
    private static T Row<T>(PageShopItems shop, int code) where T : Component =>
        shop.GetComponentsInChildren<T>(true).Single(c => c switch
        {
            UpgradesController u => u.codeItem == code,
            ButtonUpgradesItem b => b.codeItem == code,
            BuyItemController i => i.codeItem == code,
            ButtonBuyItem i => i.codeItem == code,
            _ => false,
        });

    private static GameObject FreeCoinPanel(PageShopItems shop) => Modules.GetChildGameObject(shop.GameObject, "PanelFreeCoin")!;

    [Fact]
    public void An_upgrade_bought_with_exactly_its_price_raises_the_level_stores_it_and_shows_the_next_price_and_a_tenth_of_the_bar()
    {
        // Exactly the price of the first magnet level, so the balance ends at 0 and a check for
        // more than the price would fail.
        var (game, shop) = OpenShop(500);
        using var _ = game;
        Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        Assert.False(Modules.containMainGame!.ActiveInHierarchy);
        game.Press(Modules.containShopItem, "TabUpgrades");
        game.Frames(1);
        Assert.False(shop.panelBuyItem!.ActiveSelf);
        var magnet = Row<UpgradesController>(shop, 2);
        Assert.Equal("500", magnet.textCost!.Text);

        game.Click(Row<ButtonUpgradesItem>(shop, 2));

        Assert.Equal(1, Modules.levelUpgradeMagnet);
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal("0", shop.textCoin!.Text);
        // The price doubles from 500 to 1000, and one level out of ten fills 0.1 of the bar.
        Assert.Equal("1000", magnet.textCost.Text);
        Assert.Equal(0.1f, magnet.progressBox!.FillAmount, 3);
        Assert.Equal("1", SaveLoadData.LoadData(StoredKeys.SaveLevelMagnet, true));
    }

    [Fact]
    public void The_last_level_still_shows_the_top_price_and_a_full_bar_and_the_next_press_says_it_is_the_top()
    {
        // Twice the top price: after the last level is paid 256000 remain, so the second press can
        // be refused only because of the level, not for lack of coins.
        var (game, shop) = OpenShop(256000 + 256000);
        using var _ = game;
        // Set before the upgrades tab is shown, so that the row is drawn at level 9. Doubling 500
        // nine times gives the 256000 expected below.
        Modules.levelUpgradeRocket = 9;
        shop.ButtonUpgradesClick();
        game.Frames(1);
        var jetpack = Row<UpgradesController>(shop, 0);
        Assert.Equal("256000", jetpack.textCost!.Text);

        var buy = Row<ButtonUpgradesItem>(shop, 0);
        buy.ButtonClick();
        Assert.Equal((10, 256000), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Assert.Equal("256000", jetpack.textCost.Text);
        Assert.Equal(1f, jetpack.progressBox!.FillAmount, 3);

        buy.ButtonClick();
        Assert.Equal((10, 256000), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Assert.Equal(AllLanguages.shopMaxLevel[0], buy.textNote!.Text);
        // The note takes the place of the bar for a second, then the two change back.
        Assert.False(buy.progressBox!.ActiveSelf);
        game.Seconds(1.1f);
        Assert.True(buy.progressBox.ActiveSelf);
        Assert.False(buy.textNote.GameObject.ActiveSelf);
    }

    /// <summary>Too few coins anywhere in the shop: nothing is bought, the free-coin panel opens and the row
    /// shows the error for a second.</summary>
    [Theory]
    [InlineData(true, UpgradeKindCode.sneakers)]
    [InlineData(false, GoodKind.hoverboard)]
    [InlineData(false, GoodKind.mysteryBox)]
    public void A_purchase_without_enough_coins_opens_the_free_coin_panel_and_changes_nothing(bool upgrade, int code)
    {
        // One coin less than the 500 of a first upgrade level.
        var (game, shop) = OpenShop(499);
        using var _ = game;
        // The raw saved text is kept, so the later comparison holds even if no coins were stored
        // yet.
        var stored = Modules.services.store.GetString(StoredKeys.SaveCoin, "");
        int skis = Modules.totalSkis;
        Label note;
        if (upgrade)
        {
            shop.ButtonUpgradesClick();
            game.Frames(1);
            var buy = Row<ButtonUpgradesItem>(shop, code);
            buy.ButtonClick();
            note = buy.textNote!;
            Assert.Equal(0, Modules.levelUpgradePower);
        }
        else
        {
            var buy = Row<ButtonBuyItem>(shop, code);
            buy.ButtonClick();
            note = buy.textNote!;
            // A box that was paid for would have left the shop for the opening page.
            Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        }

        Assert.True(FreeCoinPanel(shop).ActiveSelf);
        Assert.Equal(AllLanguages.shopNotEnough[0], note.Text);
        Assert.Equal((499, skis), (Modules.totalCoin, Modules.totalSkis));
        Assert.Equal(stored, Modules.services.store.GetString(StoredKeys.SaveCoin, ""));
        game.Seconds(1.1f);
        // Only the error must be gone, since the text that comes back differs from row to row.
        Assert.NotEqual(AllLanguages.shopNotEnough[0], note.Text);
    }

    [Fact]
    public void A_good_is_added_to_the_stock_up_to_its_cap_and_the_coins_and_keys_rows_sell_nothing()
    {
        var (game, shop) = OpenShop(10000);
        using var _ = game;
        // One below the cap of 10: the first press fits and costs 2000, the second has no room.
        Modules.totalHeadStart = 9;
        var heads = Row<ButtonBuyItem>(shop, GoodKind.headStart);
        heads.ButtonClick();
        Assert.Equal((10, 8000), (Modules.totalHeadStart, Modules.totalCoin));
        Assert.Equal(AllLanguages.shopTotal[0] + " 10", heads.textNote!.Text);
        Assert.Equal("10", SaveLoadData.LoadData(StoredKeys.SaveHeadStart, true));

        heads.ButtonClick();
        Assert.Equal((10, 8000), (Modules.totalHeadStart, Modules.totalCoin));
        Assert.Equal(AllLanguages.shopMaxNumber[0], heads.textNote.Text);
        // The refusal comes from the cap and not from the coins, so no free coins are offered.
        Assert.False(FreeCoinPanel(shop).ActiveSelf);
        game.Seconds(1.1f);
        Assert.Equal(AllLanguages.shopTotal[0] + " 10", heads.textNote.Text);

        Row<ButtonBuyItem>(shop, GoodKind.coins).ButtonClick();
        Row<ButtonBuyItem>(shop, GoodKind.keys).ButtonClick();
        Assert.Equal(8000, Modules.totalCoin);
    }

    [Fact]
    public void Opening_a_row_closes_the_open_one_and_a_press_during_the_animation_is_ignored()
    {
        var (game, shop) = OpenShop(0);
        using var _ = game;
        shop.ButtonUpgradesClick();
        game.Frames(2);
        var first = ButtonDownItem.OfRow(Row<UpgradesController>(shop, 0).GameObject)!;
        var second = ButtonDownItem.OfRow(Row<UpgradesController>(shop, 1).GameObject)!;
        var firstRow = Row<UpgradesController>(shop, 0).GetComponent<LayoutElement>()!;

        game.Click(first);
        // Comes while the row is still opening. If it counted, it would close the row again and
        // statusOpen would be false below.
        first.ButtonClick();
        game.Seconds(0.5f);
        Assert.True(first.statusOpen);
        // Compared without tolerance: the animation has to end exactly on the full height, and on
        // the minimum when the row closes.
        Assert.Equal(first.maxHeightItem, firstRow.PreferredHeight);

        game.Click(second);
        game.Seconds(0.5f);
        Assert.True(second.statusOpen);
        Assert.False(first.statusOpen);
        Assert.Equal(first.minHeightItem, firstRow.PreferredHeight);
    }

    [Fact]
    public void The_back_key_leads_home_and_the_next_opening_shows_the_coins_as_they_are_now()
    {
        var (game, shop) = OpenShop(100);
        using var _ = game;
        game.game.Key(Zorvik.Engine.Input.Key.Escape);
        Assert.True(Modules.containMainGame!.ActiveInHierarchy);
        Assert.False(Modules.containShopItem!.ActiveInHierarchy);
        // The shop uses up the back key, so the menu does not open its settings box on the same
        // press.
        Assert.False(game.game.page.mesSetting!.ActiveSelf);

        // Changed while the shop is closed; its label must be read afresh at the next opening.
        Modules.totalCoin = 2500;
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        Assert.Equal("2500", shop.textCoin!.Text);
    }

    [Fact]
    public void The_run_s_head_start_button_shows_its_lock_while_the_hoverbike_is_forbidden()
    {
        using var game = new EconomyGame();
        Modules.totalHeadStart = 1;
        Modules.totalScoreBooster = 1;
        game.game.ToPlay();
        var buttons = Modules.containButtonBuy!.GetComponentsInChildren<Zorvik.Game.flow.hud.ButtonItemBuy>();
        (bool dimmed, bool padlock) Lock(string code)
        {
            // The dimmed image and the padlock children are read separately, as one could change
            // without the other. The padlock counts as shown only if all children are active.
            var icon = Modules.GetChildGameObject(buttons.Single(b => b.codeItem == code).GameObject, "IconLock")!;
            return (icon.GetComponent<Image>()!.Enabled, icon.Transform.Children.All(c => c.GameObject.ActiveSelf));
        }

        Modules.SetAllowHoverbike(false);
        Assert.Equal((true, true), Lock("headStart"));
        // The score booster serves as the control: forbidding the hoverbike must lock the head
        // start alone.
        Assert.Equal((false, false), Lock("scoreBooster"));
        Modules.SetAllowHoverbike(true);
        Assert.Equal((false, false), Lock("headStart"));
    }

    private static class UpgradeKindCode
    {
        /// <summary>
        /// A constant, because attribute arguments such as those of InlineData must be known at
        /// compile time.
        /// </summary>
        public const int sneakers = 1;
    }

    [Fact]
    public void A_purchase_is_confirmed_by_a_short_notice_that_needs_no_OK()
    {
        using var game = new EconomyGame();
        Modules.totalCoin = 3000;
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        int boards = Modules.totalSkis;
        game.Press(Modules.containShopItem!, "ButtonBuyHoverboard");
        game.Frames(2);

        Assert.Equal(boards + 1, Modules.totalSkis);
        Assert.False(game.channel.alert.isShown);
        Assert.True(game.channel.notice.isShown);
        Assert.Equal(AllLanguages.shopBuyDone[0], game.channel.notice.text);
        // Built on the panel's own duration, so the test follows if that value changes.
        game.Seconds(Zorvik.Game.channel.NoticePanel.shownSeconds + 0.5f);
        Assert.False(game.channel.notice.isShown);
    }

    [Fact]
    public void The_free_coin_panel_closes_with_the_back_key_or_with_the_shop_and_does_not_greet_the_next_visit()
    {
        using var game = new EconomyGame();
        Modules.totalCoin = 0;
        var menu = game.game.page.containUIMenu!;
        game.Press(menu, "ButtonShop");
        // Fetched once while still hidden and used for both visits, so the last check sees the
        // same panel.
        var panel = Modules.GetChildGameObject(Modules.containShopItem!, "PanelFreeCoin")!;
        game.Press(Modules.containShopItem!, "ButtonBuyHoverboard");
        Assert.True(panel.ActiveSelf);

        // The offer is the top-most box: the back key closes it, and the next one leaves the shop.
        game.game.Key(Zorvik.Engine.Input.Key.Escape);
        game.Seconds(0.5f);
        Assert.False(panel.ActiveSelf);
        // The first back key closes only the panel; the shop must still be open under it.
        Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        game.Press(Modules.containShopItem!, "ButtonBuyHoverboard");
        Assert.True(panel.ActiveSelf);
        // Leaving the shop by its home button with the offer up closes the offer with it.
        Modules.containShopItem.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.ButtonGoHomeClick();
        game.Seconds(0.5f);
        Assert.False(Modules.containShopItem!.ActiveInHierarchy);
        game.Press(menu, "ButtonShop");

        Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void At_the_largest_interface_size_the_shop_grows_by_half_and_shows_every_button_whole_on_screen(int width, int height)
    {
        var (game, _) = OpenShop(0);
        using var _game = game;
        game.game.script.Width = width;
        game.game.script.Height = height;
        Modules.interfaceScale = 150;
        game.Frames(3);
        var canvas = Modules.containShopItem!.GetComponentInChildren<Canvas>()!;
        // The canvas scales with the height against 720 and then by the 150 percent: 1.5 at 720
        // and 2.25 at 1080.
        Assert.Equal(height / 720f * 1.5f, canvas.ScaleFactor, 2);
        // Buttons inside a scroll list may lie outside the view until scrolled to, so they are
        // left out, as are hidden ones and those named ButtonClose.
        var shown = Modules.containShopItem.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponentInParent<ScrollRect>() is null && b.GameObject.Name != "ButtonClose")
            .Select(b => (b.GameObject.Name, rect: b.GameObject.GetComponent<RectTransform>()!.GetScreenRect())).ToList();
        Assert.All(shown, b => Assert.True(b.rect.X >= 0f && b.rect.Y >= 0f && b.rect.XMax <= width && b.rect.YMax <= height, $"{b.Name} {b.rect} is cut off"));
        var list = Modules.containShopItem.GetComponentInChildren<ScrollRect>()!.Viewport!.GetScreenRect();
        // Without this a list squeezed to nothing would pass the overlap check below.
        Assert.True(list.Height > 100f, "no room is left for the list");
        // Two rectangles overlap only if they do so on both axes. The comparisons are strict, so a
        // button that ends at 60 where the list begins at 60 merely touches it and passes.
        foreach (var b in shown)
            Assert.False(b.rect.Y < list.YMax && list.Y < b.rect.YMax && b.rect.X < list.XMax && list.X < b.rect.XMax, $"{b.Name} lies over the list");
    }
}
