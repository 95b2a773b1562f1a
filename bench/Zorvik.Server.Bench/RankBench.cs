/*
 * Times requests for a random player's rank and neighbours against a server started here. RunAsync
 * seeds the store and the world board, warms up, measures and prints; LoadPhase drives
 * AroundAsync, where each call is one request. Seeding must come before the load, since the
 * requests ask for seeded ids.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Contract.Forms;
using Zorvik.Server.Storage.Boards;

namespace Zorvik.Server.Bench;

/// <summary>A player's rank and the rows around it on the world board, through the around endpoint, at large board sizes.</summary>
public static class RankBench
{
    private const double P99TargetMilliseconds = 20;
    private const int Span = 5;

    public static async Task RunAsync(string storeName, string[] storeSettings, int players, int workers, TimeSpan phase)
    {
        Console.WriteLine($"{storeName}: rank and the {Span} rows on each side, {players:N0} players on the world board, {workers} concurrent clients");
        await using var server = await BenchServer.StartAsync(storeSettings);
        var seeding = Stopwatch.StartNew();
        await server.Store.ImportAsync(SeedPlayers.Generate(players), CancellationToken.None);
        var boards = server.Services.GetRequiredService<IBoardStore>();
        // The board is filled in a step of its own, from a second run of the same generator, so
        // that it holds the ids AroundAsync picks.
        await boards.ImportAsync(BoardName.World, SeedPlayers.Generate(players).Select(player => (player.IdUser, player.Score)), CancellationToken.None);
        // Each player is written twice, as a player and as a board row, hence the factor 2:
        // 1,000,000 players in 40 s print as 50,000 rows/s.
        Console.WriteLine($"  {"seeding players and board",-26} {2 * players / seeding.Elapsed.TotalSeconds,10:N0} rows/s   ({seeding.Elapsed.TotalSeconds:N1} s)");

        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers }) { BaseAddress = server.Address };
        // One second of the same load with its result thrown away, so that connection set-up and
        // first-call compilation stay out of the figures.
        await LoadPhase.RunAsync(workers, TimeSpan.FromSeconds(1), random => AroundAsync(http, random, players));
        var around = await LoadPhase.RunAsync(workers, phase, random => AroundAsync(http, random, players));
        var p99 = around.Percentile(0.99);
        Console.WriteLine($"  {"rank + around",-26} {around.PerSecond,10:N0} requests/s");
        Console.WriteLine($"  {"",-26} p50 {around.Percentile(0.50),6:N2} ms  p99 {p99,6:N2} ms  (target p99 < {P99TargetMilliseconds} ms)  {LatencyStats.Verdict(p99 < P99TargetMilliseconds)}");
        Console.WriteLine($"  {"",-26} {around.Count:N0} done, {around.Failures:N0} failed, over {phase.TotalSeconds:N1} s");
        Console.WriteLine();
    }

    private static async Task<bool> AroundAsync(HttpClient http, Random random, int players)
    {
        using var form = new FormUrlEncodedContent(
        [
            new(FormField.Table, TableName.Scores),
            new(FormField.Board, BoardReply.World),
            new(FormField.IdUser, SeedPlayers.IdOf(random.Next(players))),
            new(FormField.Span, Span.ToString(CultureInfo.InvariantCulture)),
        ]);
        using var response = await http.PostAsync(WirePath.Around, form);
        // Status 200 alone is not enough: the body must also start with the players tag, or the
        // request returns false.
        return response.StatusCode == HttpStatusCode.OK
            && (await response.Content.ReadAsStringAsync()).StartsWith(BoardReply.PlayersTag, StringComparison.Ordinal);
    }
}
