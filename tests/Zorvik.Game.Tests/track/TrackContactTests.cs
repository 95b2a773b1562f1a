/*
 * Casts rays and reads collider flags to check what authored track segments offer a hero: ground,
 * a blocking obstacle or a trigger. One test sweeps rays down over a running track, one sets two
 * segments by hand and casts forward along the lanes, and one looks through the pool's templates
 * without casting. Both ray tests filter by the same layer mask, so colliders on other layers
 * cannot produce a hit.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.content.track;
using Zorvik.Game.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.track;

/// <summary>What the hero's probes and contacts meet on the authored track.</summary>
public sealed class TrackContactTests
{
    /// <summary>
    /// Layers are bit positions here, so each is shifted to its own bit before the two are joined.
    /// </summary>
    private static readonly int groundMask = (1 << GameLayers.terrain) | (1 << GameLayers.barrier);

    [Fact]
    public void A_probe_down_in_any_lane_finds_ground_all_along_the_shown_track()
    {
        var run = new TrackHarness(seed: 31).StartRun();
        for (int moment = 0; moment < 40; moment++)
        {
            run.RunSeconds(run.world.Random.Range(0.5f, 4f));
            // Positions mark segment centres, so the far end is the last centre plus half its
            // length: centre 90 with length 60 reaches 120. The sweep stops one unit short of that
            // edge.
            float reach = run.Z(run.track.listShowTerrain.Count - 1) + 0.5f * run.Info(run.track.listShowTerrain.Count - 1).lengthTerrain;
            foreach (Lane lane in Enum.GetValues<Lane>())
            {
                for (float z = -10f; z < reach - 1f; z += 1.5f)
                {
                    // From under the tunnel roofs, over everything the hero stands on.
                    var origin = new Vector3((int)lane * 5f, 7f, z);
                    // The ray falls from height 7 to -33, so a miss means no terrain or barrier
                    // collider lies under that point.
                    Assert.True(run.world.Physics.Raycast(origin, -Vector3.UnitY, out RaycastHit hit, 40f, groundMask),
                        $"no ground under lane {lane} at z {z}");
                    Assert.InRange(hit.Point.Y, -0.01f, MathF.Max(Train.roofHeight, Wall.height) + 0.01f);
                }
            }
        }
    }

    [Fact]
    public void A_low_barrier_stops_a_runner_and_a_high_one_only_a_standing_one()
    {
        var run = new TrackHarness(seed: 31);
        var pool = run.pool;
        GameObject template = pool.FindTemplate("B02")!;
        GameObject segment = run.world.Instantiate(template);
        segment.Transform.Position = new Vector3(0f, 0f, 20f);
        var high = run.world.Instantiate(pool.FindTemplate("B03")!);
        high.Transform.Position = new Vector3(0f, 0f, 60f);
        run.host.RunFrame();

        // Low barrier in the left lane at its 20 units: knee height is blocked, a jump clears it.
        Assert.True(Ray(run, new Vector3(-5f, 0.5f, 0f), out var low));
        Assert.Equal(GameLayers.barrier, low.GameObject.Layer);
        Assert.NotNull(low.GameObject.GetComponent<BarrierInformation>());
        // This ray runs from z 0 to z 30, well past the barrier, just 0.2 above its top.
        Assert.False(Ray(run, new Vector3(-5f, LowBarrier.height + 0.2f, 0f), out _, 30f));

        // High barrier in the middle lane: a rolling hero (below the board) passes, head height is blocked.
        Assert.False(Ray(run, new Vector3(0f, HighBarrier.clearance - 0.4f, 30f), out _, 45f));
        // Starting at z 30 keeps the first segment's centre behind the ray, and 45 units carry it
        // to z 75, past the second segment's centre at 60.
        Assert.True(Ray(run, new Vector3(0f, HighBarrier.clearance + 0.4f, 30f), out var board, 45f));
        Assert.Equal(GameLayers.barrier, board.GameObject.Layer);
    }

    [Fact]
    public void Coins_and_pick_ups_are_triggers_and_obstacles_are_solid()
    {
        var run = new TrackHarness();
        foreach (GameObject template in run.pool.listTypeTerrain)
        {
            // Inactive children are included, so pieces a template keeps switched off are checked
            // too.
            foreach (ItemInformation item in template.GetComponentsInChildren<ItemInformation>(includeInactive: true))
                Assert.True(item.GetComponent<BoxCollider>()!.IsTrigger, $"{template.Name}: {item.GameObject.Name}");
            foreach (BarrierInformation hit in template.GetComponentsInChildren<BarrierInformation>(includeInactive: true))
                Assert.False(hit.GetComponent<BoxCollider>()!.IsTrigger, $"{template.Name}: {hit.GameObject.Name}");
        }
    }

    private static bool Ray(TrackHarness run, Vector3 from, out RaycastHit hit, float length = 30f) =>
        run.world.Physics.Raycast(from, Vector3.UnitZ, out hit, length, groundMask);
}
