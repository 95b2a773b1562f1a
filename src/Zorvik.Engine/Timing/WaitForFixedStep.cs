namespace Zorvik.Engine.Timing;

/// <summary>Resumes the routine right after the next fixed step's physics (so it stands still while paused).</summary>
public sealed class WaitForFixedStep
{
    public static readonly WaitForFixedStep Instance = new();

    private WaitForFixedStep() { }
}
