using System.Diagnostics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.content;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>What a re-simulation found.</summary>
/// <param name="matched">Every checkpoint, the final one included, was the recorded one.</param>
/// <param name="mismatch">Where and how the run went another way, when it did.</param>
/// <param name="reached">The run's last checkpoint as this game reached it (the final one when it matched).</param>
/// <param name="checkpointsMatched">Checkpoints that matched, of <paramref name="checkpoints"/>.</param>
/// <param name="gameSeconds">Seconds of play simulated.</param>
/// <param name="startSeconds">Seconds the fresh game took to load to its menu.</param>
/// <param name="runSeconds">Seconds the run's re-simulation took, from its first tick to its end.</param>
public sealed record ReplayVerdict(bool matched, string? mismatch, ReplayCheckpoint reached, int checkpointsMatched, int checkpoints, double gameSeconds, double startSeconds, double runSeconds)
{
    /// <summary>Seconds of play re-simulated per second of wall-clock time.</summary>
    public double Speed => gameSeconds / Math.Max(runSeconds, 1e-9);
}

/// <summary>
/// Plays a replay again in a fresh game without a window or sound, as fast as the processor allows, and says
/// whether it is the run it claims to be. The game's state is one per process, so a call takes it over: one
/// re-simulation at a time, and not inside a process that is showing the game.
/// </summary>
public static class ReplaySimulator
{
    private static readonly Lock one = new();

    /// <summary>The longest run a replay may claim: far beyond any real run, and a bound on what one file can
    /// make a verifier spend.</summary>
    public const int maxTicks = 4 * 60 * 60 * ReplayFormat.ticksPerSecond;

    /// <summary>
    /// A replay holds a checkpoint at every <see cref="ReplayFormat.checkpointTicks"/> ticks up to its end and
    /// ends within <see cref="maxTicks"/>: one that skips its checkpoints could keep a re-simulation going
    /// long past the point where it stopped being the recorded run.
    /// </summary>
    internal static void CheckShape(Replay replay)
    {
        var checkpoints = replay.checkpoints;
        if (replay.EndTick > maxTicks)
            throw new ReplayRefusedException($"This replay claims {ReplayPlayback.Clock(replay.EndTick)} of play, longer than any run, so it is not played.");
        for (int i = 0; i < checkpoints.Count - 1; i++)
        {
            if (checkpoints[i].tick != (i + 1) * ReplayFormat.checkpointTicks)
                throw new ReplayRefusedException($"This replay skips its checkpoints (one at tick {checkpoints[i].tick} where tick {(i + 1) * ReplayFormat.checkpointTicks} was due), so it is not played.");
        }
        int lastPeriodic = (checkpoints.Count - 1) * ReplayFormat.checkpointTicks;
        if (replay.EndTick < lastPeriodic || replay.EndTick > lastPeriodic + ReplayFormat.checkpointTicks)
            throw new ReplayRefusedException($"This replay skips its checkpoints (it ends at tick {replay.EndTick} after its last at tick {lastPeriodic}), so it is not played.");
    }

    /// <summary>
    /// A fresh game on <paramref name="seed"/> without a window, sound or stored progress, stepped in replay ticks
    /// and loaded to its menu: where a re-simulation, and a recording made to be re-simulated, begin.
    /// </summary>
    public static HeadlessHost FreshGameAtMenu(long seed)
    {
        var world = GameBootstrap.CreateWorld(new WorldServices
        {
            Seed = seed,
            Store = new MemoryKeyValueStore(),
            Device = new FixedDeviceServices(),
        });
        world.Audio.Output = new SilentAudioOutput();
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        var host = new HeadlessHost(world, ReplayFormat.tickSeconds);
        if (!host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30_000))
            throw new InvalidOperationException("the game never reached its menu");
        return host;
    }

    /// <summary>Re-simulates <paramref name="replay"/>; a replay of another build is refused with
    /// <see cref="ReplayRefusedException"/> before anything runs.</summary>
    public static ReplayVerdict Simulate(Replay replay)
    {
        ReplayReader.CheckBuild(replay.header.build, ReplayBuild.Current);
        CheckShape(replay);
        lock (one)
        {
            var clock = Stopwatch.StartNew();
            var host = FreshGameAtMenu(replay.header.seed);
            var page = Modules.pageMainGame!;
            double startSeconds = clock.Elapsed.TotalSeconds;
            clock.Restart();
            var playback = ReplaySession.PlayFromMenu(page, replay);
            host.RunUntil(() => playback.Stopped, replay.EndTick + 10 * ReplayFormat.ticksPerSecond);
            ReplaySession.StopPlaying();
            clock.Stop();
            string? mismatch = playback.mismatch ?? (playback.finished ? null : "The replay never reached its end.");
            var reached = playback.reached ?? RunCheckpoints.Take(ReplaySession.Tick, page);
            return new ReplayVerdict(mismatch is null, mismatch, reached, playback.matched, replay.checkpoints.Count,
                ReplaySession.Tick / (double)ReplayFormat.ticksPerSecond, startSeconds, clock.Elapsed.TotalSeconds);
        }
    }
}
