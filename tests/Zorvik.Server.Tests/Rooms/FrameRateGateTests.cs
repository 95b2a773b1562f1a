/*
 * Drives a FrameRateGate with a fake clock, so the pace of frames is exact and no real time
 * passes. Each step asks TryPass first and advances the clock afterwards.
 */
using Microsoft.Extensions.Time.Testing;
using Zorvik.Server.Rooms;

namespace Zorvik.Server.Tests.Rooms;

public sealed class FrameRateGateTests
{
    [Fact]
    public void No_one_second_span_lets_more_than_the_limit_through()
    {
        var clock = new FakeTimeProvider();
        var gate = new FrameRateGate(10, clock);
        var passedAt = new List<TimeSpan>();

        // Offered at 40 a second for three seconds.
        for (var step = 0; step < 120; step++)
        {
            if (gate.TryPass())
                passedAt.Add(TimeSpan.FromMilliseconds(step * 25));
            clock.Advance(TimeSpan.FromMilliseconds(25));
        }

        Assert.InRange(passedAt.Count, 28, 30);
        // Passes i - 10 and i enclose eleven frames; if they are at least a second apart, no
        // shorter span holds more than ten.
        for (var i = 10; i < passedAt.Count; i++)
            Assert.True(passedAt[i] - passedAt[i - 10] >= TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Frames_at_the_allowed_pace_all_pass()
    {
        var clock = new FakeTimeProvider();
        var gate = new FrameRateGate(10, clock);

        var passed = 0;
        // At 100 ms a step, the eleventh frame comes exactly 1000 ms after the first and must
        // still pass.
        for (var step = 0; step < 50; step++)
        {
            passed += gate.TryPass() ? 1 : 0;
            clock.Advance(TimeSpan.FromMilliseconds(100));
        }

        Assert.Equal(50, passed);
    }
}
