/*
 * Measures how one store holds up under HTTP load, first writing scores and then reading country
 * lists. RunAsync starts a server on the given settings, fills its store directly, then drives
 * PostAsync and CountryListAsync through one shared HttpClient. Seeding must come first, since
 * both requests draw on the seeded players and countries, and the lists are read after the posts
 * have changed the store.
 */
using System.Diagnostics;
using System.Net;

namespace Zorvik.Server.Bench;

/// <summary>Score posts and country lists against one store holding the seeded crowd.</summary>
public static class StoreBench
{
    private const double PostTarget = 5_000;
    private const double ListTarget = 10_000;
    private const double P99TargetMilliseconds = 20;

    public static async Task RunAsync(string storeName, string[] storeSettings, int players, int workers, TimeSpan phase)
    {
        Console.WriteLine($"{storeName}: {players:N0} stored players, {workers} concurrent clients, {phase.TotalSeconds:N0} s per phase");
        await using var server = await BenchServer.StartAsync(storeSettings);

        // The clock covers generating the players as well as importing them, so the printed rate
        // includes both.
        var seeding = Stopwatch.StartNew();
        await server.Store.ImportAsync(SeedPlayers.Generate(players), CancellationToken.None);
        Console.WriteLine($"  {"seeding",-26} {players / seeding.Elapsed.TotalSeconds,10:N0} rows/s   ({seeding.Elapsed.TotalSeconds:N1} s)");

        // One connection per worker keeps requests from queuing in the client, and the unlimited
        // lifetime keeps reconnects due to age out of the timings.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            MaxConnectionsPerServer = workers,
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        })
        {
            BaseAddress = server.Address,
        };

        // A one-second warm-up whose result is dropped, so start-up costs stay out of the measured
        // phase.
        await LoadPhase.RunAsync(workers, TimeSpan.FromSeconds(1), random => PostAsync(http, random, players));
        var posts = await LoadPhase.RunAsync(workers, phase, random => PostAsync(http, random, players));
        posts.Print("score posts", "posts", PostTarget, P99TargetMilliseconds);

        await LoadPhase.RunAsync(workers, TimeSpan.FromSeconds(1), random => CountryListAsync(http, random));
        var lists = await LoadPhase.RunAsync(workers, phase, random => CountryListAsync(http, random));
        lists.Print("country lists (limit 30)", "lists", ListTarget, P99TargetMilliseconds);
        Console.WriteLine();
    }

    /// <summary>A post for a stored player, mostly below the best (kept) and sometimes above it (raised).</summary>
    public static async Task<bool> PostAsync(HttpClient http, Random random, int players)
    {
        // Identifier, name and country all follow from this index, so repeated posts for a player
        // differ only in score, win and lose.
        var index = random.Next(players);
        using var form = new FormUrlEncodedContent(
        [
            new("table", "useZorvik"),
            new("idUser", SeedPlayers.IdOf(index)),
            new("name", $"Player{index}"),
            new("avatar", "Null"),
            new("score", random.Next(1_100_000).ToString()),
            new("country", SeedPlayers.Countries[index % SeedPlayers.Countries.Length]),
            new("win", random.Next(2).ToString()),
            new("lose", random.Next(2).ToString()),
            new("fail", "0"),
        ]);
        using var response = await http.PostAsync("/leaderboard/post", form);
        return response.StatusCode == HttpStatusCode.OK && await response.Content.ReadAsStringAsync() == "Done";
    }

    public static async Task<bool> CountryListAsync(HttpClient http, Random random)
    {
        using var form = new FormUrlEncodedContent(
        [
            new("table", "useZorvik"),
            new("limit", "30"),
            new("country", SeedPlayers.Countries[random.Next(SeedPlayers.Countries.Length)]),
        ]);
        using var response = await http.PostAsync("/leaderboard/country", form);
        var text = await response.Content.ReadAsStringAsync();
        // Exactly 30 rows joined by 29 line breaks pass; a shorter list, a trailing line break (31
        // pieces) or a "null" reply (1 piece) returns false.
        return response.StatusCode == HttpStatusCode.OK && text.Split('\n').Length == 30;
    }
}
