/*
 * Presses the real key in a run and checks the stock, the glow, the panel and the saved count.
 * Stock and upgrade level are static values in Modules, set before the key press because calling a
 * board uses them. The second test covers the cases in which the key must change nothing.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.powerups;

/// <summary>A hoverboard called from the stock in a real run, by the player's key.</summary>
public class HoverboardTests
{
    [Fact]
    public void A_hoverboard_from_the_stock_glows_with_its_panel_lasts_its_time_and_leaves_the_board_on()
    {
        var run = new PowerUpRun().WithoutAirItems();
        Modules.totalSkis = 5;
        Modules.levelUpgradeSkis = 1;

        run.game.Key(Key.Space);
        run.game.host.RunFrame();

        Assert.True(Modules.useSkis);
        Assert.True(run.hero.boardEff!.ActiveSelf);
        Assert.Equal(4, Modules.totalSkis);
        var panel = run.Panel(TypeItems.hoverboard)!;
        Assert.Equal("4", Modules.GetChildGameObject(panel.GameObject, "Number")!.GetComponent<Label>()!.Text);
        // At 50 steps a second this is 13 to 15 seconds, or 650 to 750 steps, for upgrade level 1.
        Assert.InRange(panel.totalTime, 13 * 50, 15 * 50);

        // A second press while a board is active must not take another from the stock.
        run.game.Key(Key.Space);
        Assert.Equal(4, Modules.totalSkis);

        var (lasted, totalTime) = run.Lasting(TypeItems.hoverboard, () => Modules.useSkis, 40f);
        // The 17 extra steps are 15 for the 0.3 seconds in which the panel closes and 2 for
        // rounding.
        Assert.InRange(lasted, totalTime, totalTime + 17);
        Assert.False(run.hero.boardEff.ActiveSelf);
        Assert.True(run.Wears("Skis"));

        // The value in memory is overwritten before loading, so a 4 afterwards can only come from
        // the save.
        Modules.totalSkis = 0;
        Modules.LoadDataSave();
        Assert.Equal(4, Modules.totalSkis);
    }

    [Fact]
    public void No_hoverboard_is_called_during_a_flight_or_with_an_empty_stock()
    {
        var run = new PowerUpRun().WithoutAirItems();
        Modules.totalSkis = 0;
        run.game.Key(Key.Space);
        Assert.False(Modules.useSkis);

        Modules.totalSkis = 3;
        // The stock is filled now, so the flight is the only thing left that can refuse the board.
        run.Take(TypeItems.trampoline);
        run.game.Key(Key.Space);
        Assert.False(Modules.useSkis);
        Assert.Equal(3, Modules.totalSkis);
    }
}
