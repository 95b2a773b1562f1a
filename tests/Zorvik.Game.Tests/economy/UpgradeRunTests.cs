using Zorvik.Game.content;
using Zorvik.Game.economy.shop;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy;

/// <summary>Upgrades bought in the real shop, felt in the run that follows.</summary>
public sealed class UpgradeRunTests
{
    [Fact]
    public void Two_magnet_levels_bought_in_the_shop_make_the_next_run_s_magnet_last_longer_than_it_ever_can_without()
    {
        using var game = new EconomyGame();
        var plain = Modules.GetTimeItemUse(TypeItems.magnet);
        Modules.totalCoin = 500 + 1000;
        Modules.gameGuide = "NO";
        game.Press(game.game.page.containUIMenu!, "ButtonShop");
        game.Press(Modules.containShopItem!, "TabUpgrades");
        game.Frames(1);
        var shop = EconomyGame.Page<PageShopItems>(Modules.containShopItem);
        var magnet = shop.GetComponentsInChildren<ButtonUpgradesItem>().Single(b => b.codeItem == 2);
        game.Click(magnet);
        game.Frames(2);
        game.Click(magnet);
        game.Frames(2);
        Assert.Equal((2, 0), (Modules.levelUpgradeMagnet, Modules.totalCoin));

        game.Press(Modules.containShopItem!, "ButtonPlay");
        Assert.True(game.game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run never started");
        // A steady player keeps the run going for as long as the magnet lasts.
        GameBootstrap.EnableAutoplay(game.game.world);
        game.game.hero.RunFunctionItem(TypeItems.magnet, game.game.hero.Transform.Position.X, false);
        Assert.True(Modules.useMagnet);
        game.Frames(1);

        var countdown = Modules.containMesItems!.GetComponentsInChildren<Zorvik.Game.flow.hud.PanelShowUseItem>()
            .Single(p => p.codeItemNow == TypeItems.magnet);
        float seconds = countdown.totalTime / (float)Modules.SecondsToTimePerFrame(1);
        Assert.InRange(seconds, plain.X + 2 * Modules.timeAddPerLevel, plain.Y + 2 * Modules.timeAddPerLevel);

        // Still on after the longest a plain magnet lasts (flights and renewals only ever add to that).
        game.Seconds(plain.Y + 0.5f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.useMagnet, "the magnet was gone as soon as a plain one would be");
    }
}
