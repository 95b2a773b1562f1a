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
    public static int Tick => world is null ? 0 : (int)(world.Time.MovedFrameCount - startFrame);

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
        loan = null;
        keepCurrent = false;
        recorded = null;
        folder = null;
        nextKind = ReplayKind.run;
        nextSeed = null;
    }

    /// <summary>
    /// Begins a run from a replay's header alone, on a game showing its menu: the header's starting state is
    /// lent for the run (the player's own comes back after it, with nothing the replay earned), and the run
    /// begins on the header's seed with its track and characters rebuilt from them, whatever the menu or
    /// earlier runs did; the replay's commands then play in place of the player's. Every replay that is played
    /// starts here: the re-simulation (<see cref="ReplaySimulator"/>) and watching one in the window. The run
    /// begins in the page's next frame update; <see cref="Running"/> tells when it is on.
    /// </summary>
    public static ReplayPlayback PlayFromMenu(PageMainGame menuPage, Replay replay)
    {
        StopPlaying();
        loan = new LoadoutLoan(replay.header.startState);
        playback = new ReplayPlayback(replay);
        menuPage.ResetGame();
        menuPage.ClickPlayGame(false);
        return playback;
    }

    /// <summary>Playing stops (the replay ended, went another way or was left); the player's commands act
    /// again and the player's own loadout is back.</summary>
    public static void StopPlaying()
    {
        playback = null;
        loan?.GiveBack(keepEarned: false);
        loan = null;
    }

    /// <summary>The player's own loadout while a replay plays on its own.</summary>
    private static LoadoutLoan? loan;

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
            RunStartState.Apply(replay.replay.header.startState);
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
        startFrame = runPage.World.Time.MovedFrameCount;
        running = true;
        recording = playback is null ? new RunRecorder(new ReplayHeader(ReplayBuild.Current, seed, kind, Today(), RunStartState.Capture())) : null;
        if (kind == ReplayKind.ghostRace && playback is null) GhostRace.Begun(runPage);
    }

    /// <summary>The program is closing in the middle of the run: the recording ends with the close, so that
    /// its replay ends the same way at the same tick.</summary>
    public static void NoteClosed()
    {
        if (running) recording?.Note(Tick, RunCommand.closed);
    }

    /// <summary>The run is over (game over, left from the pause box, or closed): its last checkpoint is taken now.</summary>
    public static void EndRun()
    {
        if (!running || page is null) return;
        running = false;
        int tick = Tick;
        if (playback is { } played)
        {
            played.RunEnded(tick, page);
            loan?.GiveBack(keepEarned: false);
            loan = null;
        }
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

    /// <summary>Today's date in UTC (by the server's clock once heard), as a header keeps it.</summary>
    public static string Today() => online.ServerClock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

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
