/*
 * Tests clip playback, the animator state machine and particles by stepping a headless world
 * through frames of a chosen length, then reading poses, event calls and state names. Figure
 * builds the small hierarchy that the clips address by path and puts an EventSink on its root, so
 * a fired clip event shows up as an entry in Calls. Expected values follow from frame count times
 * frame length, so changing either one moves the assertions. Three tests also read the thread's
 * allocation counter around a play or a change of state; they warm that code path up first and
 * assert after the second reading.
 */
using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// Clip events reach these methods through the name given to AddEvent, so renaming Step or Done
    /// breaks the tests without a compile error. The sink sits on the same object as the player or
    /// animator.
    /// </summary>
    private sealed class EventSink : Component
    {
        public List<string> Calls = new();
        public void Step(string foot) => Calls.Add(foot);
        public void Done() => Calls.Add("done");
    }

    /// <summary>
    /// The arm rises to 1 at 0.5 s and is back at 0 at 1 s, so the loop closes without a jump. The
    /// events lie at 0.25 and 0.75, between the 0.1 s frames, so rounding of the clock cannot
    /// decide on which side of a frame they fall.
    /// </summary>
    private static AnimationClip RunClip() => new AnimationClip("run", WrapMode.Loop)
        .AddPosition("Body/Arm", [0f, 0.5f, 1f], [Vector3.Zero, new Vector3(0, 1, 0), Vector3.Zero])
        .AddEvent(0.25f, "Step", "left")
        .AddEvent(0.75f, "Step", "right");

    /// <summary>
    /// The names Body and Arm must match the clips' path "Body/Arm", which starts below the hero
    /// and leaves the hero's own name out.
    /// </summary>
    private static (HeadlessHost Host, GameObject Hero, EventSink Sink, Transform Arm) Figure()
    {
        var host = TestWorlds.Host(0.1f);
        var hero = host.World.CreateObject("hero");
        var body = host.World.CreateObject("Body", hero.Transform);
        var arm = host.World.CreateObject("Arm", body.Transform);
        var sink = hero.AddComponent<EventSink>();
        return (host, hero, sink, arm.Transform);
    }

    [Fact]
    public void Looping_clip_poses_its_path_and_fires_each_event_once_per_pass()
    {
        var (host, hero, sink, arm) = Figure();
        var player = hero.AddComponent<AnimationPlayer>();
        player.AddClip(RunClip());
        player.Play("run");
        host.RunFrames(5); // t = 0.5
        Assert.Equal(1f, arm.LocalPosition.Y, 3);
        Assert.Equal(["left"], sink.Calls);
        host.RunFrames(15); // t = 2.0: two full passes
        Assert.Equal(["left", "right", "left", "right"], sink.Calls);
        host.FrameTime = 2.5f; // one long frame spanning more than two passes still fires each event per pass
        // The ceiling on a frame's time step has to lie above 2.5, or the long frame could be cut
        // short and pass fewer events.
        host.World.Time.MaximumDeltaTime = 10f;
        host.RunFrame();
        // Time runs from 2.0 to 4.5, passing left and right twice (2.25, 2.75, 3.25, 3.75) and
        // left once more at 4.25: five calls on top of the four before.
        Assert.Equal(9, sink.Calls.Count);
    }

    [Fact]
    public void Once_clip_stops_at_its_end_and_play_replaces_the_current_clip()
    {
        var (host, hero, sink, arm) = Figure();
        var player = hero.AddComponent<AnimationPlayer>();
        // The event sits exactly on the last key, so this also checks that a clip that ends still
        // fires what lies at its end.
        player.AddClip(new AnimationClip("jump").AddPosition("Body/Arm", [0f, 0.3f], [Vector3.Zero, new Vector3(2, 0, 0)]).AddEvent(0.3f, "Done"));
        player.AddClip(RunClip());
        player.Play("jump");
        Assert.True(player.IsPlaying("jump"));
        // Four frames make 0.4 s, past the clip's 0.3 s end. The arm then holds the last key's
        // value, X = 2.
        host.RunFrames(4);
        Assert.False(player.IsPlaying());
        Assert.Equal(["done"], sink.Calls);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        player.Play("run");
        player["run"]!.Speed = 2f;
        host.RunFrames(1);
        Assert.True(player.IsPlaying("run"));
        // One 0.1 s frame at speed 2 moves the clip's time by 0.2.
        Assert.Equal(0.2f, player["run"]!.Time, 4);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Copies_of_a_figure_play_their_clips_apart_and_the_first_play_of_a_copy_allocates_nothing()
    {
        var (host, template, _, _) = Figure();
        template.AddComponent<AnimationPlayer>().AddClip(RunClip());
        var first = host.World.Instantiate(template);
        var second = host.World.Instantiate(template);
        var firstArm = first.Transform.Find("Body/Arm")!;
        var secondArm = second.Transform.Find("Body/Arm")!;
        var firstPlayer = first.GetComponent<AnimationPlayer>()!;
        var secondPlayer = second.GetComponent<AnimationPlayer>()!;
        // A third copy plays first, so the runtime's one-time work on the code path (compiling it) is not counted.
        host.World.Instantiate(template).GetComponent<AnimationPlayer>()!.Play("run");

        long before = GC.GetAllocatedBytesForCurrentThread();
        firstPlayer.Play("run");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunFrames(5); // t = 0.5: the arm at its top
        // Started after the frames have run, so this copy's time is still 0 while the first stands
        // at 0.5. A playback shared between copies would show the same time in both.
        secondPlayer.Play("run");

        Assert.Equal(0, allocated);
        Assert.Equal(1f, firstArm.LocalPosition.Y, 3);
        Assert.Equal(0f, secondArm.LocalPosition.Y, 3);
        Assert.Equal(0.5f, firstPlayer["run"]!.Time, 3);
        Assert.Equal(0f, secondPlayer["run"]!.Time, 3);
        // Playing the copies must leave the template's own playback of the clip switched off.
        Assert.False(template.GetComponent<AnimationPlayer>()!["run"]!.Enabled);
    }

    [Fact]
    public void State_machine_follows_triggers_and_exit_times_and_a_change_of_state_allocates_nothing()
    {
        var (host, hero, sink, _) = Figure();
        var open = new AnimationClip("open").AddEvent(0.2f, "Done");
        // The length puts the exit at 0.3 s, after the event at 0.2 s, so Done is called before
        // the state is left.
        open.Length = 0.3f;
        // A null source lets TriOpen open the box from whichever state is current: the test fires
        // it from Idle and later from Shown.
        var controller = new AnimatorController("box")
            .AddState("Idle", null)
            .AddState("Open", open)
            .AddState("Shown", null)
            .OnTrigger(null, "Open", "TriOpen")
            .AfterExit("Open", "Shown");
        var animator = hero.AddComponent<Animator>();
        animator.Controller = controller;
        // Assigning the controller enters the first state added at once, with no frame run.
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("TriOpen");
        host.RunFrame();
        Assert.Equal("Open", animator.CurrentStateName);
        // Taking the transition uses the trigger up; left set, it could open the box again.
        Assert.False(animator.IsTriggerSet("TriOpen"));
        host.RunFrames(3);
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.Equal(["done"], sink.Calls);

        // Round again: the states' playbacks exist now, so moving between them makes nothing new (a hero on the
        // menu changes state every few seconds).
        animator.SetTrigger("TriOpen");
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_copy_s_first_trigger_and_entry_allocate_nothing_move_only_the_copy_and_keep_the_pose_it_has_then()
    {
        // The curve drives rotation about Z alone, from 0 to 40 degrees in 0.3 s, which leaves X
        // free to show whether the pose set by other code survives.
        var wave = new AnimationClip("wave").AddCurve("Body/Arm", AnimatedProperty.RotationZ,
            AnimationCurve.Eased([new Keyframe(0f, 0f), new Keyframe(0.3f, 40f)]));
        var controller = new AnimatorController("gesture")
            .AddState("Still", null)
            .AddState("Wave", wave)
            .OnTrigger("Still", "Wave", "TriPlay");
        (HeadlessHost Host, Animator Original, Animator Copy, Transform Arm) Started()
        {
            var (host, hero, _, _) = Figure();
            var original = hero.AddComponent<Animator>();
            original.Controller = controller;
            // Made under a parent, as the menu places its hero: the copy starts as it joins the parent, before it
            // is told it is a copy.
            var copy = host.World.Instantiate(hero, host.World.CreateObject("stage").Transform);
            var arm = copy.Transform.Find("Body/Arm")!;
            host.RunFrame();
            // Posed by other code after the machine started: the axes the clip leaves alone keep this.
            arm.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            return (host, original, copy.GetComponent<Animator>()!, arm);
        }
        // A first figure plays first, so the runtime's one-time work on the code path (compiling it) is not counted.
        var warm = Started();
        // The warm-up follows the same steps as the measured part, so what is compiled on first
        // use is compiled here.
        warm.Copy.SetTrigger("TriPlay");
        warm.Host.RunFrame();
        var (host, original, animator, arm) = Started();

        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("TriPlay");
        host.RunFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both animators share one controller object, yet the trigger moves the copy alone:
        // current state and set triggers belong to the animator.
        Assert.Equal(("Wave", "Still"), (animator.CurrentStateName, original.CurrentStateName));
        Assert.False(original.IsTriggerSet("TriPlay"));
        Assert.Equal(0, allocated);
        Assert.Equal(30f, arm.LocalEulerAngles.X, 2);
        host.RunFrames(3);
        Assert.Equal(40f, arm.LocalEulerAngles.Z, 2);
        Assert.Equal(30f, arm.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void Unscaled_state_machine_runs_while_paused()
    {
        var (host, hero, sink, _) = Figure();
        var clip = new AnimationClip("count").AddEvent(0.5f, "Done");
        var scaled = hero.AddComponent<Animator>();
        scaled.Controller = new AnimatorController("a").AddState("Count", clip);
        var other = host.World.CreateObject("other");
        var otherSink = other.AddComponent<EventSink>();
        var unscaled = other.AddComponent<Animator>();
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Both animators get the same controller, so the update mode is the difference under test.
        // Ten frames of 0.1 s pass the event at 0.5 s on the unscaled clock, while the scaled
        // clock stands still at a time scale of 0.
        unscaled.Controller = scaled.Controller;
        host.World.Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Empty(sink.Calls);
        Assert.Equal(["done"], otherSink.Calls);
    }

    [Fact]
    public void Particles_are_born_live_their_life_and_die()
    {
        var host = TestWorlds.Host(0.05f);
        var fx = host.World.CreateObject("fx").AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.EmissionRate = 0f;
        fx.Burst = 10;
        fx.Duration = 0.1f;
        fx.Lifetime = new Vector2(0.5f, 0.5f);
        fx.Play();
        // The burst is born inside Play, before a frame has run; with an emission rate of 0
        // nothing else adds particles.
        Assert.Equal(10, fx.ParticleCount);
        host.RunFrames(5);
        // Five frames of 0.05 s are 0.25 s, half of the 0.5 s life. Six more reach 0.55 s, when
        // the particles have died and the 0.1 s duration is long over.
        Assert.True(fx.ParticleCount == 10 && fx.Particles[0].LifeFraction > 0.4f);
        host.RunFrames(6);
        Assert.False(fx.IsShowing);
    }
}
