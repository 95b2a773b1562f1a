using System.Diagnostics;
using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>
/// The cost of one frame of the game (one world step: the hero, the track, the camera, the interface and the
/// autoplayer) during a run held at the start speed and at the cap, and the bytes it allocates once running.
/// A frame on which the run ends (the crash, its death pose and timers) is counted apart: it is the run's end,
/// not part of running. A third run flies a jetpack with the magnet on the whole time, so the air trail is
/// laid and its coins are pulled in every frame; the frames on which the bench starts those power-ups again
/// are counted apart, as the pick-ups they stand for are.
/// </summary>
internal static class FrameBench
{
    private const double targetMedianMs = 0.5;
    private const int warmFrames = 600;
    private const int measuredFrames = 3_000;

    public static void Run()
    {
        Measure("start speed", BenchGame.startSpeed, flying: false);
        Measure("speed cap", Modules.maxSpeedGame, flying: false);
        Measure("magnet and air trail", BenchGame.startSpeed, flying: true);
    }

    private static void Measure(string name, float speed, bool flying)
    {
        var game = new BenchGame(seed: 5);
        if (!game.ToPlay())
        {
            Console.WriteLine($"frame cost ({name}): the run never started");
            return;
        }
        var times = new List<double>(measuredFrames);
        long allocated = 0;
        int allocatingFrames = 0;
        long endingAllocated = 0;
        int runsEnded = 0;
        int powerUpStarts = 0;
        long pulledCoins = 0, airCoinsShown = 0;
        int frame = 0;
        while (times.Count < measuredFrames)
        {
            if (Modules.statusGame != StatusGame.play)
            {
                // A run ended: let the autoplayer start the next one, unmeasured.
                game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 30_000);
                frame = 0;
                continue;
            }
            Modules.speedGame = speed;
            if (flying && game.KeepFlyingWithMagnet())
            {
                powerUpStarts++;
                game.host.RunFrame();
                continue;
            }
            game.host.Input.Poll(game.world.Input);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.world.Step(BenchGame.frameTime);
            long ticks = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame++ < warmFrames) continue;
            if (Modules.statusGame != StatusGame.play)
            {
                runsEnded++;
                endingAllocated += bytes;
                continue;
            }
            times.Add(ticks * 1000.0 / Stopwatch.Frequency);
            allocated += bytes;
            if (bytes > 0) allocatingFrames++;
            if (flying) (pulledCoins, airCoinsShown) = (pulledCoins + game.CoinsInFlight(), airCoinsShown + game.AirCoinsShown());
        }
        times.Sort();
        double median = times[times.Count / 2];
        double p95 = times[(int)(times.Count * 0.95)];
        Console.WriteLine($"frame cost ({name}): median {median:F3} ms, 95th percentile {p95:F3} ms, worst {times[^1]:F3} ms over {times.Count} frames " +
            $"(target median < {targetMedianMs} ms) {(median < targetMedianMs ? "ok" : "OVER")}");
        Console.WriteLine($"allocations ({name}): {allocated / (double)times.Count:F1} bytes per frame, {allocatingFrames} of {times.Count} frames allocated " +
            $"(target 0 bytes per frame) {(allocated == 0 ? "ok" : "OVER")}");
        Console.WriteLine($"runs ended ({name}): {runsEnded} while measuring, {endingAllocated} bytes on their crash frames (not counted above)");
        if (flying)
            Console.WriteLine($"power-ups ({name}): {airCoinsShown / (double)times.Count:F1} air coins out and {pulledCoins / (double)times.Count:F1} coins flying to the magnet on an average frame; " +
                $"{powerUpStarts} frames starting the jetpack or the magnet again (not counted above)");
    }
}
