/*
 * Tests when the world calls a component's lifecycle methods, timers and coroutines, and how
 * destroying, deactivating and disabling change that. Recorder writes a word to Log from each
 * callback, so a test runs some frames and compares the words and their order. Tests often clear
 * the log between steps so that later assertions see just the calls of the frames that follow.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Start queues a timer with no delay and, if StartRoutine is set, a coroutine. StartRoutine
    /// therefore has to be set before the first frame runs Start.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = new();
        public bool StartRoutine;
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start()
        {
            Log.Add("Start");
            Invoke(nameof(Timed), 0f);
            if (StartRoutine) StartCoroutine(Body());
        }
        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void AnimationUpdate() => Log.Add("Animation");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
        private void Timed() => Log.Add("Timed");

        /// <summary>
        /// Runs up to the yield inside StartCoroutine itself, so Routine0 follows Start directly;
        /// the rest waits for the next frame.
        /// </summary>
        private IEnumerator Body()
        {
            Log.Add("Routine0");
            yield return null;
            Log.Add("Routine1");
        }
    }

    [Fact]
    public void One_frame_runs_the_phases_in_order()
    {
        var host = TestWorlds.Host(0.02f);
        var log = new List<string>();
        // Build holds back Awake until the scene is complete, which leaves time to swap in the
        // outer log and set StartRoutine before the first callback.
        host.World.Build(() =>
        {
            var go = host.World.CreateObject("a");
            var r = go.AddComponent<Recorder>();
            r.Log = log;
            r.StartRoutine = true;
            Assert.Empty(log); // nothing wakes while the scene is being built
        });
        Assert.Equal(["Awake", "OnEnable"], log);
        log.Clear();
        host.RunFrame();
        // The zero-delay timer fires in the same frame, after Update and before the animation
        // phase.
        Assert.Equal(["Start", "Routine0", "FixedUpdate", "Update", "Timed", "Animation", "LateUpdate"], log);
        log.Clear();
        host.RunFrame();
        // A coroutine that yielded null resumes after Update and before animation. Start and the
        // timer do not come again.
        Assert.Equal(["FixedUpdate", "Update", "Routine1", "Animation", "LateUpdate"], log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_reads_as_none()
    {
        var host = TestWorlds.Host();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent.Transform);
        var rec = child.AddComponent<Recorder>();
        var log = rec.Log;
        host.World.Destroy(parent);
        Assert.True(parent != null); // still there until the frame ends
        host.RunFrame();
        Assert.True(parent == null);
        // The variables still hold their objects; it is the engine's own equality, and the
        // conversion to bool below, that report a destroyed one as none. The child goes with its
        // parent.
        Assert.True(child == null);
        Assert.False(rec);
        Assert.Equal(["OnDisable", "OnDestroy"], log.Where(l => l.StartsWith("On", StringComparison.Ordinal) && l != "OnEnable"));
        Assert.Null(host.World.Find("child"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_scaled_time()
    {
        var host = TestWorlds.Host(0.1f);
        var go = host.World.CreateObject("x");
        // The delay of 0.45 s falls between two frames: after four frames of 0.1 s the object is
        // still there, after the fifth it is gone. The twenty frames at a time scale of 0 count
        // for nothing.
        host.World.Destroy(go, 0.45f);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(20);
        Assert.True(go);
        host.World.Time.TimeScale = 1f;
        host.RunFrames(4);
        Assert.True(go);
        host.RunFrames(1);
        Assert.False(go);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var host = TestWorlds.Host();
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent.Transform);
        var rec = child.AddComponent<Recorder>();
        var log = rec.Log;
        rec.StartRoutine = true;
        host.RunFrame(); // Start, Routine0
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; it is inactive through its parent, and so comes back
        // when the parent does.
        Assert.True(child.ActiveSelf);
        log.Clear();
        host.RunFrames(3);
        Assert.DoesNotContain(log, l => l is "Update" or "Routine1");
        parent.SetActive(true);
        host.RunFrame();
        Assert.Contains("Update", log);
        // Deactivation ends a coroutine for good. It does not carry on from its yield when the
        // object is active again.
        Assert.DoesNotContain("Routine1", log);
        Assert.Equal(1, log.Count(l => l == "OnEnable"));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled()
    {
        var host = TestWorlds.Host();
        var go = host.World.CreateObject("x");
        var rec = go.AddComponent<Recorder>();
        var log = rec.Log;
        // Start has not run yet at this point, as it waits for a frame. While the component is
        // disabled it stays pending, and it runs once after enabling.
        rec.Enabled = false;
        host.RunFrames(2);
        Assert.DoesNotContain("Start", log);
        rec.Enabled = true;
        host.RunFrame();
        Assert.Equal(1, log.Count(l => l == "Start"));
    }

    [Fact]
    public void Send_message_calls_the_named_operation_with_its_argument()
    {
        var world = TestWorlds.Create();
        var go = world.CreateObject("receiver");
        var r = go.AddComponent<MessageReceiver>();
        // The result is the number of receivers called. A name that nothing answers to gives 0 and
        // no exception.
        Assert.Equal(1, go.SendMessage("OnChannel", "hello"));
        Assert.Equal(0, go.SendMessage("Missing", "x"));
        Assert.Equal("hello", r.Got);
    }

    private sealed class MessageReceiver : Component
    {
        public string? Got;
        public void OnChannel(string value) => Got = value;
    }
}
