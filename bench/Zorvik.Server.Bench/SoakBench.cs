/*
 * Measures how far a server's write-ahead log and memory grow under load, first with settings that
 * lift the limits and then with the server's own. The log runs host the server through BenchServer
 * and load it with posts and lists; the flood runs use a separate server process and one client
 * that sends without reading. In both, a background task samples the size and keeps the largest
 * value in a captured local, so it must be cancelled and awaited before that value is printed.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Zorvik.Server.Rooms.Protocol;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Bench;

/// <summary>
/// The attack that broke the server, as a soak: a full-load minute of score posts and lists on SQLite while the
/// write-ahead log's size is watched, and a room-service client that floods requests and never reads while the
/// server's memory is watched. Each runs twice, side by side: with the limits off (as the server was) and on.
/// </summary>
public static class SoakBench
{
    private const double WalTargetMegabytes = 64;
    private const int Posters = 64;
    private const int Readers = 16;
    /// <summary>
    /// Used both to seed the store and as the player range given to PostAsync, so the two stay in
    /// step.
    /// </summary>
    private const int SoakPlayers = 5_000;

    /// <summary>
    /// Values too large to be reached in a run: 10^15 bytes, and 10^9 seconds, which is over 31
    /// years. The limited runs pass an empty array instead and so keep the server's own settings.
    /// </summary>
    private static readonly string[] WalUnbounded = ["--Store:SqliteWal:CheckpointBytes=1000000000000000", "--Store:SqliteWal:TruncateSeconds=1000000000"];
    private static readonly string[] OutboxUnbounded = ["--Rooms:MaxQueuedBytes=1000000000000000", "--Rooms:SendTimeoutSeconds=1000000"];

    public static async Task RunWalAsync(TimeSpan soak)
    {
        Console.WriteLine($"Soak: {Posters} posters and {Readers} readers on SQLite ({SoakPlayers:N0} players), {soak.TotalSeconds:N0} s each");
        await WalAsync("passive checkpoints only (before)", WalUnbounded, soak);
        await WalAsync("bounded log (now)", [], soak);
        Console.WriteLine();
    }

    public static async Task RunFloodAsync()
    {
        Console.WriteLine("Soak: a room-service client sends 30,000 room-list requests and never reads (20 rooms listed);");
        Console.WriteLine("      the server process's resident memory (and its managed heap) at the start, at the peak, and 5 s and 30 s after the client went");
        await FloodAsync("nothing capped (before)", OutboxUnbounded);
        await FloodAsync("outbox capped (now)", []);
        Console.WriteLine();
    }

    private static async Task WalAsync(string what, string[] walSettings, TimeSpan soak)
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-soak");
        try
        {
            var file = Path.Combine(folder.FullName, "soak.db");
            await using var server = await BenchServer.StartAsync([$"--Store:SqliteFile={file}", "--Store:Postgres=", .. walSettings]);
            await server.Store.ImportAsync(SeedPlayers.Generate(SoakPlayers), CancellationToken.None);
            // One connection for each of the 64 + 16 = 80 workers, so that requests do not queue
            // inside the client.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Posters + Readers }) { BaseAddress = server.Address };

            using var watching = new CancellationTokenSource();
            var largest = 0L;
            var watch = Task.Run(async () =>
            {
                while (!watching.IsCancellationRequested)
                {
                    // SQLite keeps the log beside the database under the same name plus "-wal". A
                    // new FileInfo is made each time because an existing one caches its length; a
                    // missing file counts as 0. Growth that comes and goes between two samples is
                    // not seen.
                    largest = Math.Max(largest, new FileInfo(file + "-wal") is { Exists: true } wal ? wal.Length : 0);
                    // The delay takes no token, so cancelling ends the loop at its next check,
                    // within about 100 ms, and the later await does not throw a cancellation.
                    await Task.Delay(100);
                }
            });
            // Both loads are started before either is awaited, so that posts and lists compete for
            // the database for the whole soak.
            var posts = LoadPhase.RunAsync(Posters, soak, random => StoreBench.PostAsync(http, random, SoakPlayers));
            var lists = LoadPhase.RunAsync(Readers, soak, random => StoreBench.CountryListAsync(http, random));
            var (postStats, listStats) = (await posts, await lists);
            await watching.CancelAsync();
            await watch;

            var megabytes = largest / 1048576.0;
            Console.WriteLine($"  {what,-36} log at most {megabytes,8:N1} MB (target < {WalTargetMegabytes} MB) {LatencyStats.Verdict(megabytes < WalTargetMegabytes),-6}"
                + $"  posts {postStats.PerSecond,7:N0}/s (p99 {postStats.Percentile(0.99):N1} ms)  lists {listStats.PerSecond,7:N0}/s  failed {postStats.Failures + listStats.Failures}");
        }
        finally
        {
            // The server has been disposed by now, but pooled connections in this process can
            // still hold the database open, which on some systems stops the folder from being
            // deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The server in a process of its own, so that its memory is its own; pings far apart, so that only the outbox limits act.</summary>
    private static async Task FloodAsync(string what, string[] roomSettings)
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-flood");
        var (server, address) = await ServerProcess.StartAsync(
            [$"--Store:SqliteFile={Path.Combine(folder.FullName, "flood.db")}", "--Store:Postgres=", "--Rooms:PingSeconds=600", "--Logging:LogLevel:Default=Warning", .. roomSettings]);
        await using (server)
        {
            var rooms = new UriBuilder(address) { Scheme = "ws", Path = "/rooms" }.Uri;
            double heapAtStart;
            var creators = new List<RoomWireClient>();
            for (var i = 0; i < 20; i++)
            {
                var creator = await RoomWireClient.ConnectAsync(rooms, CancellationToken.None);
                await creator.SendAsync(new { type = "hello", name = $"Creator{i:00}" }, CancellationToken.None);
                await creator.SendAsync(new { type = "createRoom", room = $"A rather long room name {i:00}" }, CancellationToken.None);
                // Kept open until the figures are printed; their number is also what the flooder's
                // connection is told apart by.
                creators.Add(creator);
            }
            // A warmed-up server is the baseline: the first room lists compile the code that serves them.
            await using (var warm = await RoomWireClient.ConnectAsync(rooms, CancellationToken.None))
            {
                for (var i = 0; i < 500; i++)
                {
                    await warm.SendAsync(new { type = "listRooms" }, CancellationToken.None);
                    while ((await warm.ReceiveAsync(CancellationToken.None)).Type != "rooms")
                    {
                    }
                }
            }
            await Task.Delay(TimeSpan.FromSeconds(2));
            // Baseline for the verdict, taken after the warm-up and a pause; taken earlier, it
            // would count start-up growth as memory not given back.
            var start = server.WorkingSetBytes;
            using (var metrics = new HttpClient { BaseAddress = address })
                heapAtStart = await SampleAsync(metrics, "dotnet_total_memory_bytes");

            // Starts at the baseline, so the printed peak cannot fall below it. Sampling goes on
            // through the waits after the flood as well.
            var peak = start;
            using var watching = new CancellationTokenSource();
            var watch = Task.Run(async () =>
            {
                while (!watching.IsCancellationRequested)
                {
                    peak = Math.Max(peak, server.WorkingSetBytes);
                    await Task.Delay(50);
                }
            });
            // A plain socket that never calls ReceiveAsync: once the network buffers are full,
            // replies have to wait in the server.
            var flooder = new ClientWebSocket();
            await flooder.ConnectAsync(rooms, CancellationToken.None);
            var request = Encoding.UTF8.GetBytes("{\"type\":\"listRooms\"}");
            var sent = 0;
            var clock = Stopwatch.StartNew();
            try
            {
                // Only completed sends are counted; the one that throws is not. A completed send
                // has been handed to the network, not necessarily handled by the server.
                for (; sent < 30_000; sent++)
                    await flooder.SendAsync(request, WebSocketMessageType.Text, true, CancellationToken.None);
            }
            catch (WebSocketException)
            {
                // Cut off by the server.
            }
            await Task.Delay(TimeSpan.FromSeconds(3));
            using var http = new HttpClient { BaseAddress = address };
            var connections = await SampleAsync(http, "zorvik_room_connections");
            // The 20 creators are still connected, so a gauge of 20 or less means the flooder is
            // gone, and 21 means it is still there.
            var cutOff = connections <= creators.Count ? "cut off" : "still connected";
            // Abort drops the connection without a closing handshake, so nothing the server has
            // queued is read first.
            flooder.Abort();
            flooder.Dispose();
            await Task.Delay(TimeSpan.FromSeconds(5));
            var (afterFive, heapAfterFive) = (server.WorkingSetBytes, await SampleAsync(http, "dotnet_total_memory_bytes"));
            // Added to the 5 s already waited, this makes the 30 s named in the heading.
            await Task.Delay(TimeSpan.FromSeconds(25));
            await watching.CancelAsync();
            await watch;
            var (after, heapAfter) = (server.WorkingSetBytes, await SampleAsync(http, "dotnet_total_memory_bytes"));

            // Resident memory at the end as a share of the baseline: 100 MB at the start and 108
            // MB after give 1.08, printed as +8 % and within the target. Exactly 1.10 still
            // passes; the peak does not enter the verdict.
            var back = (double)after / start;
            Console.WriteLine($"  {what,-26} start {Megabytes(start),5:N0} MB (heap {Megabytes((long)heapAtStart),4:N0})  peak {Megabytes(peak),5:N0} MB"
                + $"  after 5 s {Megabytes(afterFive),5:N0} MB (heap {Megabytes((long)heapAfterFive),4:N0})  after 30 s {Megabytes(after),5:N0} MB (heap {Megabytes((long)heapAfter),4:N0})"
                + $"  {100 * (back - 1):+0;-0} % (target within 10 %) {LatencyStats.Verdict(back <= 1.10)}  flooder {cutOff} after {sent:N0} requests in {clock.Elapsed.TotalSeconds:N1} s");
            foreach (var creator in creators)
                await creator.DisposeAsync();
        }
        folder.Delete(recursive: true);
    }

    private static double Megabytes(long bytes) => bytes / 1048576.0;

    /// <summary>One value from the server's metrics page.</summary>
    private static async Task<double> SampleAsync(HttpClient http, string metric)
    {
        var page = await http.GetStringAsync("/metrics");
        // The space after the name keeps out longer names that begin the same way, samples with
        // labels and comment lines. First throws when the metric is absent, which ends the run
        // rather than reporting a zero.
        var line = page.Split('\n').First(line => line.StartsWith(metric + " ", StringComparison.Ordinal));
        // The value is whatever follows that space: "zorvik_room_connections 21" gives 21. Parsing
        // is culture-invariant because the page uses a point for decimals on any machine.
        return double.Parse(line[(metric.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
