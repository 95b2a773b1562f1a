namespace Zorvik.Engine.Timing;

/// <summary>Waits for a number of unscaled seconds; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : SecondsWait(seconds)
{
    protected override double Now(GameTime time) => time.UnscaledTime;
}
