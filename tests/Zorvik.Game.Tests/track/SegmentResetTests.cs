/*
 * Checks that a segment instance is restored when the track shows it again. Both tests use a small
 * pool built here, with one scene of two segments, each holding an obstacle, coin rows and a
 * replacement. The first test disturbs an instance, waits until it has left and returned, and then
 * counts the frames its reset takes. The second checks the exception: the first segment of a
 * rebuilt track does not wait for later frames.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

/// <summary>A segment that comes round again must look as authored: everything taken, moved or swapped on
/// its last pass is back, spread over a few frames, and nothing of that pass shows in the meantime.</summary>
public sealed class SegmentResetTests
{
    private const int coinsPerRow = 6;
    private const int rows = 3;

    [Fact]
    public void A_recycled_segment_comes_back_with_its_obstacles_and_coins_in_place_and_its_replacements_hidden()
    {
        // Two segments a scene with a window of one: each instance is shown every other time.
        var run = new TrackHarness(seed: 5, Pool, track =>
        {
            // A window of one leaves index 0 as the only segment shown, so comparing it with the
            // remembered instance tells when that instance leaves and when it returns.
            track.maxShowTerrainFront = 1;
            track.listIndexScenesNormal.Add(0);
            track.numEditSpeed = 10f;
        }).StartRun();
        GameObject segment = run.track.listShowTerrain[0];
        TerrainInformation info = segment.GetComponent<TerrainInformation>()!;
        run.RunSeconds(0.5f);
        // Play changes it: coins taken, the train moved on (and still up), a replacement shown.
        foreach (GameObject display in info.listDisplays)
        {
            // The displays are all moved, and all but the first are switched off, so the reset has
            // to restore both position and visibility.
            display.Transform.LocalPosition += new Vector3(0f, 0f, -7f);
            display.SetActive(display == info.listDisplays[0]);
        }
        info.listInsteads[0].SetActive(true);

        Assert.True(run.host.RunUntil(() => run.track.listShowTerrain[0] != segment, 60 * 60), "never recycled");
        Assert.True(run.host.RunUntil(() => run.track.listShowTerrain[0] == segment, 60 * 60), "never came back");
        // Replacements must be hidden the moment the segment returns, before the gradual reset has
        // got anywhere.
        Assert.All(info.listInsteads, instead => Assert.False(instead.ActiveSelf));
        int frames = 0;
        while (info.startReset)
        {
            // With no frame run yet the limit is 0, so even the display left on above must be
            // hidden on return; after that each frame may bring back one share more.
            Assert.True(info.listDisplays.Count(d => d.ActiveSelf) <= info.handelPerTime * frames, "more than the per-frame share was reset at once");
            run.host.RunFrame();
            frames++;
        }
        // The reset takes one step more than there are displays, and the division rounds up: 20
        // steps at 5 a frame take 4 frames, 21 take 5.
        int steps = info.listDisplays.Count + 1;
        Assert.Equal((steps + info.handelPerTime - 1) / info.handelPerTime, frames);
        for (int i = 0; i < info.listDisplays.Count; i++)
        {
            Assert.True(info.listDisplays[i].ActiveSelf);
            Assert.Equal(info.listOriginPointDisplays[i], info.listDisplays[i].Transform.LocalPosition);
        }
        Assert.All(info.listInsteads, instead => Assert.False(instead.ActiveSelf));
        // Being visible is not enough: each coin must also have been started again for the new
        // pass.
        Assert.All(info.listDisplays.Select(d => d.GetComponent<ItemInformation>()).OfType<ItemInformation>(), coin => Assert.True(coin.startNow));
    }

    /// <summary>
    /// Only the first segment is finished inside ResetTerrain; the second still has its reset
    /// pending, which shows that the rest stay spread over frames.
    /// </summary>
    [Fact]
    public void The_first_segment_of_a_rebuilt_track_is_reset_at_once()
    {
        var run = new TrackHarness(seed: 5, Pool, track =>
        {
            track.maxShowTerrainFront = 2;
            track.listIndexScenesNormal.Add(0);
        });
        Modules.statusGame = StatusGame.play;
        run.track.ResetTerrain();
        TerrainInformation first = run.Info(0);
        Assert.False(first.startReset);
        Assert.All(first.listDisplays, display => Assert.True(display.ActiveSelf));
        Assert.True(run.Info(1).startReset);
    }

    private static CreatePoolTerrains Pool(World world)
    {
        var pool = world.CreateObject("PoolTerrains").AddComponent<CreatePoolTerrains>();
        pool.listTypeTerrain.Add(Template(world, "P"));
        pool.listTypeTerrain.Add(Template(world, "Q"));
        // Each code occurs once in the scene, so there is one instance of each and the same one
        // must come round again.
        pool.listSceneTerrain.Add(new ListCodeTerrain(["P", "Q"]));
        return pool;
    }

    /// <summary>A segment with an obstacle, three coin rows and a replacement for the obstacle.</summary>
    private static GameObject Template(World world, string code)
    {
        GameObject template = world.CreateTemplate(code);
        var info = template.AddComponent<TerrainInformation>();
        info.codeTerrain = code;
        info.lengthTerrain = 20f;
        // Obstacles and coins have containers of their own, and coins sit one level deeper, in
        // rows.
        info.containDisplays = template.CreateChild("Displays");
        info.containInsteads = template.CreateChild("Insteads");
        info.coinDisplays = template.CreateChild("CoinDisplays");
        info.coinInsteads = template.CreateChild("CoinInsteads");
        GameObject train = info.containDisplays.CreateChild("Train");
        // With a length of 8 around Z 4 the train covers 0 to 8, inside the segment's -10 to 10.
        train.Transform.LocalPosition = new Vector3(5f, 0f, 4f);
        train.AddComponent<BarrierController>().lengthBarrier = 8f;
        GameObject instead = info.containInsteads.CreateChild("Coins");
        instead.AddComponent<ItemInformation>();
        for (int r = 0; r < rows; r++)
        {
            GameObject row = info.coinDisplays.CreateChild("Row");
            for (int c = 0; c < coinsPerRow; c++)
            {
                GameObject coin = row.CreateChild("Coin");
                // The rows take the lanes -5, 0 and 5, and the six coins of a row stand at Z -8,
                // -5, -2, 1, 4 and 7.
                coin.Transform.LocalPosition = new Vector3(5f * (r - 1), 1f, -8f + 3f * c);
                coin.AddComponent<ItemInformation>();
                coin.CreateChild("Body");
            }
        }
        return template;
    }
}
