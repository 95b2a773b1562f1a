namespace Zorvik.Contract.Replays;

/// <summary>
/// What the run stood at, at the end of a tick: the score, coins and distance a player sees, and a digest of
/// the run's whole state. A re-simulation that reaches the same tick must find all four equal; one that does
/// not is playing another run.
/// </summary>
/// <param name="tick">The tick the checkpoint was taken at the end of.</param>
/// <param name="score">The run's score, rounded to the nearest whole point.</param>
/// <param name="coins">Coins collected in the run.</param>
/// <param name="distance">Distance run, in millimetres of track.</param>
/// <param name="digest">The first 64 bits of the run state's SHA-256.</param>
public readonly record struct ReplayCheckpoint(int tick, long score, int coins, long distance, ulong digest)
{
    /// <summary>The digest as 16 hexadecimal digits, the form printed and compared by people.</summary>
    public string DigestText => digest.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Distance in whole metres.</summary>
    public long Metres => distance / 1000;
}
