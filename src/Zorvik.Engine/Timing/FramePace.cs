using Zorvik.Engine.Core;

namespace Zorvik.Engine.Timing;

/// <summary>
/// A pace the world keeps in place of the host's frame time: each <see cref="World.Step"/> runs
/// <see cref="FramesPerStep"/> frames of <see cref="FrameSeconds"/> each, whatever time the host passed; at 0
/// it runs a held frame, in which nothing goes on but the tree under <see cref="Live"/> (its controls and what
/// they read of the pointer and keys). A watched replay sets one: its run goes at the recorded frame length,
/// one, two or four frames a step, and stands still while paused without a frame of the run going by.
/// </summary>
public sealed class FramePace(float frameSeconds, GameObject live)
{
    public float FrameSeconds { get; } = frameSeconds > 0f ? frameSeconds : throw new ArgumentOutOfRangeException(nameof(frameSeconds));

    /// <summary>What still goes on in a held frame.</summary>
    public GameObject Live { get; } = live;

    /// <summary>Frames of <see cref="FrameSeconds"/> each step runs; 0 holds.</summary>
    public int FramesPerStep { get; set; } = 1;
}
