/*
 * Builds the pool of the real track content and follows it frame by frame until it is complete.
 * After each frame the growth is compared with the number of physics steps that ran, and at the
 * end the instances are compared with the scene lists, position by position.
 */
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

public sealed class PoolBuildTests
{
    [Fact]
    public void The_pool_grows_by_several_hidden_instances_per_physics_step_until_every_scene_position_has_its_own()
    {
        Modules.ResetToDefaults();
        var world = new World();
        Modules.UseServices(new GameServices(world));
        var host = new HeadlessHost(world, 1f / 60f);
        CreatePoolTerrains pool = TrackContent.CreatePool(world);
        pool.CallStart();
        int total = TrackScenes.normal.Concat(TrackScenes.bonus).Sum(scene => scene.Length);
        Assert.Equal(total, pool.totalObject);
        Assert.Equal(0f, pool.GetPercent());

        // A frame need not contain exactly one physics step, so the expected growth comes from the
        // step counter and not from the number of frames.
        long steps = world.Time.FixedStepCount;
        while (pool.GetPercent() < 1f)
        {
            int built = pool.runTime;
            host.RunFrame();
            long due = (world.Time.FixedStepCount - steps) * CreatePoolTerrains.instancesPerStep;
            // The last batch may be smaller: with 3 instances left, only 3 are added, whatever the
            // steps would allow.
            Assert.Equal(Math.Min(due, total - built), pool.runTime - built);
            Assert.Equal(pool.runTime / (float)total, pool.GetPercent());
            steps = world.Time.FixedStepCount;
        }

        // The pool keeps the normal scenes first and the bonus scenes after them, so the index s
        // fits both lists.
        var scenes = TrackScenes.normal.Concat(TrackScenes.bonus).ToList();
        Assert.Equal(scenes.Count, pool.listUseTerrain.Count);
        for (int s = 0; s < scenes.Count; s++)
        {
            var instances = pool.listUseTerrain[s].listTerrain;
            Assert.Equal(scenes[s], instances.Select(i => i!.GetComponent<TerrainInformation>()!.codeTerrain));
            Assert.All(instances, i => Assert.False(i!.ActiveSelf));
            Assert.All(instances, i => Assert.Same(pool.Transform, i!.Transform.Parent));
        }
        // A code that occurs twice still needs two instances; a shared one would lower the
        // distinct count.
        Assert.Equal(total, pool.listUseTerrain.SelectMany(u => u.listTerrain).Distinct().Count());
        Assert.Same(world.Scenes.Persistent, pool.GameObject.Scene);
    }
}
