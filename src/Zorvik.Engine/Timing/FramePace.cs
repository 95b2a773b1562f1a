using Zorvik.Engine.Core;

namespace Zorvik.Engine.Timing;

/// <summary>
/// A pace the world keeps in place of the host's frame time: each <see cref="World.Step"/> runs
/// <see cref="FramesPerStep"/> frames of <see cref="FrameSeconds"/> each, whatever time the host passed; at 0
/// it runs a held frame, in which nothing goes on but the trees under the live objects (controls, and what
/// they read of the pointer and keys). A watched replay sets one: its run goes at the recorded frame length,
/// one, two or four frames a step, and stands still while paused without a frame of the run going by.
/// </summary>
public sealed class FramePace
{
    private readonly Transform[] live;

    /// <param name="live">What still goes on in a held frame.</param>
    public FramePace(float frameSeconds, params GameObject[] live)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        this.live = Array.ConvertAll(live, o => o.Transform);
        GoesOn = GoesOnWhileHeld;
    }

    public float FrameSeconds { get; }

    /// <summary>Frames of <see cref="FrameSeconds"/> each step runs; 0 holds.</summary>
    public int FramesPerStep { get; set; } = 1;

    /// <summary>Whether a component takes its turn in a held frame.</summary>
    internal Predicate<Component> GoesOn { get; }

    private bool GoesOnWhileHeld(Component c)
    {
        var t = c.GameObject.Transform;
        foreach (var root in live)
        {
            if (t.IsChildOf(root)) return true;
        }
        return false;
    }
}
