using Zorvik.Contract.Replays;
using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Steps a world in fixed ticks of <see cref="ReplayFormat.tickSeconds"/> from the window's real frame times, so
/// that a run played in the window is the run its replay re-simulates, whatever the display's rate or a frame's
/// hitch. Each frame adds its time to what is owed and runs the whole ticks it covers: none on a fast display's
/// short frame, several after a slow one, at most <see cref="MaxTicksPerFrame"/> (a longer stall is dropped, as a
/// game pauses rather than racing to catch up). The input polled before <see cref="Advance"/> is seen by its
/// first tick only: the edges (a key gone down, a click) are cleared once a tick has read them, and kept for the
/// next frame when no tick ran.
/// </summary>
public sealed class TickStepper(World world)
{
    /// <summary>The most ticks one frame runs: a tenth of a second of play, after a stall or on a machine too
    /// slow for the tick rate (which then plays slower instead of falling further behind with every frame).</summary>
    public const int MaxTicksPerFrame = 6;

    /// <summary>How early a tick may start: a display at the tick rate, whose frames come a little early or late,
    /// then runs one tick a frame instead of now none, now two.</summary>
    private const double Slack = 0.002;

    private double owed;

    /// <summary>Ticks run so far.</summary>
    public long Ticks { get; private set; }

    /// <summary>Runs the ticks <paramref name="frameSeconds"/> of real time add up to; returns how many ran.</summary>
    public int Advance(float frameSeconds)
    {
        if (float.IsFinite(frameSeconds) && frameSeconds > 0f) owed += frameSeconds;
        int ran = 0;
        while (owed + Slack >= ReplayFormat.tickSeconds && ran < MaxTicksPerFrame && !world.QuitRequested)
        {
            world.Step(ReplayFormat.tickSeconds);
            world.Input.BeginFrame();
            owed -= ReplayFormat.tickSeconds;
            ran++;
        }
        // What a stall owes beyond the frame's share is let go.
        if (ran == MaxTicksPerFrame) owed = Math.Min(owed, 0);
        Ticks += ran;
        return ran;
    }
}
