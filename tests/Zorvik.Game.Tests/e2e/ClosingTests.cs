/*
 * Each test closes the world at a different moment of a run, relaunches, and compares the totals
 * in the static `Modules` state with those noted beforehand. The coin total is read before the
 * run, so an expected sum such as `coins + 2` shows both a lost run and one banked twice. Run
 * values are written straight into `Modules`, which spares the tests from collecting anything on
 * the track.
 */
using System.Numerics;
using Zorvik.Game.economy.box;
using Zorvik.Game.state;
using Zorvik.Game.Tests.economy;
using Zorvik.Game.Tests.flow.revive;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The program closed (the window's close button) at moments a player closes it, and what the next start finds.</summary>
public sealed class ClosingTests
{
    [Fact]
    public void Closing_the_window_mid_run_banks_the_coins_and_the_new_best_once()
    {
        using var game = new EconomyGame();
        int coins = Modules.totalCoin;
        game.game.ToPlay();
        game.Frames(30);
        Modules.coinPlayer = 2;
        Modules.scorePlayer = 8100f;

        // The second close must add nothing: with 2 coins in the run, banking twice would give
        // `coins + 4`.
        game.game.world.Close();
        game.game.world.Close();

        using var again = game.Relaunch();
        Assert.Equal(coins + 2, Modules.totalCoin);
        Assert.Equal(8100f, Modules.totalScore);
    }

    [Fact]
    public void Closing_the_window_at_the_revive_offer_banks_the_run_once()
    {
        using var run = new ReviveRun();
        int coins = Modules.totalCoin;
        run.CrashToOffer();
        Modules.coinPlayer = 3;
        Modules.scorePlayer = 6400f;

        // The offer is still unanswered here, so the run has not gone through its results pages
        // and closing has to bank it.
        run.game.world.Close();

        using var again = run.channel.Relaunch();
        Assert.Equal(coins + 3, Modules.totalCoin);
        Assert.Equal(6400f, Modules.totalScore);
    }

    [Fact]
    public void Closing_after_the_run_was_banked_adds_nothing()
    {
        using var game = new EconomyGame();
        int coins = Modules.totalCoin;
        game.PlayAndEnd(coins: 5, score: 50f, boxes: 0);
        // The results page showing means the 5 coins are already in the total; closing must not
        // make them 10.
        Assert.True(Modules.containAchievement!.ActiveInHierarchy);

        game.game.world.Close();

        using var again = game.Relaunch();
        Assert.Equal(coins + 5, Modules.totalCoin);
    }

    [Fact]
    public void Boxes_left_unopened_when_the_game_closes_wait_for_the_next_box_page()
    {
        using var game = new EconomyGame();
        game.PlayAndEnd(coins: 0, score: 50f, boxes: 2);
        Assert.True(Modules.containOpenBox!.ActiveInHierarchy);
        game.Press(Modules.containOpenBox, "TapScene");
        game.Seconds(1.1f);
        // Two boxes less the one just tapped open leaves 1, the count that must survive the
        // relaunch.
        Assert.Equal(1, Modules.totalMysteryBox);
        game.game.world.Close();

        using var again = game.Relaunch();
        Assert.Equal(1, Modules.totalMysteryBox);
        again.game.ToPlay();
        again.Frames(30);
        // Putting the hero at x = 12 ends this second run, so the box page opens for the box kept
        // from before.
        again.game.hero.Transform.Position = new Vector3(12f, 0f, 0f);
        again.Frames(2);

        Assert.True(Modules.containOpenBox!.ActiveInHierarchy);
        Assert.Equal("1", EconomyGame.Page<PageOpenMysteryBox>(Modules.containOpenBox).textBox!.Text);
    }
}
