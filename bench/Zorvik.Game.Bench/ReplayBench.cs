using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>
/// Replays: the autoplayer's first run on each of 5 seeds, held to at most two minutes, is recorded and then
/// re-simulated headless. Prints the re-simulation speed (seconds of play per second of wall-clock time, on
/// this one core, the fresh game's loading apart; target at least 300 times real time) and the recording's size per minute of play (target at
/// most 16 KB), the median and the range over the seeds. Then the first seed's replay is watched in the replay
/// view at 4x: the game's update of one host step (four recorded ticks) against the 16.7 ms of a 60 fps frame,
/// and of a held step (paused, or a box shown), which runs only the view's controls.
/// </summary>
internal static class ReplayBench
{
    private const int seeds = 5;
    private const float capSeconds = 120f;
    private const double speedTarget = 300;
    private const double sizeTargetKb = 16;

    public static void Run()
    {
        var speeds = new List<double>();
        var sizes = new List<double>();
        var withLoading = new List<double>();
        Replay? first = null;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var replay = Record(seed);
            first ??= replay;
            byte[] file = ReplayWriter.ToBytes(replay);
            double minutes = replay.Seconds / 60.0;
            sizes.Add(file.Length / 1024.0 / minutes);
            var verdict = ReplaySimulator.Simulate(ReplayReader.Read(file, ReplayBuild.Current));
            if (!verdict.matched) throw new InvalidOperationException($"seed {seed}: {verdict.mismatch}");
            speeds.Add(verdict.Speed);
            withLoading.Add(verdict.gameSeconds / (verdict.startSeconds + verdict.runSeconds));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"replay seed {seed}: {replay.Seconds:F1} s of play, {file.Length} bytes, re-simulated in {verdict.runSeconds:F2} s after {verdict.startSeconds:F2} s loading"));
        }
        Report("re-simulation speed", speeds, "x real time", $">= {speedTarget}x", Median(speeds) >= speedTarget);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"re-simulation speed with the fresh game's loading: median {Median(withLoading):F1}x real time (for information)"));
        Report("recording size", sizes, "KB per minute of play", $"<= {sizeTargetKb} KB", Median(sizes) <= sizeTargetKb);
        Watch(first!);
    }

    private const double frameTargetMs = 1000.0 / 60.0;

    private static void Watch(Replay replay)
    {
        var game = new BenchGame(1);
        if (!game.ToMenu()) throw new InvalidOperationException("the menu never came");
        ReplayView.Watch(replay, () => { });
        var view = ReplayView.instance!;
        view.SetSpeed(Array.IndexOf(ReplayView.speeds, 4));
        var steps = new List<double>();
        var clock = new System.Diagnostics.Stopwatch();
        while (view.box == ReplayView.ViewBox.none && steps.Count < 100_000)
        {
            clock.Restart();
            game.host.RunFrame();
            steps.Add(clock.Elapsed.TotalMilliseconds);
        }
        if (view.box != ReplayView.ViewBox.end) throw new InvalidOperationException($"the watched replay stopped with {view.box}");
        var held = new List<double>();
        for (int i = 0; i < 600; i++)
        {
            clock.Restart();
            game.host.RunFrame();
            held.Add(clock.Elapsed.TotalMilliseconds);
        }
        string load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"watching at 4x: game update per step median {Median(steps):F2} ms, 99th percentile {Percentile(steps, 0.99):F2} ms ({steps.Count} steps), target <= {frameTargetMs:F1} ms {(Percentile(steps, 0.99) <= frameTargetMs ? "ok" : "MISSED")}; " +
            $"a held step median {Median(held):F3} ms; load average {load}"));
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
    }

    /// <summary>The autoplayer's first run, ended from the pause box after <see cref="capSeconds"/>.</summary>
    private static Replay Record(int seed)
    {
        var game = new BenchGame(seed);
        if (!game.ToPlay()) throw new InvalidOperationException("the run never started");
        game.host.RunUntil(() => !ReplaySession.Running || ReplaySession.Tick >= capSeconds * ReplayFormat.ticksPerSecond, (int)(capSeconds * 70));
        if (ReplaySession.Running)
        {
            Modules.pageMainGame!.PressCommand(RunCommand.pause);
            game.host.RunFrames(3);
            Modules.pageMainGame!.PressCommand(RunCommand.quit);
            game.host.RunFrames(3);
        }
        return ReplaySession.lastRecorded ?? throw new InvalidOperationException("the run was not recorded");
    }

    private static void Report(string name, List<double> values, string unit, string target, bool met) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: median {Median(values):F1} {unit} (range {values.Min():F1} .. {values.Max():F1}, {values.Count} runs), target {target} {(met ? "ok" : "MISSED")}"));

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
