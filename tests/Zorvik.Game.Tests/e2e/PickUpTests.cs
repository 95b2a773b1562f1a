/*
 * Runs the real game frame by frame through a HazardRun on a swept track, puts pick-ups down ahead
 * of the hero and lets the run carry them to it. Counters live in the static Modules class and the
 * effect pools in HighItemsController.shared, so the counting tests read a value before the run
 * and compare the difference afterwards. A coin or key counts as taken once its object goes
 * inactive. The frame limits given to RunUntil turn a pick-up that is never reached into a failure
 * with a message.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>Running through pick-ups on the real track: what they add, the effects and sounds they make.</summary>
public class PickUpTests
{
    /// <summary>
    /// The order matters: the track is swept after a second of running, so only what a test places
    /// lies ahead, and the sounds are forgotten last, so whatever is found in Played afterwards was
    /// made by the test itself.
    /// </summary>
    private static HazardRun ClearRun()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(1f);
        run.SweepTrack();
        run.ForgetSounds();
        return run;
    }

    [Fact]
    public void A_coin_glints_as_it_shows_itself_and_bursts_with_its_sound_when_taken()
    {
        var run = ClearRun();
        var pools = HighItemsController.shared!;
        var coin = run.PlacePickUp(TypeItems.coin, Lane.Middle, 30f);
        Assert.False(coin.bodyShown);
        int coins = Modules.coinPlayer;

        run.game.host.RunFrames(2);
        Assert.True(coin.bodyShown);
        // Glints come from a shared pool, so this coin's own glint is recognised by being parented
        // to it.
        Assert.Contains(pools.listParCoins, glint => glint.Transform.Parent == coin.Transform && glint.GetComponent<ParticleSystem>()!.IsShowing);

        Assert.True(run.game.host.RunUntil(() => !coin.GameObject.ActiveSelf, 120), "the coin was never taken");
        Assert.Equal(coins + 1, Modules.coinPlayer);
        Assert.Equal(Modules.coinPlayer.ToString(), Modules.textCoinPlay!.Text);
        Assert.Contains("EatCoin", run.game.host.Audio.Played);
        Assert.Contains(pools.listParEatCoins, burst => burst.GetComponent<PlayParticle>()!.isPlaying);

        // Its "+1" rises out of the sparkle and is gone again once it has risen.
        var burst = pools.listParEatCoins.First(b => b.GetComponent<PlayParticle>()!.isPlaying);
        var plus = burst.GetComponentInChildren<RisingPop>()!;
        Assert.Equal("+1", plus.GetComponent<Zorvik.Engine.Rendering.TextMesh>()!.Text);
        float start = plus.Transform.LocalPosition.Y;
        // The pop is caught as the coin goes, so this looks at it 0.3 s into its rise, while the
        // later check at 0.8 s in total expects its scale to be exactly zero.
        run.game.host.RunSeconds(0.3f);
        Assert.True(plus.Transform.LocalPosition.Y > start + 0.5f, "the +1 does not rise");
        Assert.True(plus.Transform.LocalScale.X > 0.5f, "the +1 is not shown");
        run.game.host.RunSeconds(0.5f);
        Assert.Equal(0f, plus.Transform.LocalScale.X);
    }

    [Fact]
    public void A_row_of_coins_shows_one_rising_plus_one_at_a_time_not_a_column_of_them()
    {
        var run = ClearRun();
        var pools = HighItemsController.shared!;
        // Five coins 2.5 apart, at 20, 22.5, 25, 27.5 and 30, close enough for one coin's pop to
        // still be up when the next is taken.
        var row = Enumerable.Range(0, 5).Select(i => run.PlacePickUp(TypeItems.coin, Lane.Middle, 20f + 2.5f * i)).ToList();
        int most = 0;
        for (int frame = 0; frame < 240 && row.Any(c => c.GameObject.ActiveSelf); frame++)
        {
            run.game.host.RunFrame();
            // Ones shrinking away below half size no longer read as a number over the next.
            int showing = pools.listParEatCoins.Count(b => b.GetComponentInChildren<RisingPop>() is { } plus && plus.Transform.LocalScale.X >= 0.5f);
            most = Math.Max(most, showing);
        }

        // The loop also stops at 240 frames, so this makes sure it ended because the whole row was
        // taken.
        Assert.All(row, c => Assert.False(c.GameObject.ActiveSelf));
        // The lower bound proves that a pop was seen at all; the upper one leaves room for one pop
        // fading while the next appears.
        Assert.InRange(most, 1, 2);
    }

    [Fact]
    public void A_floating_power_up_bobs_as_it_comes_so_it_reads_as_something_to_take()
    {
        var run = ClearRun();
        var magnet = run.PlacePickUp(TypeItems.magnet, Lane.Middle, 60f);
        var heights = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            run.game.host.RunFrame();
            // The mesh's local height is sampled, so only its movement within the pick-up counts,
            // not that of the pick-up itself.
            heights.Add(magnet.meshShow!.Transform.LocalPosition.Y);
        }

        Assert.True(heights.Max() - heights.Min() > 0.2f, $"the power-up bobs {heights.Max() - heights.Min():0.00} high");
        Assert.NotNull(magnet.Transform.Find("Halo"));
    }

    [Fact]
    public void With_every_burst_of_its_pool_busy_a_taken_coin_shows_none_but_still_counts()
    {
        var run = ClearRun();
        var pools = HighItemsController.shared!;
        var coin = run.PlacePickUp(TypeItems.coin, Lane.Middle, 10f);
        // Occupies the whole pool beforehand, leaving no idle burst for the coin to use.
        foreach (var burst in pools.listParEatCoins)
        {
            burst.SetActive(true);
            burst.GetComponent<PlayParticle>()!.Play(true);
        }
        // ToList fixes the positions now. A lazy query would run only at the final comparison and
        // match itself. A burst taken over for the coin would show up as a changed position.
        var where = pools.listParEatCoins.Select(b => b.Transform.Position).ToList();
        int coins = Modules.coinPlayer;

        Assert.True(run.game.host.RunUntil(() => !coin.GameObject.ActiveSelf, 60), "the coin was never taken");

        Assert.Equal(coins + 1, Modules.coinPlayer);
        Assert.Equal(where, pools.listParEatCoins.Select(b => b.Transform.Position));
    }

    [Fact]
    public void A_key_goes_to_the_stock_with_the_item_burst_where_it_floated()
    {
        var run = ClearRun();
        var key = run.PlacePickUp(TypeItems.key, Lane.Middle, 10f);
        int keys = Modules.totalKey;

        Assert.True(run.game.host.RunUntil(() => !key.GameObject.ActiveSelf, 60), "the key was never taken");

        Assert.Equal(keys + 1, Modules.totalKey);
        Assert.Contains("EatItem", run.game.host.Audio.Played);
        // Single fails both when no burst plays and when more than one does.
        var burst = HighItemsController.shared!.listParEatItems.Single(b => b.GetComponent<PlayParticle>()!.isPlaying);
        Assert.Equal(0f, burst.Transform.Position.X, 0.01f);
        Assert.InRange(burst.Transform.Position.Z, -1f, 2f);
    }

    [Fact]
    public void The_tunnel_markers_forbid_the_hoverbike_at_the_mouth_and_allow_it_again_at_the_end()
    {
        var run = ClearRun();
        run.PlacePickUp(TypeItems.startTunner, Lane.Middle, 10f);
        var end = run.PlacePickUp(TypeItems.endTunner, Lane.Middle, 30f);
        // Checked first, since the wait for the flag to drop would otherwise succeed without the
        // mouth marker being reached.
        Assert.True(Modules.allowUseHoverbike);

        Assert.True(run.game.host.RunUntil(() => !Modules.allowUseHoverbike, 60), "the mouth never forbade the hoverbike");
        // Markers stay active when passed, unlike coins and keys, which is why this test waits on
        // the flag and not on the object.
        Assert.True(end.GameObject.ActiveSelf);
        Assert.True(run.game.host.RunUntil(() => Modules.allowUseHoverbike, 90), "the end never allowed it again");
        Assert.True(end.GameObject.ActiveSelf);
        Assert.DoesNotContain(HighItemsController.shared!.listParEatItems, b => b.GetComponent<PlayParticle>()!.isPlaying);
    }
}
