/*
 * Starts the workers together, lets each send its next request once the last one has finished, and
 * merges their results into one LatencyStats. Each worker writes only to its own slot of the two
 * arrays, so no locks are needed.
 */
using System.Diagnostics;

namespace Zorvik.Server.Bench;

/// <summary>Runs one request kind from many workers at once for a fixed time and records every latency.</summary>
public static class LoadPhase
{
    public static async Task<LatencyStats> RunAsync(int workers, TimeSpan duration, Func<Random, Task<bool>> request)
    {
        var latencies = new List<double>[workers];
        var failures = new int[workers];
        var clock = Stopwatch.StartNew();
        var tasks = Enumerable.Range(0, workers).Select(worker => Task.Run(async () =>
        {
            // Random is not thread-safe, so each worker has its own, with a repeatable seed: 17,
            // 7936 and so on.
            var random = new Random(worker * 7919 + 17);
            var mine = latencies[worker] = new List<double>(65536);
            while (clock.Elapsed < duration)
            {
                var started = Stopwatch.GetTimestamp();
                var ok = await request(random);
                if (ok)
                    mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                else
                    failures[worker]++;
            }
        })).ToArray();
        await Task.WhenAll(tasks);
        // Read after all workers finish: requests begun before the deadline still complete and
        // count, so this can exceed the duration.
        var elapsed = clock.Elapsed;
        return new LatencyStats(latencies.SelectMany(list => list).ToList(), elapsed, failures.Sum());
    }
}
