namespace Zorvik.Contract.Replays;

/// <summary>
/// One recorded run: its header, the commands in tick order, the checkpoints in tick order (the last one at
/// the run's end tick holds the final score, coins, distance and digest) and the hero's path for ghosts.
/// </summary>
public sealed record Replay(
    ReplayHeader header,
    IReadOnlyList<ReplayCommand> commands,
    IReadOnlyList<ReplayCheckpoint> checkpoints,
    IReadOnlyList<GhostSample> path)
{
    /// <summary>The run's last tick: that of its final checkpoint.</summary>
    public int EndTick => checkpoints.Count > 0 ? checkpoints[^1].tick : 0;

    /// <summary>The final checkpoint: the run's result.</summary>
    public ReplayCheckpoint Final => checkpoints.Count > 0 ? checkpoints[^1] : default;

    /// <summary>Seconds of play.</summary>
    public double Seconds => EndTick / (double)ReplayFormat.ticksPerSecond;
}
