using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;

namespace Zorvik.Server.Bench;

/// <summary>
/// Many races at once: every racer sends live frames at just under the allowed ten a second, and every frame's
/// trip through the server is timed by a timestamp carried in a JPEG comment segment.
/// </summary>
public static class RelayBench
{
    /// <summary>Just under the ten a second that the server lets through in any one-second span, so that timer jitter drops none.</summary>
    public const double FramesPerSecond = 9.5;
    public const double P99TargetMilliseconds = 50;

    public static async Task RunAsync(int races, TimeSpan duration)
    {
        Console.WriteLine($"Room service: {races} simultaneous races ({races * 2} WebSocket clients), frames at {FramesPerSecond}/s each, {duration.TotalSeconds:N0} s");
        var sqliteFolder = Directory.CreateTempSubdirectory("zorvik-relay-bench");
        try
        {
            await using var server = await BenchServer.StartAsync($"--Store:SqliteFile={Path.Combine(sqliteFolder.FullName, "relay.db")}", "--Store:Postgres=");
            var rooms = new UriBuilder(server.Address) { Scheme = "ws", Path = "/rooms" }.Uri;
            var relay = await MeasureAsync(rooms, rooms, races, duration);
            var nominal = races * 2 * FramesPerSecond;
            Console.WriteLine($"  {"frames relayed",-26} {relay.Stats.PerSecond,10:N0} frames/s   (racers offered {relay.Offered / relay.SendingTime.TotalSeconds:N0}/s of a nominal {nominal:N0}/s)");
            Console.WriteLine($"  {"",-26} {relay.Stats.Count:N0} of {relay.Offered:N0} offered frames delivered ({100 * relay.Delivered:N2} %, target >= 99.9 %)  {LatencyStats.Verdict(relay.Delivered >= 0.999)}; {relay.FrameBytes} bytes each");
            Console.WriteLine($"  {"",-26} relay p50 {relay.Stats.Percentile(0.50),6:N2} ms  p99 {relay.P99,6:N2} ms  (target p99 < {P99TargetMilliseconds} ms)  {LatencyStats.Verdict(relay.P99 < P99TargetMilliseconds)}");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            sqliteFolder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// What one measurement found: every frame's relay time, how many were offered, the share delivered, how late the
    /// load generator itself sent (p99, ms; when it cannot keep its own schedule, the figures are its limit, not the
    /// server's), and how many racers' connections the server ended.
    /// </summary>
    public sealed record Relay(LatencyStats Stats, int Offered, TimeSpan SendingTime, int FrameBytes, double SendLateP99, int ConnectionsLost)
    {
        public double Delivered => (double)Stats.Count / Offered;

        public double P99 => Stats.Percentile(0.99);
    }

    /// <summary>
    /// Starts the races (creators connected to <paramref name="creatorRooms"/>, joiners to <paramref name="joinerRooms"/>,
    /// which may be two server processes) and times every frame for the given duration.
    /// </summary>
    public static async Task<Relay> MeasureAsync(Uri creatorRooms, Uri joinerRooms, int races, TimeSpan duration)
    {
        var frame = LiveFrame();
        var pairs = new RoomWireClient[races][];
        await Parallel.ForAsync(0, races, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (race, _) =>
            pairs[race] = await StartRaceAsync(creatorRooms, joinerRooms, race));
        var racers = pairs.SelectMany(pair => pair).ToList();

        using var stop = new CancellationTokenSource();
        var latencies = new List<double>[racers.Count];
        var receiving = racers.Select((racer, i) => Task.Run(() => ReceiveFramesAsync(racer, latencies[i] = [], stop.Token))).ToArray();
        var clock = Stopwatch.StartNew();
        var late = new List<double>[racers.Count];
        var sent = await Task.WhenAll(racers.Select((racer, i) => Task.Run(() => SendFramesAsync(racer, frame, duration, late[i] = []))));
        var sendingTime = clock.Elapsed;
        await Task.Delay(500);
        await stop.CancelAsync();
        var lost = (await Task.WhenAll(receiving)).Count(ended => ended);
        foreach (var racer in racers)
            await racer.DisposeAsync();
        var lateness = new LatencyStats(late.SelectMany(list => list).ToList(), sendingTime, 0);
        return new Relay(new LatencyStats(latencies.SelectMany(list => list).ToList(), sendingTime, 0), sent.Sum(), sendingTime, frame.Length,
            lateness.Percentile(0.99), lost);
    }

    private static async Task<RoomWireClient[]> StartRaceAsync(Uri creatorRooms, Uri joinerRooms, int race)
    {
        var creator = await RoomWireClient.ConnectAsync(creatorRooms, CancellationToken.None);
        var joiner = await RoomWireClient.ConnectAsync(joinerRooms, CancellationToken.None);
        await creator.SendAsync(new { type = MessageType.Hello, name = $"Host{race}" }, CancellationToken.None);
        await joiner.SendAsync(new { type = MessageType.Hello, name = $"Guest{race}" }, CancellationToken.None);
        await creator.SendAsync(new { type = MessageType.CreateRoom, room = $"Race{race}" }, CancellationToken.None);
        await WaitForAsync(creator, MessageType.RoomCreated);
        await joiner.SendAsync(new { type = MessageType.JoinRoom, room = $"Race{race}" }, CancellationToken.None);
        await WaitForAsync(joiner, MessageType.RoomJoined);
        await WaitForAsync(creator, MessageType.AskJoinRoom);
        await creator.SendAsync(new { type = MessageType.Start }, CancellationToken.None);
        await WaitForAsync(creator, MessageType.SendStartGame);
        await WaitForAsync(joiner, MessageType.SendStartGame);
        return [creator, joiner];
    }

    /// <summary>
    /// Reads and discards messages until one of the wanted type arrives, so a skipped message
    /// cannot be awaited later and calls must follow arrival order. The ten seconds cover the whole
    /// wait, not each message.
    /// </summary>
    private static async Task WaitForAsync(RoomWireClient client, string type)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while ((await client.ReceiveAsync(timeout.Token)).Type != type)
        {
        }
    }

    /// <summary>Sends frames on the racer's schedule for the duration; notes how late each went out (ms) in <paramref name="late"/>.</summary>
    private static async Task<int> SendFramesAsync(RoomWireClient racer, byte[] frame, TimeSpan duration, List<double> late)
    {
        var interval = TimeSpan.FromSeconds(1 / FramesPerSecond);
        var copy = (byte[])frame.Clone();
        var clock = Stopwatch.StartNew();
        var sent = 0;
        // Spread the racers over the interval so that they do not all send in the same instant.
        await Task.Delay(TimeSpan.FromMilliseconds(Random.Shared.Next((int)interval.TotalMilliseconds)));
        var next = clock.Elapsed;
        while (clock.Elapsed < duration)
        {
            var sentAt = clock.Elapsed;
            late.Add(Math.Max(0, (sentAt - next).TotalMilliseconds));
            BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(TimestampOffset), Stopwatch.GetTimestamp());
            try
            {
                await racer.SendImageAsync(BinaryKind.Frame, copy, CancellationToken.None);
            }
            catch (System.Net.WebSockets.WebSocketException)
            {
                // The server ended this connection; its receiving side counts it as lost.
                break;
            }
            sent++;
            // A late sender does not catch up in a burst (as the game's frame timer does not): a burst would pass
            // the limit of ten in a second, and the server would rightly drop the excess.
            next = next + interval > sentAt + interval ? next + interval : sentAt + interval;
            var wait = next - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait);
        }
        return sent;
    }

    /// <summary>Times every frame the racer receives until stopped; true when the server ended its connection first.</summary>
    private static async Task<bool> ReceiveFramesAsync(RoomWireClient racer, List<double> latencies, CancellationToken stop)
    {
        try
        {
            while (true)
            {
                var message = await racer.ReceiveAsync(stop);
                if (message.Kind == BinaryKind.Frame && message.File is { } file)
                {
                    var sentAt = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(TimestampOffset));
                    latencies.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Measurement over.
            return false;
        }
        catch (System.Net.WebSockets.WebSocketException)
        {
            return true;
        }
    }

    /// <summary>Where the timestamp sits: inside a comment segment placed right after the JPEG's start marker.</summary>
    private const int TimestampOffset = 6;

    /// <summary>A 60 x 80 JPEG at quality 75, as the game captures, carrying an 8-byte comment for the timestamp.</summary>
    private static byte[] LiveFrame()
    {
        using var bitmap = new SKBitmap(60, 80);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.DarkSlateBlue);
            using var paint = new SKPaint { Color = SKColors.Gold };
            canvas.DrawRect(10, 20, 40, 30, paint);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 75);
        var jpeg = data.ToArray();
        // FF FE marks a comment segment, and 00 0A is its big-endian length of 10: two length
        // bytes plus eight for the timestamp. After the two-byte start marker and these four
        // bytes, the payload begins at 2 + 4 = 6, which TimestampOffset must match.
        byte[] comment = [0xFF, 0xFE, 0x00, 0x0A, 0, 0, 0, 0, 0, 0, 0, 0];
        return [.. jpeg.AsSpan(0, 2), .. comment, .. jpeg.AsSpan(2)];
    }
}
