/*
 * Checks how a FramePace changes what one World.Step does: a count above zero runs that many
 * frames of the pace's own length, while zero holds the world except for one live tree. Setup
 * builds two identical counters, one outside that tree and one inside it, and installs the pace.
 * The tests then set FramesPerStep, step the world and compare the counters with the values noted
 * before.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Timing;

public class FramePaceTests
{
    private sealed class Counter : Component
    {
        public int Updates, LateUpdates, FixedSteps, RoutineSteps, KeyPresses;
        protected internal override void Update()
        {
            Updates++;
            // Counts frames that see Space as newly pressed, which exposes a press repeated across
            // the frames of one step.
            if (World.Input.GetKeyDown(Key.Space)) KeyPresses++;
        }
        protected internal override void LateUpdate() => LateUpdates++;
        protected internal override void FixedUpdate() => FixedSteps++;

        /// <summary>
        /// Never ends, so RoutineSteps rises by one each time the world resumes the routine.
        /// </summary>
        public IEnumerator Frames()
        {
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }
    }

    private static (World world, Counter run, Counter live, FramePace pace) Setup()
    {
        var world = TestWorlds.Create();
        var run = world.CreateObject("Run").AddComponent<Counter>();
        var controls = world.CreateObject("Controls");
        // The counter sits on a child of Controls, while the pace is given Controls itself, so the
        // tests cover the whole tree and not just its root.
        var live = world.CreateObject("Button", controls.Transform).AddComponent<Counter>();
        // This ordinary step runs before the pace is installed, so the counters are already
        // moving; tests must compare differences, not totals.
        world.Step(1f / 60f);
        run.StartCoroutine(run.Frames());
        live.StartCoroutine(live.Frames());
        var pace = new FramePace(1f / 60f, controls);
        world.Pace = pace;
        return (world, run, live, pace);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_paced_step_runs_its_frames_at_their_own_length_whatever_the_host_passes(int frames)
    {
        var (world, run, _, pace) = Setup();
        pace.FramesPerStep = frames;
        int ended = 0;
        world.FrameEnded += () => ended++;
        long before = world.Time.MovedFrameCount;
        double time = world.Time.Time;
        int updates = run.Updates;
        world.Input.SetKey(Key.Space, true);
        // The 0.25 seconds passed here must not matter: with 4 frames, time moves by 4/60, about
        // 0.067 seconds.
        world.Step(0.25f);

        Assert.Equal(before + frames, world.Time.MovedFrameCount);
        Assert.Equal(frames, run.Updates - updates);
        Assert.Equal(frames, ended);
        Assert.Equal(time + frames / 60.0, world.Time.Time, 1e-6);
        // The host polled one press for the whole step: it is seen once, not once a frame.
        Assert.Equal(1, run.KeyPresses);
    }

    [Fact]
    public void A_held_step_moves_only_the_live_tree_and_counts_no_moved_frame()
    {
        var (world, run, live, pace) = Setup();
        pace.FramesPerStep = 0;
        int ended = 0;
        world.FrameEnded += () => ended++;
        var runBefore = (run.Updates, run.LateUpdates, run.FixedSteps, run.RoutineSteps);
        // Fixed steps are left out for the live counter, as this test claims nothing about them.
        var liveBefore = (live.Updates, live.LateUpdates, live.RoutineSteps);
        long moved = world.Time.MovedFrameCount;
        double time = world.Time.Time;
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);

        Assert.Equal(runBefore, (run.Updates, run.LateUpdates, run.FixedSteps, run.RoutineSteps));
        Assert.Equal((liveBefore.Updates + 30, liveBefore.LateUpdates + 30, liveBefore.RoutineSteps + 30), (live.Updates, live.LateUpdates, live.RoutineSteps));
        Assert.Equal(moved, world.Time.MovedFrameCount);
        // Compared exactly, without a tolerance, because a held step must add nothing at all to
        // the time.
        Assert.Equal(time, world.Time.Time);
        Assert.Equal(0, ended);

        // Going on again, the run takes up where it stood.
        pace.FramesPerStep = 1;
        world.Step(1f / 60f);
        // One more update, not 31: the held steps are not made up for.
        Assert.Equal(runBefore.Updates + 1, run.Updates);
        Assert.Equal(moved + 1, world.Time.MovedFrameCount);
    }
}
