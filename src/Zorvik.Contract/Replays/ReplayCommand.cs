namespace Zorvik.Contract.Replays;

/// <summary>A command and the tick of the run it took effect on.</summary>
/// <param name="tick">Ticks since the run began: the run is stepped at a fixed <see cref="ReplayFormat.ticksPerSecond"/>
/// frames a second, and a command acts in its tick's input phase.</param>
public readonly record struct ReplayCommand(int tick, RunCommand command);
