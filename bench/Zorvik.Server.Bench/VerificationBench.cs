using System.Diagnostics;
using System.Net.Http.Headers;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Game.content;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Bench;

/// <summary>
/// Verification under a burst: one real run is recorded here with the autoplayer, then that many players upload it
/// at once, spread over one or two server processes (their own processes, as deployed) that share the queue in the
/// store; their worker processes re-simulate every copy. Prints runs verified per second, game seconds simulated
/// per worker second (a worker is one process on one core), and how long the replays waited in the queue, read
/// from the store's record of when each replay was queued, claimed and judged.
/// </summary>
public static class VerificationBench
{
    private static readonly string[] ServerSettings = ["--RateLimit:PermitLimit=1000000000", "--Logging:LogLevel:Default=Warning"];

    public static async Task RunAsync(string[] stores, int uploads, int workers, double runSeconds)
    {
        var replay = RecordRun(runSeconds);
        var file = ReplayWriter.ToBytes(replay);
        Console.WriteLine($"Verification: {uploads:N0} uploads at once of a {replay.Seconds:N1} s run ({file.Length:N0} bytes)");
        // On PostgreSQL the queue is shared: two processes with half the workers each show what sharing costs, two
        // with the full number each what a second machine adds (on this one machine, only as far as its cores go).
        (int Processes, int WorkersEach)[] sqlite = [(1, workers)];
        (int Processes, int WorkersEach)[] postgres = [(1, workers), (2, Math.Max(1, workers / 2)), (2, workers)];
        foreach (var store in stores)
        {
            foreach (var (processes, workersEach) in store == "postgres" ? postgres : sqlite)
            {
                var what = $"{BenchStores.NameOf(store)}, {processes} process{(processes > 1 ? "es" : "")} x {workersEach} workers";
                if (!await BenchStores.WithFreshAsync(store, settings => MeasureAsync(what, settings, processes, workersEach, uploads, file, replay.Seconds)))
                    Console.WriteLine($"  {what}: skipped (set ZORVIK_BENCH_POSTGRES or ZORVIK_TEST_POSTGRES to a database on this machine)");
            }
        }
        Console.WriteLine("  (the machine is shared with other work: compare the lines of one run, beside their load)");
        Console.WriteLine();
    }

    private static async Task MeasureAsync(string what, string[] storeSettings, int processes, int workers, int uploads, byte[] file, double gameSecondsEach)
    {
        var servers = new List<ServerProcess>();
        var clients = new List<HttpClient>();
        try
        {
            for (var n = 0; n < processes; n++)
            {
                var (server, address) = await ServerProcess.StartAsync([.. ServerSettings, .. BenchStores.WithPool(storeSettings, 20), $"--Verification:Workers={workers}"]);
                servers.Add(server);
                clients.Add(new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromMinutes(5) });
            }
            HttpClient Home(int player) => clients[player % clients.Count];
            var secrets = new string[uploads];
            await Parallel.ForAsync(0, uploads, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, _) =>
            {
                secrets[i] = await PostFormAsync(Home(i), WirePath.Identity, ("table", "useZorvik"), ("idUser", Id(i)));
            });

            var load = MachineLoad.Now();
            var clock = Stopwatch.StartNew();
            var accepted = 0;
            await Parallel.ForAsync(0, uploads, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (i, _) =>
            {
                using var upload = new HttpRequestMessage(HttpMethod.Post, WirePath.Replay) { Content = new ByteArrayContent(file) };
                upload.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
                upload.Headers.Add(IdentityHeader.Player, Id(i));
                upload.Headers.Add(IdentityHeader.Secret, secrets[i]);
                using var response = await Home(i).SendAsync(upload);
                if (await response.Content.ReadAsStringAsync() == "Done")
                    Interlocked.Increment(ref accepted);
            });
            var uploaded = clock.Elapsed;

            await using var store = await BenchStores.OpenAsync(storeSettings);
            while (await ScalarAsync(store, "SELECT count(*) FROM replays WHERE status IN ('verified', 'mismatch')") < accepted
                   && clock.Elapsed < TimeSpan.FromMinutes(20))
                await Task.Delay(100);
            var total = clock.Elapsed;
            var judged = await JudgedAsync(store);
            var waits = judged.Select(r => r.Waited).Order().ToList();
            var workerSeconds = judged.Sum(r => r.Ran);
            var gameSeconds = judged.Count * gameSecondsEach;
            Console.WriteLine($"  {what}, {load} at the burst, {MachineLoad.Now()} after");
            Console.WriteLine($"    {"uploads taken",-24} {accepted:N0} of {uploads:N0} in {uploaded.TotalSeconds:N1} s");
            Console.WriteLine($"    {"verified",-24} {judged.Count(r => r.Verified):N0} of {judged.Count:N0} judged in {total.TotalSeconds:N1} s");
            Console.WriteLine($"    {"throughput",-24} {judged.Count / total.TotalSeconds,10:N1} runs/s   {gameSeconds / total.TotalSeconds,8:N0} game s per wall s");
            Console.WriteLine($"    {"per worker",-24} {gameSeconds / Math.Max(workerSeconds, 1e-9),10:N0} game s per worker s (target >= 300)  {LatencyStats.Verdict(gameSeconds / workerSeconds >= 300)}");
            Console.WriteLine($"    {"queue wait",-24} p50 {Percentile(waits, 0.5),6:N1} s  p99 {Percentile(waits, 0.99),6:N1} s  max {waits.LastOrDefault(),6:N1} s");
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
            foreach (var server in servers)
                await server.DisposeAsync();
        }
    }

    private static async Task<long> ScalarAsync(System.Data.Common.DbConnection store, string sql)
    {
        await using var command = store.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    /// <summary>Each judged replay: whether it was verified, seconds from queued to claimed, and from claimed to judged.</summary>
    private static async Task<List<(bool Verified, double Waited, double Ran)>> JudgedAsync(System.Data.Common.DbConnection store)
    {
        await using var command = store.CreateCommand();
        command.CommandText = "SELECT status, queued_at, claimed_at, judged_at FROM replays WHERE status IN ('verified', 'mismatch')";
        await using var reader = await command.ExecuteReaderAsync();
        var judged = new List<(bool, double, double)>();
        while (await reader.ReadAsync())
            judged.Add((reader.GetString(0) == "verified", (reader.GetInt64(2) - reader.GetInt64(1)) / 1000.0, (reader.GetInt64(3) - reader.GetInt64(2)) / 1000.0));
        return judged;
    }

    /// <summary>A first run of a fresh profile, played by the autoplayer and ended from the pause box after <paramref name="seconds"/>.</summary>
    private static Replay RecordRun(double seconds)
    {
        var host = ReplaySimulator.FreshGameAtMenu(2027);
        Modules.gameGuide = "NO";
        GameBootstrap.EnableAutoplay(host.World);
        var page = Modules.pageMainGame!;
        page.ClickPlayGame(false);
        if (!host.RunUntil(() => Modules.statusGame == StatusGame.play, 30 * ReplayFormat.ticksPerSecond))
            throw new InvalidOperationException("the run never began");
        host.RunUntil(() => Modules.statusGame != StatusGame.play, (int)(seconds * ReplayFormat.ticksPerSecond));
        if (ReplaySession.lastRecorded is null)
        {
            page.PressCommand(RunCommand.pause);
            host.RunFrames(30);
            page.PressCommand(RunCommand.quit);
            host.RunFrames(2);
        }
        return ReplaySession.lastRecorded ?? throw new InvalidOperationException("the run was not recorded");
    }

    private static string Id(int i) => $"runner-{i:D5}";

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(field => new KeyValuePair<string, string>(field.Name, field.Value)));

    private static async Task<string> PostFormAsync(HttpClient http, string path, params (string Name, string Value)[] fields)
    {
        using var response = await http.PostAsync(path, Form(fields));
        return await response.Content.ReadAsStringAsync();
    }

    private static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
}
