/*
 * Tests CameraController in a small world, without the game's scenes. Rig builds a hero, a camera
 * and an Animator with a menu state and the run pose, then starts the controller by hand. Until
 * the "Go" trigger leads to the run pose the Animator holds the camera; after that the controller
 * follows the hero at a fixed offset. The tests fire the trigger, move the hero, run time and
 * compare camera positions.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Game.hero;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.hero;

/// <summary>The run camera on its own: a camera whose shot machine can be sent to its run pose, and a hero to follow.</summary>
public class CameraControllerTests
{
    private static readonly Vector3 offset = new(0f, 5f, -8f);

    private sealed class Rig
    {
        public Rig()
        {
            // Modules is static, so values from an earlier rig or test must go before the new hero
            // is put in.
            Modules.ResetToDefaults();
            world = new World();
            host = new HeadlessHost(world);
            hero = world.CreateObject("Hero");
            // The controller gets no reference to the hero from the rig; this is the one link made
            // between them.
            Modules.mainCharacter = hero;
            // A single key at time 0, clamped for ever, pins the camera at (3, 3, 3) for as long
            // as the Animator drives it. Both states use it, so a camera elsewhere has been moved
            // by the follow.
            var pose = new AnimationClip("Hold", WrapMode.ClampForever).AddPosition("", [0f], [new Vector3(3f, 3f, 3f)]);
            camera = world.CreateObject("MainCamera");
            shots = camera.AddComponent<Animator>();
            shots.Controller = new AnimatorController("Shots")
                .AddState("CameraMenu", pose)
                .AddState(CameraController.runPoseState, pose)
                .OnTrigger("CameraMenu", CameraController.runPoseState, "Go");
            follow = camera.AddComponent<CameraController>();
            follow.originPoint = offset;
            follow.timeFollow = 0.1f;
            follow.CallStart();
        }

        public World world { get; }
        public HeadlessHost host { get; }
        public GameObject hero { get; }
        public GameObject camera { get; }
        public Animator shots { get; }
        public CameraController follow { get; }
    }

    [Fact]
    public void Before_the_run_pose_the_camera_is_left_to_its_shots_and_then_the_follow_takes_over()
    {
        var rig = new Rig();
        rig.hero.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.host.RunSeconds(1f);
        // The hero stands at x = 5, yet the position must equal the pose exactly: no part of the
        // follow may leak in before the trigger.
        Assert.Equal(new Vector3(3f, 3f, 3f), rig.camera.Transform.Position);
        Assert.False(rig.follow.mesStartFollow);

        rig.shots.SetTrigger("Go");
        rig.host.RunSeconds(2f);

        Assert.True(rig.follow.mesStartFollow);
        Assert.False(rig.shots.Enabled);
        // The damped follow nears its target gradually, hence a tolerance instead of equality.
        Assert.True(Vector3.Distance(rig.hero.Transform.Position + offset, rig.camera.Transform.Position) < 0.001f);
    }

    // Under a roof (the hoverbike not allowed) the camera drops by (y - base) / 2.5 below 15 above the base.
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 5f, 0f)]
    [InlineData(false, 0f, 0.4f)]
    [InlineData(false, 5f, 2.4f)]
    [InlineData(false, 14.5f, 0f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(false, -10f, 4.28f)]
    public void Under_a_roof_the_camera_comes_down_as_the_hero_climbs(bool open, float heroHeight, float lowered)
    {
        // The rows at 0 and 5 fit a base of -1: (5 + 1) / 2.5 = 2.4, and 14.5 is 15.5 above it,
        // past the limit, so nothing is taken off. The rows below fit a base of -20.7: -10 is 10.7
        // above it, which gives 4.28, while -3 is 17.7 above it and gives 0.
        var rig = new Rig();
        rig.shots.SetTrigger("Go");
        rig.host.RunSeconds(0.5f);
        // Must follow the rig's construction, which resets Modules.
        Modules.allowUseHoverbike = open;
        rig.hero.Transform.Position = new Vector3(0f, heroHeight, 0f);

        rig.host.RunSeconds(3f);

        Assert.Equal(heroHeight + offset.Y - lowered, rig.camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_follow_is_damped_and_tightens_with_a_smaller_smoothing_time()
    {
        var rig = new Rig();
        rig.shots.SetTrigger("Go");
        rig.host.RunSeconds(1f);
        // The hero jumps five units in one go, so after three frames the camera's x, whose target
        // is 5, shows how fast the follow closes the gap.
        rig.hero.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.host.RunFrames(3);
        float loose = rig.camera.Transform.Position.X;

        // A second rig resets Modules and puts its own hero there, so the first rig must be
        // measured before this point.
        var tight = new Rig();
        tight.shots.SetTrigger("Go");
        tight.host.RunSeconds(1f);
        tight.follow.timeFollow = 0.01f;
        tight.hero.Transform.Position = new Vector3(5f, 0f, 0f);
        tight.host.RunFrames(3);

        Assert.InRange(loose, 0.05f, 2.5f);
        // The upper bound of 5 also rules out overshooting the hero.
        Assert.InRange(tight.camera.Transform.Position.X, 4.8f, 5f);
    }
}
