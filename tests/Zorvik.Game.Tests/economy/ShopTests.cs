using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.economy.shop;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy;

public sealed class ShopTests
{
    private static (EconomyGame game, PageShopItems shop) OpenShop(int coins)
    {
        var game = new EconomyGame();
        Modules.totalCoin = coins;
        game.game.page.ButtonShopClick();
        game.Frames(3);
        return (game, EconomyGame.Page<PageShopItems>(Modules.containShopItem));
    }

    private static T Row<T>(PageShopItems shop, int code) where T : Component =>
        shop.GetComponentsInChildren<T>(true).Single(c => c switch
        {
            UpgradesController u => u.codeItem == code,
            ButtonUpgradesItem b => b.codeItem == code,
            BuyItemController i => i.codeItem == code,
            ButtonBuyItem i => i.codeItem == code,
            _ => false,
        });

    [Fact]
    public void An_upgrade_bought_with_exactly_its_price_raises_the_level_stores_it_and_shows_the_next_price_and_a_tenth_of_the_bar()
    {
        var (game, shop) = OpenShop(500);
        using var _ = game;
        Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        Assert.False(Modules.containMainGame!.ActiveInHierarchy);
        shop.ButtonUpgradesClick();
        game.Frames(2);
        var magnet = Row<UpgradesController>(shop, 2);
        Assert.Equal("500", magnet.textCost!.Text);

        game.Click(Row<ButtonUpgradesItem>(shop, 2));

        Assert.Equal(1, Modules.levelUpgradeMagnet);
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal("0", shop.textCoin!.Text);
        Assert.Equal("1000", magnet.textCost.Text);
        Assert.Equal(0.1f, magnet.progressBox!.FillAmount, 3);
        Assert.Equal("1", Modules.services.store.GetString(StoredKeys.SaveLevelMagnet, "")[..1]);
    }
}
