using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Game.flow;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// The replay side of the run in progress. A run begins on a seed of its own (drawn, the day's, or a
/// replay's), with the track and characters rebuilt from it, and then either records (the player plays) or
/// plays a replay (the replay's commands play). Ticks count frames from the one the run began in; at the end
/// of every frame the recording takes its checkpoints and the replay is held to its own.
/// </summary>
public static class ReplaySession
{
    private static World? world;
    private static PageMainGame? page;
    private static long startFrame;
    private static bool running;

    /// <summary>The run being recorded, or null.</summary>
    public static RunRecorder? recording { get; private set; }
    /// <summary>The replay playing, or null.</summary>
    public static ReplayPlayback? playback { get; private set; }
    /// <summary>The last run recorded to its end.</summary>
    public static Replay? lastRecorded { get; private set; }
    /// <summary>Where a finished recording goes (the profile's replays folder), and whether the player kept it.</summary>
    public static Action<Replay, bool>? recorded;
    /// <summary>The profile's replays folder, when the game has a profile.</summary>
    public static ReplayFolder? folder { get; private set; }

    /// <summary>Finished recordings go into <paramref name="replays"/>, stamped with the device's clock.</summary>
    public static void UseFolder(ReplayFolder replays)
    {
        folder = replays;
        recorded = (replay, keep) => replays.Save(replay, keep, Modules.services.device.Now.ToUniversalTime());
    }

    /// <summary>The player pressed record in this run: it is kept for good.</summary>
    public static bool keepCurrent;

    /// <summary>What the next run is (set by the daily run and by a ghost race), and its seed when it is fixed.</summary>
    public static ReplayKind nextKind = ReplayKind.run;
    public static long? nextSeed;

    /// <summary>Ticks since the run began.</summary>
    public static int Tick => world is null ? 0 : (int)(world.Time.FrameCount - startFrame);

    /// <summary>A run is in progress (begun and not yet ended).</summary>
    public static bool Running => running;

    /// <summary>Back to no run, no replay, nothing recorded: a fresh program.</summary>
    public static void Reset()
    {
        if (world is not null) world.FrameEnded -= OnFrameEnded;
        world = null;
        page = null;
        running = false;
        recording = null;
        playback = null;
        lastRecorded = null;
        keepCurrent = false;
        recorded = null;
        folder = null;
        nextKind = ReplayKind.run;
        nextSeed = null;
    }

    /// <summary>The next run plays <paramref name="replay"/> instead of the player; its starting state must be
    /// in force already (see <see cref="ReplaySimulator"/>).</summary>
    public static ReplayPlayback Play(Replay replay) => playback = new ReplayPlayback(replay);

    /// <summary>Playing stops; the player's commands act again.</summary>
    public static void StopPlaying() => playback = null;

    /// <summary>The run begins this frame, in the page's update.</summary>
    public static void BeginRun(PageMainGame runPage)
    {
        Follow(runPage.World);
        page = runPage;
        long seed;
        ReplayKind kind;
        if (playback is { } replay)
        {
            seed = replay.replay.header.seed;
            kind = replay.replay.header.kind;
        }
        else
        {
            kind = nextKind;
            seed = nextSeed ?? DrawSeed(runPage.World.Random);
        }
        nextKind = ReplayKind.run;
        nextSeed = null;
        runPage.World.Random.State = new Rng(seed).State;
        runPage.World.Time.RestartFixedSteps();
        keepCurrent = false;
        runPage.RebuildForRun();
        startFrame = runPage.World.Time.FrameCount;
        running = true;
        recording = playback is null ? new RunRecorder(new ReplayHeader(ReplayBuild.Current, seed, kind, Today(), RunStartState.Capture())) : null;
        if (kind == ReplayKind.ghostRace && playback is null) GhostRace.Begun(runPage);
    }

    /// <summary>The run is over (game over, or left from the pause box): its last checkpoint is taken now.</summary>
    public static void EndRun()
    {
        if (!running || page is null) return;
        running = false;
        int tick = Tick;
        playback?.RunEnded(tick, page);
        if (recording is { } r)
        {
            recording = null;
            lastRecorded = r.Finish(tick, page);
            if (lastRecorded.header.kind == ReplayKind.daily) DailyRun.Ended(lastRecorded.Final.score, lastRecorded.header.day);
            if (lastRecorded.header.kind == ReplayKind.ghostRace) GhostRace.Ended();
            recorded?.Invoke(lastRecorded, keepCurrent);
            keepCurrent = false;
        }
    }

    /// <summary>Today's date in UTC, as a header keeps it.</summary>
    public static string Today() => Modules.services.device.Now.ToUniversalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static long DrawSeed(Rng random) => (long)random.NextUInt() << 32 | random.NextUInt();

    private static void Follow(World next)
    {
        if (ReferenceEquals(world, next)) return;
        if (world is not null) world.FrameEnded -= OnFrameEnded;
        world = next;
        world.FrameEnded += OnFrameEnded;
    }

    private static void OnFrameEnded()
    {
        if (!running || page is null) return;
        if (!page.IsAlive)
        {
            running = false;
            recording = null;
            return;
        }
        int tick = Tick;
        recording?.EndOfTick(tick, page);
        playback?.EndOfTick(tick, page);
    }
}
