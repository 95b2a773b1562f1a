namespace Zorvik.Engine.Timing;

/// <summary>Waits for a number of scaled seconds (so it stands still while the game is paused).</summary>
public sealed class WaitForSeconds : IYieldInstruction
{
    private readonly float _seconds;
    private double _until = double.NaN;

    public WaitForSeconds(float seconds) => _seconds = seconds;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(_until)) _until = time.Time + _seconds;
        if (time.Time + 1e-9 < _until) return true;
        _until = double.NaN;
        return false;
    }
}
