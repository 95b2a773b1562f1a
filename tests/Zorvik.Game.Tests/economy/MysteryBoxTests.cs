/*
 * Opens mystery boxes in the running game and checks prizes, counters, saved stock and the page
 * that follows. A box goes through a fixed order: a tap starts the opening, about a second later
 * the prize is there and already stored, and a further tap goes on to the next box or leaves the
 * page. Where it leaves to depends on how it was reached, by a finished run or by the shop. The
 * rounding and the shares of the draws are checked on PrizeKind alone, without a game.
 */
using Zorvik.Game.economy.box;
using Zorvik.Game.economy.shop;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using static Zorvik.Game.Tests.economy.EconomyGame;

namespace Zorvik.Game.Tests.economy;

/// <summary>The mystery box page of the real game: after a run and after a purchase in the shop.</summary>
public sealed class MysteryBoxTests
{
    /// <summary>What the player owns of the five prize kinds.</summary>
    private static long Stock() =>
        Modules.totalCoin + Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.totalScoreBooster;

    [Fact]
    public void A_run_with_three_boxes_opens_three_prizes_each_stored_at_once_and_then_the_results_page()
    {
        using var game = new EconomyGame();
        // A score of 50 brings the boxes up directly; a new best would put its own page in front
        // of them.
        game.PlayAndEnd(coins: 0, score: 50f, boxes: 3);
        var page = Page<PageOpenMysteryBox>(Modules.containOpenBox);
        Assert.True(Modules.containOpenBox!.ActiveInHierarchy);
        Assert.Equal("3", page.textBox!.Text);

        for (int box = 0; box < 3; box++)
        {
            Assert.Equal(AllLanguages.otherTapOpen[0], page.textStatus!.Text);
            // Read before the taps, because the prize is added during the opening and not by the
            // tap that continues.
            long before = Stock();
            game.Press(Modules.containOpenBox, "TapScene");
            // The second tap falls into the opening and must neither skip it nor use up another
            // box.
            game.Press(Modules.containOpenBox, "TapScene");
            Assert.False(page.isOpened);
            Assert.Null(page.prize);

            // Emptied for each box, otherwise the chime of the first one would satisfy the check
            // for the other two.
            game.game.host.Audio.Played.Clear();
            game.Seconds(1.1f);
            Assert.True(page.isOpened);
            Assert.NotNull(page.prize);
            // Each prize comes with its own chime and fountain of confetti.
            Assert.Contains("Prize", game.game.host.Audio.Played);
            Assert.True(page.celebrationPrize!.confetti!.flying > 0, "the prize came without confetti");
            Assert.True(Stock() > before, "the prize was not added");
            Assert.Equal(2 - box, Modules.totalMysteryBox);
            Assert.Equal(AllLanguages.otherTapContinue[0], page.textStatus.Text);
            Assert.True(page.textTitleItem!.GameObject.ActiveSelf);

            game.Press(Modules.containOpenBox, "TapScene");
            // After boxes 0 and 1 the page stays for the next one; the tap after box 2 closes it.
            Assert.Equal(box < 2, Modules.containOpenBox.ActiveInHierarchy);
        }
        Assert.True(Modules.containAchievement!.ActiveInHierarchy);

        // Every prize was stored as it came: a fresh start reads the same stock.
        long owned = Stock();
        using var again = game.Relaunch();
        Assert.Equal(owned, Stock());
    }

    [Fact]
    public void A_box_bought_in_the_shop_is_paid_opened_and_then_returns_to_the_shop_with_no_box_counted()
    {
        using var game = new EconomyGame();
        Modules.totalCoin = 3000;
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        var shop = Page<PageShopItems>(Modules.containShopItem);
        int skis = Modules.totalSkis, heads = Modules.totalHeadStart;
        game.Press(Modules.containShopItem!, "ButtonBuyChestBox");

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal("ShopItems", Modules.nextPageOpenBox);
        Assert.True(Modules.containOpenBox!.ActiveInHierarchy);
        Assert.False(Modules.containShopItem!.ActiveInHierarchy);
        // Paying only opens the page: no prize has been handed out yet.
        Assert.Equal((skis, heads), (Modules.totalSkis, Modules.totalHeadStart));
        game.Frames(2);
        Assert.Equal(AllLanguages.shopBuyDone[0], game.channel.notice.text);
        Assert.False(game.channel.alert.isShown);

        var page = Page<PageOpenMysteryBox>(Modules.containOpenBox);
        // On this page the back key opens the box as a tap does, and the settings box must stay
        // closed.
        game.game.Key(Zorvik.Engine.Input.Key.Escape);
        game.Seconds(1.1f);
        Assert.True(page.isOpened);
        Assert.False(game.game.page.mesSetting!.ActiveSelf);
        Assert.Equal(0, Modules.totalMysteryBox);
        game.Press(Modules.containOpenBox, "TapScene");

        Assert.True(Modules.containShopItem.ActiveInHierarchy);
        Assert.False(Modules.containOpenBox.ActiveInHierarchy);
        // Compared with the live total, since the prize may itself have been coins.
        Assert.Equal(Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.textCoin!.Text);
    }

    /// <summary>
    /// The draw is rounded to whole hundreds and then raised to at least 100. So 40 rounds to 0 and
    /// pays 100, 250 is 2.5 hundreds and goes down to the even 2, and 350 is 3.5 and goes up to the
    /// even 4.
    /// </summary>
    [Theory]
    [InlineData(40, 100)]
    [InlineData(149, 100)]
    [InlineData(151, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    [InlineData(1000, 1000)]
    public void A_coin_prize_is_at_least_100_and_rounded_to_the_nearest_hundred_halves_to_even(int drawn, int paid) =>
        Assert.Equal(paid, PrizeKind.RoundCoins(drawn));

    [Fact]
    public void The_draws_0_to_99_share_the_prizes_40_20_15_15_10()
    {
        var counts = new int[PrizeKind.all.Count];
        for (int draw = 0; draw < 100; draw++) counts[PrizeKind.IndexOfDraw(draw)]++;
        Assert.Equal([40, 20, 15, 15, 10], counts);
    }

    [Fact]
    public void A_prize_above_its_cap_fills_the_stock_to_the_cap_while_the_title_shows_the_drawn_amount()
    {
        using var game = new EconomyGame();
        // The page is switched on by hand here, so the page to return to is set first, as a shop
        // purchase does.
        Modules.nextPageOpenBox = "ShopItems";
        Modules.containMainGame!.SetActive(false);
        Modules.containOpenBox!.SetActive(true);
        var page = Page<PageOpenMysteryBox>(Modules.containOpenBox);
        var headStart = page.listItemBonus[3].GetComponent<ItemBonusInformation>()!;
        // With equal ends the range can only give 3, so the stock of 9 would reach 12 and has to
        // stop at 10.
        headStart.valueItem = new System.Numerics.Vector2(3f, 3f);

        // Boxes until one holds head starts (15 in 100 do).
        for (int box = 0; box < 60 && Modules.totalHeadStart != 10; box++)
        {
            // Put back before each box, so that the loop ends only when a head start prize lifts
            // the 9 to the cap.
            Modules.totalHeadStart = 9;
            page.CallStart();
            page.TapScene();
            game.Seconds(1.1f);
        }

        Assert.Equal(10, Modules.totalHeadStart);
        Assert.Equal("10", SaveLoadData.LoadData(StoredKeys.SaveHeadStart, true));
        Assert.Equal("3x " + AllLanguages.otherNameItemBonus[headStart.indexInfo][0], page.textTitleItem!.Text);
        Assert.Equal(AllLanguages.otherInfoItemBonus[headStart.indexInfo][0], page.textNoteItem!.Text);
    }
}
