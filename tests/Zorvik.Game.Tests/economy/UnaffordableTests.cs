/*
 * Runs one test body against four ways of reaching a buy button, held as rows of a table. Each row
 * pairs a name with a function that walks the menus to the button and another that finds the label
 * carrying the refusal text. The test presses the button with no coins, checks sound, text and
 * coins, then raises the coins and compares the colours with those recorded earlier. Coins are
 * static state in Modules, so they are set before the row's function opens the page.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.economy.heroes;
using Zorvik.Game.economy.shop;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy;

/// <summary>
/// A buy button whose price is above the player's coins looks it, the same on the shop's two lists and the
/// hero page's two panels: its price dimmed, its face dimmed; pressed, it sounds a refusal, says why and sells nothing.
/// </summary>
public sealed class UnaffordableTests
{
    private static readonly (string Name, Func<EconomyGame, Button> Open, Func<EconomyGame, Label> Message)[] buttons =
    [
        ("goods", g =>
        {
            g.Press(g.game.page.containUIMenu!, "ButtonShop");
            return g.game.world.Find("ButtonBuyHoverboard")!.GetComponent<Button>()!;
        }, g => g.game.world.Find("RowHoverboard")!.GetComponent<BuyItemController>()!.textTotal!),
        ("upgrades", g =>
        {
            g.Press(g.game.page.containUIMenu!, "ButtonShop");
            g.Press(Modules.containShopItem!, "TabUpgrades");
            return g.game.world.Find("ButtonBuyUpgradeMagnet")!.GetComponent<Button>()!;
        }, g => g.game.world.Find("ButtonBuyUpgradeMagnet")!.GetComponent<ButtonUpgradesItem>()!.textNote!),
        ("heroes", g =>
        {
            g.Press(g.game.page.containUIMenu!, "ButtonHero");
            g.Seconds(0.5f);
            var page = EconomyGame.Page<PageConstructHero>(Modules.containHeroConstruct);
            g.Click(page.contentHero!.GetComponentsInChildren<ChangeImageClick>().Single(r => r.codeObject == "002"));
            return page.panelBuyHero!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "ButtonCoin");
        }, g => EconomyGame.Page<PageConstructHero>(Modules.containHeroConstruct).textValueHero!),
        ("boards", g =>
        {
            g.Press(g.game.page.containUIMenu!, "ButtonHero");
            g.Seconds(0.5f);
            var page = EconomyGame.Page<PageConstructHero>(Modules.containHeroConstruct);
            g.Press(Modules.containHeroConstruct!, "TabBoards");
            g.Seconds(0.5f);
            // The row is chosen by state: the first board whose code is not in listSkisUnlock, so
            // the case does not depend on which boards the profile owns.
            var row = page.contentSkis!.GetComponentsInChildren<ChangeImageClick>().First(r => !Modules.listSkisUnlock.Contains(r.codeObject));
            g.Click(row);
            return page.panelBuySkis!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "ButtonCoin");
        }, g => EconomyGame.Page<PageConstructHero>(Modules.containHeroConstruct).textValueSkis!),
    ];

    /// <summary>
    /// Only the name is passed as theory data; the test finds the row again with Single, so two
    /// rows with the same name would make it throw.
    /// </summary>
    public static TheoryData<string> buttonNames => new(buttons.Select(b => b.Name));

    [Theory]
    [MemberData(nameof(buttonNames))]
    public void A_price_above_the_coins_is_dimmed_and_a_press_is_refused_with_a_sound_and_a_message(string name)
    {
        using var game = new EconomyGame();
        var (_, open, message) = buttons.Single(b => b.Name == name);
        Modules.totalCoin = 0;
        var button = open(game);
        game.Frames(2);
        var price = button.GetComponent<PriceAffordance>()!;
        Assert.True(price.isShort, $"{name}: the button does not know it is out of reach");
        // Both colours are taken while the price is out of reach; the last two asserts need them
        // as the dimmed side of the comparison.
        var face = button.TargetGraphic!.Color;
        var priceColour = price.price!.Color;

        // Opening the page pressed menu buttons, so earlier sounds are dropped here; otherwise an
        // audioButton left over from them could fail the check below.
        game.game.host.Audio.Played.Clear();
        game.Click(button);

        Assert.Contains(Modules.audioRefuse!.Name, game.game.host.Audio.Played);
        Assert.DoesNotContain(Modules.audioButton!.Name, game.game.host.Audio.Played);
        Assert.Contains(message(game).Text, new[] { Zorvik.Game.lang.AllLanguages.shopNotEnough[0], Zorvik.Game.lang.AllLanguages.heroNotEnough[0] });
        Assert.Equal(0, Modules.totalCoin);
        game.Frames(2);
        // The block runs only if PanelFreeCoin is showing after the press; a refusal that leaves
        // it closed passes without these checks.
        if (game.game.world.Objects.FirstOrDefault(o => o.Name == "PanelFreeCoin" && o.ActiveInHierarchy) is { } offer)
        {
            // The free-coin offer it opens is the box the keys work in now.
            var focused = UiNavigation.Of(game.game.world).Focused;
            Assert.True(focused is null || focused.Transform.IsChildOf(offer.Transform), $"{focused?.GameObject.Name} keeps the focus under the offer");
            game.game.Key(Zorvik.Engine.Input.Key.Escape);
            game.Frames(2);
            Assert.False(offer.ActiveInHierarchy);
        }

        game.Seconds(1.2f);
        Modules.totalCoin = 1_000_000;
        game.Frames(2);
        Assert.False(price.isShort);
        // These only prove that the colours changed once isShort went false, not which of the two
        // is darker.
        Assert.NotEqual(face, button.TargetGraphic.Color);
        Assert.NotEqual(priceColour, price.price.Color);
    }
}
