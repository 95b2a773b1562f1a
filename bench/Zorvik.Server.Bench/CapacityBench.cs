using System.Diagnostics;
using StackExchange.Redis;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Bench;

/// <summary>
/// How much one server process carries, and what a second one behind Redis adds: the largest number of
/// simultaneous races (two players, live frames at just under ten a second each) relayed with p99 under 50 ms and
/// no frame dropped, first by one process, then with every race split over two processes (creators on one, joiners
/// on the other, so every frame crosses Redis); and score posts per second at a million players on PostgreSQL
/// with one process and with two. The servers run as processes of their own beside this load generator.
/// <para>
/// The largest number is searched for, not read off a fixed ladder: the races double until a step misses, then the
/// gap is halved until it is within a tenth. Each step prints what could be the limit: the server processes' and
/// Redis's processor use, and how late the load generator sent its own frames (a generator that cannot keep its
/// schedule measures itself: such a step counts as missed, and the search says that the generator stopped it, so
/// that the figure reads as a floor). The search is repeated and the medians compared, and the posts alternate
/// between one and two processes, since the machine is shared.
/// </para>
/// </summary>
public static class CapacityBench
{
    private static readonly string[] ServerSettings = ["--RateLimit:PermitLimit=1000000000", "--Logging:LogLevel:Default=Warning"];

    /// <summary>A load generator this late (p99) with its own frames is the bottleneck itself.</summary>
    private const double GeneratorLateMilliseconds = 20;

    /// <param name="firstRaces">Where the search for the largest number of races starts; 0 measures the posts alone.</param>
    public static async Task RunAsync(int firstRaces, int repeats, int players, int clients, TimeSpan phase)
    {
        if (firstRaces > 0)
            await RacesAsync(firstRaces, repeats, phase);
        await PostsAsync(players, clients, repeats, phase);
    }

    private static async Task RacesAsync(int firstRaces, int repeats, TimeSpan phase)
    {
        var redis = Environment.GetEnvironmentVariable("ZORVIK_BENCH_REDIS") ?? Environment.GetEnvironmentVariable("ZORVIK_TEST_REDIS");
        Console.WriteLine($"Capacity: races at {RelayBench.FramesPerSecond} frames/s per player, {phase.TotalSeconds:N0} s per step, from {firstRaces} races, {repeats} searches each");
        Console.WriteLine($"  (the machine is shared with other work; {MachineLoad.Now()} at the start)");
        // Only to read Redis's processor use (INFO is an admin command).
        await using var redisConnection = redis is null ? null : await ConnectionMultiplexer.ConnectAsync(redis + ",allowAdmin=true");
        var alone = new List<Search>();
        var shared = new List<Search>();
        for (var round = 1; round <= repeats; round++)
        {
            alone.Add(await LargestAsync($"one process #{round}", firstRaces, phase, redis: null, redisConnection));
            if (redis is not null)
                shared.Add(await LargestAsync($"two processes #{round}", firstRaces, phase, redis, redisConnection));
        }
        var aloneMedian = Median(alone.Select(search => (double)search.Largest));
        Console.WriteLine($"  one process:   largest {string.Join(", ", alone)}; median {aloneMedian:N0} races");
        if (redis is null)
        {
            Console.WriteLine("  two processes: skipped (set ZORVIK_BENCH_REDIS or ZORVIK_TEST_REDIS to host:port of a Redis)");
        }
        else
        {
            var sharedMedian = Median(shared.Select(search => (double)search.Largest));
            Console.WriteLine($"  two processes: largest {string.Join(", ", shared)}; median {sharedMedian:N0} races");
            Console.WriteLine($"  ratio of medians (two behind Redis / one) {(aloneMedian == 0 ? double.NaN : sharedMedian / aloneMedian):N2}");
        }
        Console.WriteLine();
    }

    /// <summary>The largest number of races that met both targets, and what stopped the search above it.</summary>
    private sealed record Search(int Largest, string StoppedBy)
    {
        public override string ToString() => $"{Largest:N0} ({StoppedBy})";
    }

    private static async Task<Search> LargestAsync(string what, int firstRaces, TimeSpan phase, string? redis, ConnectionMultiplexer? redisConnection)
    {
        var passed = 0;
        int? failed = null;
        var stoppedBy = "";
        var races = firstRaces;
        while (true)
        {
            var step = await StepAsync(what, races, phase, redis, redisConnection);
            if (step.Met)
            {
                passed = races;
            }
            else
            {
                failed = races;
                stoppedBy = step.Missed;
            }
            if (failed is not { } top)
                races *= 2;
            else if (top - passed > Math.Max(passed / 10, 10))
                races = (passed + top) / 2;
            else
                break;
        }
        return new Search(passed, stoppedBy);
    }

    private sealed record Step(bool Met, string Missed);

    private static async Task<Step> StepAsync(string what, int races, TimeSpan phase, string? redis, ConnectionMultiplexer? redisConnection)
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
            var busy = new Busy(servers, redis is null ? null : redisConnection);
            await busy.StartAsync();
            var relay = await RelayBench.MeasureAsync(rooms[0], rooms[^1], races, phase);
            var (serverCores, redisCores) = await busy.StopAsync();

            var dropped = relay.Offered - relay.Stats.Count;
            var saturated = relay.SendLateP99 > GeneratorLateMilliseconds;
            var missed = saturated ? $"load generator {relay.SendLateP99:N0} ms late"
                : relay.P99 >= RelayBench.P99TargetMilliseconds ? $"p99 {relay.P99:N0} ms"
                : relay.ConnectionsLost > 0 ? $"{relay.ConnectionsLost:N0} connections ended by the server"
                : dropped > 0 ? $"{dropped:N0} dropped"
                : "";
            var redisText = redisCores is { } cores ? $"  Redis {cores:N2} cores" : "";
            Console.WriteLine($"  {what,-18} {races,6:N0} races  {relay.Stats.PerSecond,7:N0} frames/s  p50 {relay.Stats.Percentile(0.5),5:N1} ms  p99 {relay.P99,6:N1} ms  dropped {dropped:N0} of {relay.Offered:N0}"
                + $"  sender late p99 {relay.SendLateP99,4:N0} ms  servers {string.Join(" + ", serverCores.Select(c => c.ToString("N2")))} cores{redisText}"
                + $"  {MachineLoad.Now()}  {(missed.Length == 0 ? "met" : "MISSED: " + missed)}");
            return new Step(missed.Length == 0, missed);
        }
        finally
        {
            foreach (var server in servers)
                await server.DisposeAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Processor use over a measurement, in cores: of each server process, and of Redis (its own count).</summary>
    private sealed class Busy(List<ServerProcess> servers, ConnectionMultiplexer? redis)
    {
        private readonly Stopwatch _clock = new();
        private TimeSpan[] _servers = [];
        private double _redis;

        public async Task StartAsync()
        {
            _servers = servers.Select(server => server.ProcessorTime).ToArray();
            _redis = await RedisSecondsAsync();
            _clock.Restart();
        }

        public async Task<(double[] Servers, double? Redis)> StopAsync()
        {
            var wall = _clock.Elapsed.TotalSeconds;
            var serverCores = servers.Select((server, i) => (server.ProcessorTime - _servers[i]).TotalSeconds / wall).ToArray();
            return (serverCores, redis is null ? null : (await RedisSecondsAsync() - _redis) / wall);
        }

        private async Task<double> RedisSecondsAsync()
        {
            if (redis is null)
                return 0;
            var info = await redis.GetServer(redis.GetEndPoints()[0]).InfoAsync("cpu");
            return info.SelectMany(group => group)
                .Where(pair => pair.Key is "used_cpu_user" or "used_cpu_sys")
                .Sum(pair => double.Parse(pair.Value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Score posts at a million players, one process against two, alternating so that a change in the machine's load
    /// falls on both alike. Each process's PostgreSQL pool bounds the statements in flight, so the pair is measured
    /// twice: with a pool of <see cref="PoolPerProcess"/> each (a second process brings its own connections, as a
    /// deployment that adds one), and with <see cref="PoolPerProcess"/> in all, split between them (the same
    /// database budget: what the second process adds by itself). With the given clients and four times as many,
    /// which shows whether the clients (too few requests in flight) were the limit.
    /// </summary>
    private static async Task PostsAsync(int players, int clients, int repeats, TimeSpan phase)
    {
        Console.WriteLine($"Capacity: score posts at {players:N0} players on PostgreSQL, {phase.TotalSeconds:N0} s each, {repeats} times each, alternating");
        var measured = await BenchStores.WithFreshAsync("postgres", async storeSettings =>
        {
            await using (var seeder = await BenchServer.StartAsync(storeSettings))
                await seeder.Store.ImportAsync(SeedPlayers.Generate(players), CancellationToken.None);
            foreach (var (inFlight, pooling) in new[] { (clients, "each"), (clients, "in all"), (clients * 4, "each") })
            {
                var runs = new Dictionary<int, List<double>> { [1] = [], [2] = [] };
                for (var round = 0; round < repeats; round++)
                {
                    foreach (var processes in new[] { 1, 2 })
                    {
                        var pool = pooling == "each" ? PoolPerProcess : PoolPerProcess / processes;
                        var (posts, cores) = await PostPhaseAsync(BenchStores.WithPool(storeSettings, pool), processes, inFlight, players, phase);
                        runs[processes].Add(posts.PerSecond);
                        Console.WriteLine($"  {inFlight,4} clients, pool {PoolPerProcess} {pooling,-6}, {processes} process{(processes > 1 ? "es" : "  ")} {posts.PerSecond,8:N0} posts/s"
                            + $"  p99 {posts.Percentile(0.99),6:N1} ms  failed {posts.Failures}  servers {string.Join(" + ", cores.Select(c => c.ToString("N2")))} cores  {MachineLoad.Now()}");
                    }
                }
                var one = Median(runs[1]);
                var two = Median(runs[2]);
                Console.WriteLine($"  {inFlight,4} clients, pool {PoolPerProcess} {pooling}: median one process {one:N0} posts/s, two processes {two:N0} posts/s, ratio {two / one:N2}");
            }
        });
        if (!measured)
            Console.WriteLine("  skipped (set ZORVIK_BENCH_POSTGRES or ZORVIK_TEST_POSTGRES to a database on this machine)");
        Console.WriteLine("  (PostgreSQL itself runs on this machine and serves the other helpers too)");
        Console.WriteLine();
    }

    /// <summary>Connections a process may hold; held below the default, which two processes of this machine's shared PostgreSQL would pass.</summary>
    private const int PoolPerProcess = 30;

    private static async Task<(LatencyStats Posts, double[] Cores)> PostPhaseAsync(string[] storeSettings, int processes, int workers, int players, TimeSpan phase)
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
            var busy = new Busy(servers, redis: null);
            await busy.StartAsync();
            var posts = await LoadPhase.RunAsync(workers, phase, Post);
            return (posts, (await busy.StopAsync()).Servers);
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
            foreach (var server in servers)
                await server.DisposeAsync();
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
