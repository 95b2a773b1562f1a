namespace Zorvik.Engine.Timing;

/// <summary>Waits for a number of scaled seconds (so it stands still while the game is paused).</summary>
public sealed class WaitForSeconds(float seconds) : SecondsWait(seconds)
{
    protected override double Now(GameTime time) => time.Time;
}
