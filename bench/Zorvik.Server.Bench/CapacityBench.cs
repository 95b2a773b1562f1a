using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Bench;

/// <summary>
/// How much one server process carries, and what a second one behind Redis adds: the largest number of
/// simultaneous races (two players, live frames at just under ten a second each) relayed with p99 under 50 ms and
/// no frame dropped, first by one process, then with every race split over two processes (creators on one, joiners
/// on the other, so every frame crosses Redis); and score posts per second at a million players on PostgreSQL
/// with one process and with two. The servers run as processes of their own beside this load generator.
/// </summary>
public static class CapacityBench
{
    private static readonly string[] ServerSettings = ["--RateLimit:PermitLimit=1000000000", "--Logging:LogLevel:Default=Warning"];

    public static async Task RunAsync(int[] raceSteps, int players, int workers, TimeSpan phase)
    {
        var redis = Environment.GetEnvironmentVariable("ZORVIK_BENCH_REDIS") ?? Environment.GetEnvironmentVariable("ZORVIK_TEST_REDIS");
        Console.WriteLine($"Capacity: races at {RelayBench.FramesPerSecond} frames/s per player, {phase.TotalSeconds:N0} s per step, steps {string.Join(", ", raceSteps)}");
        var alone = await LargestAsync("one process", raceSteps, phase, redis: null);
        if (redis is null)
        {
            Console.WriteLine("  two processes: skipped (set ZORVIK_BENCH_REDIS or ZORVIK_TEST_REDIS to host:port of a Redis)");
        }
        else
        {
            var shared = await LargestAsync("two processes, Redis", raceSteps, phase, redis);
            Console.WriteLine($"  largest: one process {alone:N0} races, two processes behind Redis {shared:N0} races, ratio {(alone == 0 ? double.NaN : (double)shared / alone):N2}");
        }
        Console.WriteLine();

        Console.WriteLine($"Capacity: score posts at {players:N0} players on PostgreSQL, {workers} clients, {phase.TotalSeconds:N0} s");
        var measured = await BenchStores.WithFreshAsync("postgres", async storeSettings =>
        {
            await using (var seeder = await BenchServer.StartAsync(storeSettings))
                await seeder.Store.ImportAsync(SeedPlayers.Generate(players), CancellationToken.None);
            var one = await PostsAsync(storeSettings, processes: 1, workers, players, phase);
            var two = await PostsAsync(storeSettings, processes: 2, workers, players, phase);
            Console.WriteLine($"  {"one process",-22} {one.PerSecond,8:N0} posts/s  p99 {one.Percentile(0.99),6:N1} ms  failed {one.Failures}");
            Console.WriteLine($"  {"two processes",-22} {two.PerSecond,8:N0} posts/s  p99 {two.Percentile(0.99),6:N1} ms  failed {two.Failures}  ratio {two.PerSecond / one.PerSecond:N2}");
        });
        if (!measured)
            Console.WriteLine("  skipped (set ZORVIK_BENCH_POSTGRES or ZORVIK_TEST_POSTGRES to a database on this machine)");
        Console.WriteLine();
    }

    /// <summary>Steps up the number of races until one step misses; returns the largest that met both targets.</summary>
    private static async Task<int> LargestAsync(string what, int[] steps, TimeSpan phase, string? redis)
    {
        var largest = 0;
        foreach (var races in steps)
        {
            var folder = Directory.CreateTempSubdirectory("zorvik-capacity");
            var servers = new List<ServerProcess>();
            try
            {
                var prefix = "bench-" + Guid.NewGuid().ToString("N");
                var rooms = new List<Uri>();
                for (var n = 0; n < (redis is null ? 1 : 2); n++)
                {
                    string[] live = redis is null ? [] : [$"--Live:Redis={redis}", $"--Live:KeyPrefix={prefix}"];
                    var (server, address) = await ServerProcess.StartAsync(
                        [.. ServerSettings, .. live, $"--Store:SqliteFile={Path.Combine(folder.FullName, $"s{n}.db")}", "--Store:Postgres="]);
                    servers.Add(server);
                    rooms.Add(new UriBuilder(address) { Scheme = "ws", Path = "/rooms" }.Uri);
                }
                var relay = await RelayBench.MeasureAsync(rooms[0], rooms[^1], races, phase);
                var met = relay.P99 < RelayBench.P99TargetMilliseconds && relay.Stats.Count == relay.Offered;
                Console.WriteLine($"  {what,-22} {races,5:N0} races  {relay.Stats.PerSecond,8:N0} frames/s  p99 {relay.P99,7:N1} ms (target < {RelayBench.P99TargetMilliseconds})"
                    + $"  dropped {relay.Offered - relay.Stats.Count:N0} of {relay.Offered:N0}  {LatencyStats.Verdict(met)}");
                if (!met)
                    break;
                largest = races;
            }
            finally
            {
                foreach (var server in servers)
                    await server.DisposeAsync();
                folder.Delete(recursive: true);
            }
        }
        return largest;
    }

    private static async Task<LatencyStats> PostsAsync(string[] storeSettings, int processes, int workers, int players, TimeSpan phase)
    {
        var servers = new List<ServerProcess>();
        var clients = new List<HttpClient>();
        try
        {
            for (var n = 0; n < processes; n++)
            {
                var (server, address) = await ServerProcess.StartAsync([.. ServerSettings, .. storeSettings]);
                servers.Add(server);
                clients.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers }) { BaseAddress = address });
            }
            // Each worker keeps to one process, as a load balancer would spread the clients.
            var worker = 0;
            var homes = new System.Collections.Concurrent.ConcurrentDictionary<Random, HttpClient>();
            Task<bool> Post(Random random) =>
                StoreBench.PostAsync(homes.GetOrAdd(random, _ => clients[Interlocked.Increment(ref worker) % clients.Count]), random, players);
            await LoadPhase.RunAsync(workers, TimeSpan.FromSeconds(2), Post);
            return await LoadPhase.RunAsync(workers, phase, Post);
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
            foreach (var server in servers)
                await server.DisposeAsync();
        }
    }
}
