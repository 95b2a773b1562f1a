/*
 * Plays the hero page through its own buttons and checks the page's texts together with the coins,
 * unlock lists and chosen codes held as static state in Modules. Each test builds an EconomyGame,
 * sets the coins where a price matters, then calls Open, which leaves the menu and waits for the
 * lists. Row finds a hero or a board in one of the lists, and a press on ButtonCoin buys what is
 * shown. The longest test goes on into a run and a relaunch to see that the choice lasts.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.heroes;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using static Zorvik.Game.Tests.economy.EconomyGame;

namespace Zorvik.Game.Tests.economy;

/// <summary>The hero page of the real game: its lists, buying and choosing, and the run that follows.</summary>
public sealed class HeroPageTests
{
    /// <summary>
    /// The menu has to be showing, since Press finds only active buttons. The lists take some
    /// frames to build, so half a second passes and isBuildingLists is checked here; a row looked
    /// up too early would fail in Row with a far less clear message.
    /// </summary>
    private static PageConstructHero Open(EconomyGame game)
    {
        game.Press(game.game.page.containUIMenu!, "ButtonHero");
        var page = Page<PageConstructHero>(Modules.containHeroConstruct);
        Assert.True(Modules.containHeroConstruct!.ActiveInHierarchy);
        game.Seconds(0.5f);
        Assert.False(page.isBuildingLists);
        return page;
    }

    private static Image Coin(EconomyGame game) =>
        Modules.GetChildGameObject(Modules.containHeroConstruct!, "CoinIcon")!.GetComponent<Image>()!;

    /// <summary>
    /// Hero and board codes overlap ("003" is a board here, "004" a hero), so the caller names the
    /// list to search. Single throws unless exactly one row has the code.
    /// </summary>
    private static ChangeImageClick Row(RectTransform? content, string code) =>
        content!.GetComponentsInChildren<ChangeImageClick>().Single(r => r.codeObject == code);

    [Fact]
    public void The_hero_a_share_grants_shows_as_unlocked_on_the_hero_page()
    {
        using var game = new EconomyGame();
        game.Press(game.game.page.containUIMenu!, "ButtonShare");
        game.Seconds(0.5f);
        game.Press(game.game.world.Find("MessageShareFB")!, "ShareNow");
        game.Seconds(0.5f);
        Assert.Contains(AllLanguages.menuShareHeroUnlocked[0], game.channel.notice.text);

        var page = Open(game);
        // The code is read from Modules.codeHeroReward, so the test holds whichever hero the share
        // grants.
        game.Click(Row(page.contentHero, Modules.codeHeroReward));

        Assert.Equal(AllLanguages.heroUnlocked[0], page.textValueHero!.Text);
    }

    [Fact]
    public void A_hero_and_a_board_bought_and_chosen_are_the_ones_the_next_run_is_built_with()
    {
        using var game = new EconomyGame();
        // The price of hero 002 plus that of board 003: the balance runs 13000, 5000, 0, so a
        // wrong or repeated charge shows at once.
        Modules.totalCoin = 8000 + 5000;
        var page = Open(game);
        Assert.Equal(Modules.listHeroUse.Count, page.contentHero!.Transform.Children.Count());
        Assert.True(Row(page.contentHero, "001").isFront);
        Assert.Equal(AllLanguages.heroSelected[0], page.textValueHero!.Text);

        Assert.False(Coin(game).Enabled, "a coin beside Selected");
        game.Click(Row(page.contentHero, "002"));
        Assert.Equal("002", page.heroShown);
        Assert.Equal("8000", page.textValueHero.Text);
        // The price text is checked straight after the click, the coin icon only once a frame has
        // run.
        game.Frames(1);
        Assert.True(Coin(game).Enabled, "no coin beside the price");
        Assert.False(Row(page.contentHero, "001").isFront);
        game.Press(Modules.containHeroConstruct!, "ButtonCoin");
        Assert.Equal(5000, Modules.totalCoin);
        Assert.Equal(["001", "002"], Modules.listHeroUnlock);
        Assert.Equal(AllLanguages.heroSelected[0], page.textValueHero.Text);
        // Pressed once more: already owned, nothing is paid again.
        game.Press(Modules.containHeroConstruct!, "ButtonCoin");
        Assert.Equal(5000, Modules.totalCoin);

        game.Press(Modules.containHeroConstruct!, "TabBoards");
        game.Seconds(0.5f);
        Assert.Equal(Modules.listSkisUse.Count, page.contentSkis!.Transform.Children.Count());
        var board = Row(page.contentSkis, "003");
        game.Click(board);
        // Taken before time passes, to show that the thumbnail of the chosen board keeps turning.
        var before = board.thumbnail!.Transform.LocalRotation;
        game.Seconds(0.3f);
        Assert.NotEqual(before, board.thumbnail.Transform.LocalRotation);
        Assert.Equal("5000", page.textValueSkis!.Text);
        game.Press(Modules.containHeroConstruct!, "ButtonCoin");
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(["001", "003"], Modules.listSkisUnlock);
        // A completed purchase leaves the status at over, while a refused one leaves it at menu,
        // as the next test checks.
        Assert.Equal(StatusGame.over, Modules.statusGame);

        game.Press(Modules.containHeroConstruct!, "ButtonPlay");
        Assert.True(game.game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run never started");
        var hero = game.game.hero;
        Assert.Equal("002", hero.idHero);
        Assert.Equal("003", hero.mySkis!.GetComponent<SkisController>()!.idSkis);
        // The board is looked up a second time by its object name, so the reference in mySkis and
        // the object under the hero must agree.
        Assert.Equal("003", Modules.GetChildGameObject(hero.GameObject, "Skis")!.GetComponent<SkisController>()!.idSkis);

        // Both stay in use after a restart, the board only bought as well as the hero pressed again.
        using var again = game.Relaunch();
        Assert.Equal(("002", "003"), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal(["001", "003"], Modules.listSkisUnlock);
        Assert.Equal("002", again.game.hero.idHero);
    }

    [Fact]
    public void Too_few_coins_for_a_hero_offers_the_free_coin_panel_and_shows_the_error_for_a_second_while_the_button_rests()
    {
        using var game = new EconomyGame();
        // One coin short of the 8000 that hero 002 costs.
        Modules.totalCoin = 7999;
        var page = Open(game);
        game.Click(Row(page.contentHero, "002"));

        game.Press(Modules.containHeroConstruct!, "ButtonCoin");
        Assert.True(page.freeCoin!.butView!.ActiveSelf);
        Assert.Equal(AllLanguages.heroNotEnough[0], page.textValueHero!.Text);
        Assert.Equal(page.colorError, page.textValueHero.Color);
        // Now the coins would suffice, and the handler is called directly. Only the rest period
        // after the error can still refuse the purchase, so an unlocked 002 would mean that the
        // rest is not kept.
        Modules.totalCoin = 8000;
        page.ButtonCoinHeroClick();
        Assert.Equal(["001"], Modules.listHeroUnlock);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        // Just over the second that the error stays, after which the price and its usual colour
        // return.
        game.Seconds(1.1f);
        Assert.Equal("8000", page.textValueHero.Text);
        Assert.NotEqual(page.colorError, page.textValueHero.Color);
    }

    [Fact]
    public void Leaving_after_only_browsing_keeps_the_menu_as_it_was()
    {
        using var game = new EconomyGame();
        var hero = Modules.mainCharacter;
        var page = Open(game);
        game.Click(Row(page.contentHero, "004"));

        game.Press(Modules.containHeroConstruct!, "ButtonHome");

        Assert.True(Modules.containMainGame!.ActiveInHierarchy);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        // Compares identity, so a menu hero that was rebuilt would fail even if it looked the
        // same.
        Assert.Same(hero, Modules.mainCharacter);
        Assert.Equal("001", Modules.codeHeroUse);
    }
}
