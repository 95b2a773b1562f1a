/*
 * Checks timed calls and coroutines of a component against scaled and unscaled time. Setup gives a
 * host whose frames last 0.1 seconds and a Counter that records ticks, single calls, fixed steps
 * and the marks its routines leave. Each test starts calls or routines, sets the time scale where
 * it matters, runs frames and compares the counts, which follow from the frame length.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Timing;

public class TimedCallsAndRoutinesTests
{
    private sealed class Counter : Component
    {
        public int Ticks, Once, FixedSteps;
        public List<string> Marks = new();
        public void Tick() => Ticks++;
        public void Fire() => Once++;
        protected internal override void FixedUpdate() => FixedSteps++;

        /// <summary>
        /// The first wait runs on scaled time and the second on real time, so the marks tell which
        /// clock moved.
        /// </summary>
        public IEnumerator Waits()
        {
            yield return new WaitForSeconds(0.5f);
            Marks.Add("scaled");
            yield return new WaitForSecondsRealtime(0.5f);
            Marks.Add("unscaled");
        }

        /// <summary>
        /// Yielding another enumerator makes this routine wait until that one has ended.
        /// </summary>
        public IEnumerator Outer()
        {
            yield return Inner();
            Marks.Add("after-inner");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add("inner");
        }
    }

    private static (Zorvik.Engine.Hosting.HeadlessHost Host, Counter C) Setup()
    {
        var host = TestWorlds.Host(0.1f);
        var c = host.World.CreateObject("c").AddComponent<Counter>();
        return (host, c);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_scaled_timers_but_not_frames()
    {
        var (host, c) = Setup();
        c.InvokeRepeating(nameof(Counter.Tick), 0.2f, 0.2f);
        c.Invoke(nameof(Counter.Fire), 0.3f);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(50);
        // The 50 frames would span 5 seconds at normal scale, well past both delays.
        Assert.Equal((0, 0, 0), (c.Ticks, c.Once, c.FixedSteps));
        Assert.Equal(50, host.World.Time.FrameCount);
        host.World.Time.TimeScale = 1f;
        host.RunFrames(10); // one scaled second
        // One scaled second brings ticks at 0.2, 0.4, 0.6, 0.8 and 1.0, and 50 fixed steps, so one
        // step is 0.02 seconds. The paused frames added nothing.
        Assert.Equal(5, c.Ticks);
        Assert.Equal(1, c.Once);
        Assert.Equal(50, c.FixedSteps);
    }

    [Fact]
    public void Cancel_by_name_keeps_other_calls_and_is_invoking_tells()
    {
        var (host, c) = Setup();
        c.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.1f);
        c.Invoke(nameof(Counter.Fire), 0.5f);
        Assert.True(c.IsInvoking(nameof(Counter.Fire)));
        c.CancelInvoke(nameof(Counter.Tick));
        Assert.False(c.IsInvoking(nameof(Counter.Tick)));
        host.RunFrames(10);
        Assert.Equal((0, 1), (c.Ticks, c.Once));
        // Without a name it asks about every call of the component: Tick was cancelled and Fire
        // has already run.
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Timed_calls_survive_disabling_and_die_with_the_component()
    {
        var (host, c) = Setup();
        c.Invoke(nameof(Counter.Fire), 0.2f);
        // Disabling does not cancel the call: it is due at 0.2 seconds, within the three frames.
        c.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(1, c.Once);
        c.Invoke(nameof(Counter.Fire), 0.2f);
        // Destroyed before the second call is due, so Once must stay at 1.
        host.World.Destroy(c.GameObject);
        host.RunFrames(5);
        Assert.Equal(1, c.Once);
    }

    [Fact]
    public void Invoking_an_unknown_operation_fails_at_once()
    {
        var (_, c) = Setup();
        // The name is looked up when the call is set, so a typing error shows here and not a
        // second later.
        Assert.Throws<MissingMethodException>(() => c.Invoke("NoSuchOperation", 1f));
    }

    [Fact]
    public void Scaled_waits_stop_during_pause_while_unscaled_waits_run_on()
    {
        var (host, c) = Setup();
        c.StartCoroutine(c.Waits());
        host.World.Time.TimeScale = 0f;
        host.RunFrames(20);
        Assert.Empty(c.Marks);
        host.World.Time.TimeScale = 1f;
        // Five frames make up the 0.5 scaled seconds. The real-time wait starts only then, so it
        // gained nothing from the 20 paused frames before.
        host.RunFrames(5);
        Assert.Equal(["scaled"], c.Marks);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(["scaled", "unscaled"], c.Marks);
    }

    [Fact]
    public void Nested_routines_run_to_the_end_before_the_outer_goes_on()
    {
        var (host, c) = Setup();
        var r = c.StartCoroutine(c.Outer());
        Assert.Empty(c.Marks);
        // One frame is enough for both marks: when the inner routine ends, the outer one goes on
        // in the same frame.
        host.RunFrame();
        Assert.Equal(["inner", "after-inner"], c.Marks);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Stopped_routine_never_resumes()
    {
        var (host, c) = Setup();
        var r = c.StartCoroutine(c.Waits());
        c.StopCoroutine(r);
        host.RunFrames(20);
        Assert.Empty(c.Marks);
        // A stopped routine also counts as done, so IsDone does not mean that it ran to its end.
        Assert.True(r.IsDone);
    }

    /// <summary>A frame that comes late runs a repeating call once, not once per missed period: a timer never
    /// bursts to catch up. Late by less than a period the calls stay on their grid; later than that, the next call
    /// comes a whole period after the late frame.</summary>
    [Theory]
    [InlineData(0.3f, 0.25f, new[] { 1, 1, 2, 2, 2, 3 })]
    [InlineData(0.1f, 0.25f, new[] { 3, 4, 5, 6, 7, 8 })]
    public void A_late_frame_runs_a_repeating_call_once_without_catching_up(float rate, float lateFrame, int[] ticksAfterEachFrame)
    {
        var (host, c) = Setup();
        c.InvokeRepeating(nameof(Counter.Tick), rate, rate);
        host.RunFrames(2);
        var ticks = new List<int>();

        // The late frame moves time from 0.2 to 0.45. At rate 0.3 the call due at 0.3 runs 0.15
        // late, less than a period, so the next stays at 0.6 and shows in the frame at 0.65. At
        // rate 0.1 the same delay exceeds a period, so the third tick comes now and the next at
        // 0.55, one per frame from there.
        host.World.Step(lateFrame);
        ticks.Add(c.Ticks);
        // Starts at 1 because the late frame has already given the first entry.
        for (int frame = 1; frame < ticksAfterEachFrame.Length; frame++)
        {
            host.RunFrame();
            ticks.Add(c.Ticks);
        }

        Assert.Equal(ticksAfterEachFrame, ticks);
    }
}
