namespace Zorvik.Contract.Replays;

/// <summary>
/// Where the hero was at a tick: its distance along the track, its sideways place and its height, in
/// millimetres. A ghost is drawn from these; samples are taken every <see cref="ReplayFormat.ghostSampleTicks"/> ticks.
/// </summary>
public readonly record struct GhostSample(int tick, long distance, int x, int y);
