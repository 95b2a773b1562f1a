/*
 * Plays the free rewards through the real menu and shop, with the desktop channel showing the
 * video and sending back the answer. Reach opens one of three offers and returns what the shared
 * tests need to ask for its video and read its stock. Those tests check that a watched video pays
 * once and is saved, and that one closed early pays nothing. The others cover the shop's own coin
 * button, the coin label, the wait for a free key, a clock set back and the cap on boards.
 */
using Zorvik.Engine.Core;
using Zorvik.Game.bridge;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.economy.shop;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy;

/// <summary>The free rewards of the real game, each paid for a rewarded video through the desktop channel.</summary>
public sealed class FreeRewardTests
{
    public enum Source { freeCoinPanel, freeKeyBox, freeBoardBox }

    /// <summary>Opens the source's offer the way a player reaches it; returns the object whose view button
    /// asks for the video, what the video is asked for, and the stock it raises.</summary>
    private static (GameObject offer, string viewButton, string parameter, Func<int> stock, string success) Reach(EconomyGame game, Source source)
    {
        var menu = game.game.page.containUIMenu!;
        switch (source)
        {
            case Source.freeCoinPanel:
                game.Press(menu, "ButtonShop");
                var shop = EconomyGame.Page<PageShopItems>(Modules.containShopItem);
                // A new store holds no coins, so trying to buy a hoverboard brings up the free
                // coin panel instead.
                game.Press(Modules.containShopItem!, "ButtonBuyHoverboard");
                // The stock is handed back as a function, because the tests read it before the
                // video, after it and after a relaunch.
                return (Modules.GetChildGameObject(shop.GameObject, "PanelFreeCoin")!, "ButtonView", "buy", () => Modules.totalCoin,
                    AllLanguages.menuGetFreeCoin[0] + " +1000");
            case Source.freeKeyBox:
                // The free key has a wait that 10 seconds do not satisfy and 15 do, so the clock
                // is moved on before the box is opened.
                game.device.Now += TimeSpan.FromSeconds(15);
                game.Press(menu, "ButtonGetKey");
                return (game.game.page.getKeysBox!, "ButtonViewAds", "Key", () => Modules.totalKey, AllLanguages.menuGetFreeKeys[0] + " +1");
            default:
                game.Press(menu, "ButtonGetSkis");
                return (game.game.page.getSkisBox!, "ButtonViewAds", "Skis", () => Modules.totalSkis, AllLanguages.menuGetFreeHua[0] + " +1");
        }
    }

    [Theory]
    [InlineData(Source.freeCoinPanel, 1000)]
    [InlineData(Source.freeKeyBox, 1)]
    [InlineData(Source.freeBoardBox, 1)]
    public void A_watched_video_grants_exactly_one_reward_stored_at_once_and_closes_the_offer(Source source, int reward)
    {
        using var game = new EconomyGame();
        var (offer, viewButton, parameter, stock, success) = Reach(game, source);
        Assert.True(offer.ActiveSelf);
        int before = stock();

        game.Press(offer, viewButton);
        // The channel must have been asked with this offer's own parameter, which tells the three
        // requests apart.
        Assert.Contains((ClientIde.TestVideo, parameter), game.channel.received);
        game.AnswerVideo(watch: true);

        Assert.Equal(before + reward, stock());
        Assert.Contains((ClientIde.Alert, success), game.channel.received);
        // The offer is given a second to close after the reward is paid.
        game.Seconds(1f);
        Assert.False(offer.ActiveSelf);
        // A second answer of the channel finds no video waiting: nothing more is paid.
        game.channel.Answer(nameof(ClientIdeMessage.callMsg), "watched");
        game.Frames(3);
        Assert.Equal(before + reward, stock());

        // The second launch loads Modules again from the same store, so the stock read next is the
        // saved one. Both games share the profile folder: this one is disposed first and deletes
        // it, and the other then finds nothing to delete.
        using var again = game.Relaunch();
        Assert.Equal(before + reward, stock());
    }

    [Theory]
    [InlineData(Source.freeCoinPanel)]
    [InlineData(Source.freeKeyBox)]
    [InlineData(Source.freeBoardBox)]
    public void A_video_closed_early_grants_nothing_and_leaves_the_offer_open_for_another_try(Source source)
    {
        using var game = new EconomyGame();
        var (offer, viewButton, _, stock, _) = Reach(game, source);
        int before = stock();

        game.Press(offer, viewButton);
        game.AnswerVideo(watch: false);

        Assert.Equal(before, stock());
        // A refusal comes as a toast and a reward as an alert, so the count of alerts below must
        // stay at zero.
        Assert.Contains((ClientIde.Toast, AllLanguages.no404[0]), game.channel.received);
        Assert.True(offer.ActiveSelf);
        Assert.Equal(0, game.Calls(ClientIde.Alert));
    }

    [Theory]
    [InlineData(true, 1000, " Unlocked for successfully")]
    [InlineData(false, 0, "Watch videos to earn rewards")]
    public void The_shop_s_coin_button_pays_1000_coins_for_a_watched_video_and_the_channel_says_so(bool watch, int reward, string alert)
    {
        using var game = new EconomyGame();
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        var shop = EconomyGame.Page<PageShopItems>(Modules.containShopItem);

        game.Press(Modules.containShopItem!, "ButtonFreeCoins");
        Assert.Contains((ClientIde.TestVideo, "buy"), game.channel.received);
        game.AnswerVideo(watch);

        Assert.Equal(reward, Modules.totalCoin);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.textCoin!.Text);
        // This button answers through an alert in both cases, unlike the offers, which show a
        // toast when the video is closed early.
        Assert.Contains((ClientIde.Alert, alert), game.channel.received);
    }

    [Fact]
    public void The_free_coin_panel_pays_into_the_open_shop_s_coin_label()
    {
        using var game = new EconomyGame();
        var (offer, viewButton, _, _, _) = Reach(game, Source.freeCoinPanel);
        game.Press(offer, viewButton);
        game.AnswerVideo(watch: true);
        // The label must follow the payment while the shop stays open, without the page being
        // opened again.
        Assert.Equal("1000", EconomyGame.Page<PageShopItems>(Modules.containShopItem).textCoin!.Text);
    }

    [Fact]
    public void The_free_key_waits_its_time_from_the_stored_moment_and_a_granted_key_starts_the_wait_again()
    {
        using var game = new EconomyGame();
        var box = game.game.page.getKeysBox!.GetComponent<CooldownKey>()!;
        // Ten seconds after the stored moment is still too early, so the box opens with its view
        // button disabled.
        game.device.Now += TimeSpan.FromSeconds(10);
        game.Press(game.game.page.containUIMenu!, "ButtonGetKey");
        Assert.Equal(AllLanguages.menuPleaseWait[0], box.textStatus!.Text);
        Assert.False(box.buttonViewAds!.Interactable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses during the wait.
        box.ButtonViewAdsClick();
        game.Frames(2);
        Assert.False(game.channel.video.isShown);

        game.device.Now += TimeSpan.FromSeconds(5);
        // With 5 more seconds the wait reaches 15. The open box has to notice this by itself, so
        // it gets a little over a second to refresh.
        game.Seconds(1.1f);
        Assert.Equal(AllLanguages.menuClickView[0], box.textStatus.Text);
        Assert.True(box.buttonViewAds.Interactable);
        game.Press(box.GameObject, "ButtonViewAds");
        game.AnswerVideo(watch: true);
        Assert.Equal(1, Modules.totalKey);
        game.DismissAlert();

        game.Seconds(1f);
        game.Press(game.game.page.containUIMenu!, "ButtonGetKey");
        // The clock has moved only by the few seconds played since the grant, so the wait must
        // have restarted from the moment of the grant.
        Assert.Equal(AllLanguages.menuPleaseWait[0], box.textStatus.Text);
    }

    [Fact]
    public void A_device_clock_set_back_before_the_stored_moment_forfeits_the_keys_and_closes_the_box()
    {
        using var game = new EconomyGame();
        // Seven keys make the loss visible; a new store would show 0 either way.
        Modules.totalKey = 7;
        // Two hours back puts the clock before the moment stored at launch, which the box treats
        // differently from a wait that is not over.
        game.device.Now -= TimeSpan.FromHours(2);
        game.Press(game.game.page.containUIMenu!, "ButtonGetKey");
        game.Seconds(1f);

        Assert.Equal(0, Modules.totalKey);
        Assert.Equal("0", SaveLoadData.LoadData(StoredKeys.SaveKey, true));
        Assert.False(game.game.page.getKeysBox!.ActiveSelf);
        // The stored moment is moved to the set-back clock, so the next wait counts from there and
        // not from a time two hours ahead.
        Assert.Equal(game.device.Now, Modules.LoadOldDateTime(CooldownKey.datePrefix), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_board_video_with_a_full_stock_leaves_it_at_the_cap()
    {
        using var game = new EconomyGame();
        // Starts exactly at the cap, so a reward added without a limit would show as one board too
        // many.
        Modules.totalSkis = Modules.maxHoverboard;
        game.Press(game.game.page.containUIMenu!, "ButtonGetSkis");
        game.Press(game.game.page.getSkisBox!, "ButtonViewAds");
        game.AnswerVideo(watch: true);
        Assert.Equal(Modules.maxHoverboard, Modules.totalSkis);
    }
}
