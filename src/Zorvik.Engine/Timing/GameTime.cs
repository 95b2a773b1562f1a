namespace Zorvik.Engine.Timing;

/// <summary>
/// The world's clock. Scaled time follows <see cref="TimeScale"/> (0 stops fixed steps and scaled timers while
/// frames still run); unscaled time follows the host's frame time. Inside a fixed step <see cref="DeltaTime"/>
/// reads the fixed step, as physics code expects.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>The fixed physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest scaled frame the world will simulate at once; a longer stall is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame (or the fixed step while inside one).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the world started, unaffected by the time scale.</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    /// <summary>Frames run, held ones included (see <see cref="FramePace"/>).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Frames that moved the world: <see cref="FrameCount"/> less the held frames, in which only the
    /// live part of the world went on.</summary>
    public long MovedFrameCount => FrameCount - HeldFrameCount;

    /// <summary>Held frames run since the world started.</summary>
    public long HeldFrameCount { get; private set; }

    /// <summary>Number of fixed steps run since the world started.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    private double _fixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = MathF.Min(unscaledDelta * _timeScale, MaximumDeltaTime);
        Time += FrameDeltaTime;
        _fixedAccumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>A held frame: real time goes on, scaled time and the fixed steps do not.</summary>
    internal void BeginHeldFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = 0f;
        FrameCount++;
        HeldFrameCount++;
    }

    /// <summary>The next fixed step falls a whole step from now, whatever part of one had built up: a run that
    /// begins here has its fixed steps on the same frames however long the world ran before.</summary>
    public void RestartFixedSteps() => _fixedAccumulator = 0;

    /// <summary>True while another fixed step is due this frame; advances fixed time when it is.</summary>
    internal bool TakeFixedStep()
    {
        // A small tolerance keeps 50 steps per scaled second exact despite float frame times.
        if (_fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
        return true;
    }
}
