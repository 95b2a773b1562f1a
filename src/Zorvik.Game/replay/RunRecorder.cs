using Zorvik.Game.flow;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>Collects one run as it is played: its commands as they act, a checkpoint every two seconds and at
/// the end, and the hero's path for ghosts.</summary>
public sealed class RunRecorder(ReplayHeader header)
{
    // Room for a five-minute run from the start, so that a run's lists do not grow (and copy themselves)
    // while it is played.
    private const int roomedTicks = 5 * 60 * ReplayFormat.ticksPerSecond;

    private readonly List<ReplayCommand> commands = new(roomedTicks / ReplayFormat.ticksPerSecond * 2);
    private readonly List<ReplayCheckpoint> checkpoints = new(roomedTicks / ReplayFormat.checkpointTicks + 1);
    private readonly List<GhostSample> path = new(roomedTicks / ReplayFormat.ghostSampleTicks + 1);

    public ReplayHeader header { get; } = header;

    public void Note(int tick, RunCommand command) => commands.Add(new ReplayCommand(tick, command));

    /// <summary>The end of a tick: a checkpoint when one is due, a ghost sample when one is due.</summary>
    public void EndOfTick(int tick, PageMainGame page)
    {
        if (tick % ReplayFormat.ghostSampleTicks == 0) path.Add(GhostPath.Sample(tick, page));
        if (tick > 0 && tick % ReplayFormat.checkpointTicks == 0) checkpoints.Add(RunCheckpoints.Take(tick, page));
    }

    /// <summary>The run is over at <paramref name="tick"/>: its final checkpoint, and the whole replay.</summary>
    public Replay Finish(int tick, PageMainGame page)
    {
        if (checkpoints.Count > 0 && checkpoints[^1].tick == tick) checkpoints.RemoveAt(checkpoints.Count - 1);
        checkpoints.Add(RunCheckpoints.Take(tick, page));
        return new Replay(header, commands.ToArray(), checkpoints.ToArray(), path.ToArray());
    }
}
