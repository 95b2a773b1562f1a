/*
 * Brings a GameHarness to the menu and checks the parts hung on the hero and board models, looking
 * them up by object name. Game state reaches those parts through the static Modules fields: a test
 * writes a field, sends a message or opens a page, runs some frames so that the components can
 * react, and only then asserts.
 */
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Rendering;
using Zorvik.Game.economy.heroes;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.economy;

/// <summary>What the hero and board models of the real game carry: the board on the back, the wall sparks, the menu gesture.</summary>
public sealed class HeroModelTests
{
    private static GameObject BackBoard(GameHarness game) => Modules.GetChildGameObject(game.hero.GameObject, "BackBoard")!;

    [Fact]
    public void A_hero_carries_a_board_on_the_back_while_boards_are_stocked_and_none_is_ridden_dressed_as_the_board_in_use()
    {
        var game = new GameHarness().ToMenu();
        Modules.totalSkis = 2;
        Modules.codeSkisUse = "004";
        game.host.RunFrames(2);
        Assert.False(BackBoard(game).ActiveSelf, "the menu hero rides its board");

        // The hero page's thumbnails ride nothing.
        game.page.ButtonHeroClick();
        game.host.RunSeconds(0.5f);
        var thumbnails = Modules.containHeroConstruct!.GetComponentsInChildren<HeroController>();
        Assert.Equal(Modules.listHeroUse.Count, thumbnails.Length);
        var back = Modules.GetChildGameObject(thumbnails[0].GameObject, "BackBoard")!;
        Assert.True(back.ActiveSelf);
        // The board in use is found by its id, and Single fails the test if no board or more than
        // one carries "004".
        var deck = Modules.listSkisUse.Single(b => b.GetComponent<SkisController>()!.idSkis == "004");
        Assert.Equal(Modules.GetChildGameObject(deck, "Deck")!.GetComponent<MeshRenderer>()!.Material!.Color,
            back.GetComponent<MeshRenderer>()!.Material!.Color);

        // The same thumbnail object is kept across this change, so the board has to hide on a live
        // model without the page being reopened.
        Modules.totalSkis = 0;
        game.host.RunFrames(2);
        Assert.False(back.ActiveSelf);
    }

    [Fact]
    public void Every_board_throws_sparks_from_the_side_that_scrapes()
    {
        var game = new GameHarness().ToMenu();
        var ridden = Modules.GetChildGameObject(game.hero.GameObject, "Skis")!;
        var sparks = ridden.GetComponent<PlaySparksSkis>()!;

        // SendMessage finds its receiver by method name, so renaming PlayParticle breaks this only
        // at run time. The argument true selects the left side.
        ridden.SendMessage("PlayParticle", true);
        game.host.RunFrames(2);

        Assert.True(sparks.parLeft!.IsShowing);
        Assert.False(sparks.parRight!.IsShowing);
        Assert.All(Modules.listSkisUse, board => Assert.NotNull(board.GetComponent<PlaySparksSkis>()));
    }

    [Fact]
    public void The_menu_hero_shakes_its_spray_can_now_and_then_but_not_while_another_page_shows()
    {
        var game = new GameHarness().ToMenu();
        var can = Modules.GetChildGameObject(game.hero.GameObject, "SprayCan")!.GetComponent<Animator>()!;
        // Steps one frame at a time, up to 60 per given second (8 s is 480 frames), and stops at
        // the first frame in "Shake".
        bool Shakes(float seconds)
        {
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                game.host.RunFrame();
                if (can.CurrentStateName == "Shake") return true;
            }
            return false;
        }

        Assert.True(Shakes(8f), "no shake in 8 s on the menu");
        // The shake just seen must end first, or what is left of it could be mistaken for one
        // started behind the shop.
        Assert.True(game.host.RunUntil(() => can.CurrentStateName == "Still", 120));
        game.page.ButtonShopClick();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            game.host.RunFrame();
            Assert.False(can.IsTriggerSet("TriPlay"), "a shake asked for behind the shop");
        }
    }
}
