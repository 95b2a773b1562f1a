namespace Zorvik.Server.Rooms;

/// <summary>Lets at most a given number of frames pass in any one-second span; the rest are dropped.</summary>
public sealed class FrameRateGate(int framesPerSecond, TimeProvider clock)
{
    private readonly long[] _passed = new long[framesPerSecond];
    private int _count;
    private int _oldest;

    public bool TryPass()
    {
        var now = clock.GetTimestamp();
        if (_count < _passed.Length)
        {
            _passed[(_oldest + _count) % _passed.Length] = now;
            _count++;
            return true;
        }
        if (clock.GetElapsedTime(_passed[_oldest], now) < TimeSpan.FromSeconds(1))
            return false;
        _passed[_oldest] = now;
        _oldest = (_oldest + 1) % _passed.Length;
        return true;
    }
}
