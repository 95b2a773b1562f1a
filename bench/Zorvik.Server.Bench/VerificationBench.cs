using System.Diagnostics;
using System.Net.Http.Headers;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.content;
using Zorvik.Game.flow;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Server.Verification;

namespace Zorvik.Server.Bench;

/// <summary>
/// Verification under a burst: one real run is recorded here with the autoplayer, then that many players upload it
/// at once; the server's worker processes re-simulate every copy. Prints runs verified per second, game seconds
/// simulated per worker second (a worker is one process on one core), and how long the replays waited in the queue.
/// </summary>
public static class VerificationBench
{
    public static async Task RunAsync(string[] storeSettings, int uploads, int workers, double runSeconds)
    {
        var replay = RecordRun(runSeconds);
        var file = ReplayWriter.ToBytes(replay);
        Console.WriteLine($"Verification: {uploads:N0} uploads at once of a {replay.Seconds:N1} s run ({file.Length:N0} bytes), {workers} worker processes");
        await using var server = await BenchServer.StartAsync([.. storeSettings, $"--Verification:Workers={workers}"]);
        using var http = new HttpClient { BaseAddress = server.Address };
        var secrets = new string[uploads];
        await Parallel.ForAsync(0, uploads, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, _) =>
        {
            secrets[i] = await PostFormAsync(http, WirePath.Identity, ("table", "useZorvik"), ("idUser", Id(i)));
            using var post = new HttpRequestMessage(HttpMethod.Post, WirePath.Post) { Content = Form(("table", "useZorvik"), ("idUser", Id(i)), ("name", "Runner" + i),
                ("avatar", "Null"), ("score", replay.Final.score.ToString()), ("country", "US"), ("win", "0"), ("lose", "0"), ("fail", "0")) };
            post.Headers.Add(IdentityHeader.Secret, secrets[i]);
            (await http.SendAsync(post)).Dispose();
        });

        var stats = server.Services.GetRequiredService<VerificationStats>();
        var clock = Stopwatch.StartNew();
        var accepted = 0;
        await Parallel.ForAsync(0, uploads, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (i, _) =>
        {
            using var upload = new HttpRequestMessage(HttpMethod.Post, WirePath.Replay) { Content = new ByteArrayContent(file) };
            upload.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            upload.Headers.Add(IdentityHeader.Player, Id(i));
            upload.Headers.Add(IdentityHeader.Secret, secrets[i]);
            using var response = await http.SendAsync(upload);
            if (await response.Content.ReadAsStringAsync() == "Done")
                Interlocked.Increment(ref accepted);
        });
        var uploaded = clock.Elapsed;
        while (stats.Records.Count < accepted && clock.Elapsed < TimeSpan.FromMinutes(20))
            await Task.Delay(100);
        var total = clock.Elapsed;
        var records = stats.Records.ToList();
        var verified = records.Count(r => r.Status == "verified");
        var waits = records.Select(r => r.Waited.TotalSeconds).Order().ToList();
        var workerSeconds = records.Sum(r => r.Ran.TotalSeconds);
        var gameSeconds = records.Sum(r => r.GameSeconds);
        Console.WriteLine($"  {"uploads taken",-26} {accepted:N0} of {uploads:N0} in {uploaded.TotalSeconds:N1} s");
        Console.WriteLine($"  {"verified",-26} {verified:N0} of {records.Count:N0} judged in {total.TotalSeconds:N1} s");
        Console.WriteLine($"  {"throughput",-26} {records.Count / total.TotalSeconds,10:N1} runs/s   {gameSeconds / total.TotalSeconds,8:N0} game s per wall s");
        Console.WriteLine($"  {"per worker",-26} {gameSeconds / Math.Max(workerSeconds, 1e-9),10:N0} game s per worker s (target >= 300)  {LatencyStats.Verdict(gameSeconds / workerSeconds >= 300)}");
        Console.WriteLine($"  {"queue wait",-26} p50 {Percentile(waits, 0.5),6:N1} s  p99 {Percentile(waits, 0.99),6:N1} s  max {waits.LastOrDefault(),6:N1} s");
        Console.WriteLine();
    }

    /// <summary>A first run of a fresh profile, played by the autoplayer and ended from the pause box after <paramref name="seconds"/>.</summary>
    private static Replay RecordRun(double seconds)
    {
        var world = GameBootstrap.CreateWorld(new WorldServices { Seed = 2027, Store = new MemoryKeyValueStore(), Device = new FixedDeviceServices() });
        world.Audio.Output = new SilentAudioOutput();
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        var host = new HeadlessHost(world, ReplayFormat.tickSeconds);
        if (!host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30_000))
            throw new InvalidOperationException("the game never reached its menu");
        Modules.gameGuide = "NO";
        GameBootstrap.EnableAutoplay(world);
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
