using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Server.Verification;

namespace Zorvik.Server.Tests.Verification;

/// <summary>
/// Stands in for the game's re-simulation so that the server's decisions can be tested on their own: a replay
/// plays back as recorded unless its seed is <see cref="ForgedSeed"/>, whose run really ends lower than it
/// claims. A test may hold every judgement until it lets them go.
/// </summary>
public sealed class ScriptedJudge(string build) : IRunJudge
{
    public const long ForgedSeed = 666;

    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _started;

    public bool Holding { get; init; }

    public string Build => build;

    public int Started => Volatile.Read(ref _started);

    public void Release() => _released.TrySetResult();

    public async Task<RunJudgement> JudgeAsync(byte[] replayFile, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _started);
        if (Holding)
            await _released.Task.WaitAsync(cancellationToken);
        var replay = ReplayReader.Read(replayFile, build);
        return replay.header.seed == ForgedSeed
            ? new RunJudgement(false, replay.Final.score / 2, "checkpoint 1 differs", replay.Seconds)
            : new RunJudgement(true, replay.Final.score, null, replay.Seconds);
    }

    /// <summary>A replay file of a run of this build ending on <paramref name="score"/>.</summary>
    /// <param name="ghostSamples">How many points of the hero's path it holds: a long path packs into a long file.</param>
    public static byte[] Replay(string build, long score, long seed = 42, int ghostSamples = 1) =>
        File(new ReplayHeader(build, seed, ReplayKind.run, "2027-01-02", [new("codeHeroUse", "001")]), score, ghostSamples);

    /// <summary>A replay file of the day's run of <paramref name="day"/>, as every player plays it, ending on <paramref name="score"/>.</summary>
    public static byte[] DailyReplay(string build, long score, DateTime day) =>
        File(new ReplayHeader(build, DailySeed.For(day), ReplayKind.daily, DailySeed.Day(day), DailyRun.standardLoadout), score);

    private static byte[] File(ReplayHeader header, long score, int ghostSamples = 1) =>
        ReplayWriter.ToBytes(new Replay(
            header,
            [new(30, RunCommand.jump), new(200, RunCommand.leftFresh)],
            [new(120, score / 3, 2, 40_000, 11UL), new(360, score, 5, 120_000, 22UL)],
            Path(ghostSamples)));

    /// <summary>A hero's path wandering across the lanes and up and down, the same every time.</summary>
    private static List<GhostSample> Path(int samples)
    {
        var random = new Random(3);
        return [.. Enumerable.Range(0, samples).Select(i => new GhostSample(i * 6, i * 80, random.Next(-1500, 1500), random.Next(0, 300)))];
    }
}
