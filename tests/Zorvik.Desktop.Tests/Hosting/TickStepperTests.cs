using Zorvik.Contract.Replays;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Tests.Hosting;

public sealed class TickStepperTests
{
    /// <summary>Notes, tick by tick, whether the tick saw Space go down.</summary>
    private sealed class KeyProbe : Component
    {
        public readonly List<bool> seen = [];
        protected override void Update() => seen.Add(World.Input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void Frames_of_any_length_run_the_whole_ticks_they_cover_and_a_press_reaches_exactly_one_tick()
    {
        var world = new World();
        var probe = world.CreateObject("Probe").AddComponent<KeyProbe>();
        var stepper = new TickStepper(world);
        const float tick = ReplayFormat.tickSeconds;

        // A fast display's short frames: the press of a frame that ran no tick waits for the next tick.
        world.Input.SetKey(Key.Space, true);
        Assert.Equal(0, stepper.Advance(tick * 0.4f));
        Assert.Equal(1, stepper.Advance(tick * 0.7f));
        Assert.Equal([true], probe.seen);
        // A slow frame runs several ticks; only the first sees a new press.
        world.Input.SetKey(Key.Space, false);
        world.Input.SetKey(Key.Space, true);
        Assert.Equal(3, stepper.Advance(tick * 2.95f));
        Assert.Equal([true, true, false, false], probe.seen);
        // A frame a little early or late at the tick rate still runs one tick.
        Assert.Equal([1, 1, 1, 1], new[] { 0.99f, 1.02f, 0.98f, 1.01f }.Select(f => stepper.Advance(tick * f)));
        // A stall runs at most its share and the rest is let go: the next frame is an ordinary one.
        Assert.Equal(TickStepper.MaxTicksPerFrame, stepper.Advance(2f));
        Assert.Equal(1, stepper.Advance(tick));
        Assert.Equal(1 + 3 + 4 + TickStepper.MaxTicksPerFrame + 1, stepper.Ticks);
        Assert.Equal(stepper.Ticks, world.Time.FrameCount);
    }
}
