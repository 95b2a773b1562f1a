namespace Zorvik.Engine.Timing;

/// <summary>Waits for a number of unscaled seconds; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime : IYieldInstruction
{
    private readonly float _seconds;
    private double _until = double.NaN;

    public WaitForSecondsRealtime(float seconds) => _seconds = seconds;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(_until)) _until = time.UnscaledTime + _seconds;
        if (time.UnscaledTime + 1e-9 < _until) return true;
        _until = double.NaN;
        return false;
    }
}
