namespace Zorvik.Engine.Timing;

/// <summary>Waits for a number of seconds on one of the game's clocks, counted from the first check (a routine
/// checks it as it is yielded); once over it starts afresh, so one instance may be yielded again.</summary>
public abstract class SecondsWait : IYieldInstruction
{
    private readonly float _seconds;
    private double _until = double.NaN;

    protected SecondsWait(float seconds) => _seconds = seconds;

    /// <summary>The clock the seconds are counted on.</summary>
    protected abstract double Now(GameTime time);

    public bool KeepWaiting(GameTime time)
    {
        double now = Now(time);
        if (double.IsNaN(_until)) _until = now + _seconds;
        if (now + 1e-9 < _until) return true;
        _until = double.NaN;
        return false;
    }
}
