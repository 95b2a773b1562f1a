/*
 * Checks the leaderboard endpoints from the outside: a test posts forms built by ScoreForm, then
 * reads the country list or race ranking back and compares its lines. Derived classes choose the
 * store through CreateBackend, and StartAsync gives each test a server on it. Where a form cannot
 * set up the data, as with decided races and bulk imports, the test takes IPlayerStore from the
 * server's services and writes to it directly. A list line is name;avatar;value, and an empty list
 * is the text null.
 */
using Zorvik.Server.Storage;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

/// <summary>The form endpoints and the store behind them; every store runs this same suite.</summary>
public abstract class LeaderboardSuite
{
    protected abstract StoreBackend CreateBackend();

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(CreateBackend());

    [SkippableFact]
    public async Task A_post_is_accepted_with_Done_and_lists_the_player_in_its_country()
    {
        await using var server = await StartAsync();

        var (status, text) = await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Ann", 500, avatar: "https://a.example/ann.png"));
        var list = await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"));

        Assert.Equal((200, "Done"), (status, text));
        Assert.Equal("Ann;https://a.example/ann.png;500", list.Text);
    }

    [SkippableFact]
    public async Task A_post_never_lowers_the_best_score_and_the_latest_name_and_avatar_win()
    {
        await using var server = await StartAsync();

        // The scores go 700, 300, 900: the second post must leave 700 in place while still
        // changing the name and avatar, and the third must raise the score.
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Ann", 700));
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Annie", 300, avatar: "http://pics.example/1.jpg"));
        var afterLower = await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"));
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Annie", 900));
        var afterHigher = await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"));

        Assert.Equal("Annie;http://pics.example/1.jpg;700", afterLower.Text);
        // The last post leaves the avatar at its default, Null, and that replaces the earlier
        // picture: the latest value wins even when it names no picture.
        Assert.Equal("Annie;Null;900", afterHigher.Text);
    }

    [SkippableFact]
    public async Task The_country_list_holds_only_that_country_best_first_and_at_most_limit_lines()
    {
        await using var server = await StartAsync();
        // The US scores are 300, 500, 100 and 400 in mixed order, so a limit of 3 must sort before
        // it cuts and drop Pd with 100. The higher DE score must not show up, and Null counts as a
        // country value with a list of its own.
        var players = new[] { ("a", "US", 300), ("b", "DE", 900), ("c", "US", 500), ("d", "US", 100), ("e", "Null", 50), ("f", "US", 400) };
        foreach (var (id, country, score) in players)
            await server.PostAsync("/leaderboard/post", ScoreForm.Post(id, "P" + id, score, country));

        var us = ScoreForm.Lines((await server.PostAsync("/leaderboard/country", ScoreForm.Country("US", limit: 3))).Text);
        var none = ScoreForm.Lines((await server.PostAsync("/leaderboard/country", ScoreForm.Country("Null"))).Text);
        var fr = await server.PostAsync("/leaderboard/country", ScoreForm.Country("FR"));

        Assert.Equal(["Pc", "Pf", "Pa"], us.Select(line => line[0]));
        Assert.Equal(["500", "400", "300"], us.Select(line => line[2]));
        Assert.Equal(["Pe"], none.Select(line => line[0]));
        // A country without players is a normal answer, status 200 with the text null, not an
        // error or an empty body.
        Assert.Equal((200, "null"), fr);
    }

    [SkippableFact]
    public async Task The_race_ranking_orders_by_wins_then_fewer_losses_and_leaves_out_players_who_never_raced()
    {
        await using var server = await StartAsync();
        var store = server.Services.GetRequiredService<IPlayerStore>();
        // All four get the same score, so only races can decide the order. Player c gets no race
        // and must be missing from the ranking.
        foreach (var (id, name) in new[] { ("a", "Few"), ("b", "Most"), ("c", "Never"), ("d", "Steady") })
            await server.PostAsync("/leaderboard/post", ScoreForm.Post(id, name, 10));
        // Each entry holds the identifier, wins and losses. Players b and d tie at 5 wins, so
        // their 4 and 1 losses must decide.
        var races = new[] { ("a", 3, 0), ("b", 5, 4), ("d", 5, 1) };
        foreach (var (id, wins, losses) in races)
        {
            // The first races are the won ones: for b, i from 0 to 4 gives five wins and 5 to 8
            // gives four losses.
            for (var i = 0; i < wins + losses; i++)
                await store.RecordRaceAsync(id, "Play" + id, won: i < wins, CancellationToken.None);
        }

        var ranking = ScoreForm.Lines((await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())).Text);
        var top = ScoreForm.Lines((await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking(limit: 1))).Text);

        // Steady comes before Most with 1 loss against 4. The names are the posted ones, although
        // the races were recorded under Play plus the identifier.
        Assert.Equal(["Steady;Null;5", "Most;Null;5", "Few;Null;3"], ranking.Select(line => string.Join(';', line)));
        Assert.Single(top);
    }

    [SkippableFact]
    public async Task Fields_are_read_in_any_order()
    {
        await using var server = await StartAsync();
        // Reversing the form puts fail first and table last, so a reader that relies on position
        // would fail.
        var shuffled = ScoreForm.Post("dev-1", "Ann", 42).Reverse().ToArray();

        var post = await server.PostAsync("/leaderboard/post", shuffled);
        var list = await server.PostAsync("/leaderboard/country", [("country", "US"), ("limit", "5"), ("table", "useZorvik")]);

        Assert.Equal("Done", post.Text);
        Assert.Equal("Ann;Null;42", list.Text);
    }

    [SkippableFact]
    public async Task SQL_metacharacters_are_stored_as_plain_text()
    {
        await using var server = await StartAsync();
        // The name is 30 characters long and has no semicolon, so it passes the name rules and
        // must come back unchanged. A semicolon would be refused, since it separates the fields of
        // a list line.
        const string name = "O'Brien\" -- DROP TABLE players";
        const string id = "x'OR'1'='1";

        var post = await server.PostAsync("/leaderboard/post", ScoreForm.Post(id, name, 77));
        // The second player shows that the table still takes and lists rows after the odd name and
        // identifier went in.
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("other", "Bob", 66));
        var list = ScoreForm.Lines((await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"))).Text);

        Assert.Equal("Done", post.Text);
        Assert.Equal([name, "Bob"], list.Select(line => line[0]));
    }

    /// <summary>
    /// Each row spoils one field of a valid post, and a null value removes the field. Semicolons
    /// and line breaks matter because they separate fields and lines in a list:
    /// "Ann\nEve;Null;999999" would otherwise read as an extra player. Several rows sit just past a
    /// limit, such as an identifier of 129 characters, a name of 33, a score of 1000000001 or 1001
    /// wins. The number rows demand plain digits, without sign, space, fraction, exponent or hex.
    /// </summary>
    public static TheoryData<string, string?> HostilePostFields => new()
    {
        { "table", "players" },
        { "table", "USEZORVIK" },
        { "table", null },
        { "idUser", "" },
        { "idUser", "a b" },
        { "idUser", new string('i', 129) },
        { "name", "" },
        { "name", "   " },
        { "name", "Ann;999999" },
        { "name", "Ann\nEve;Null;999999" },
        { "name", "Ann\r" },
        { "name", "Ann\u2028Eve" },
        { "name", "'; DROP TABLE players; --" },
        { "name", new string('n', 33) },
        { "name", null },
        { "avatar", "" },
        { "avatar", "javascript:alert(1)" },
        { "avatar", "ftp://pics.example/a.png" },
        { "avatar", "http://pics.example/a;b.png" },
        { "avatar", "http://pics.example/" + new string('a', 600) },
        { "score", "-1" },
        { "score", "1000000001" },
        { "score", "99999999999999999999999" },
        { "score", "12.5" },
        { "score", "1e3" },
        { "score", "+5" },
        { "score", " 5" },
        { "score", "" },
        { "score", "0x10" },
        { "country", "usa" },
        { "country", "us" },
        { "country", "U" },
        { "country", "' OR '1'='1" },
        { "win", "-1" },
        { "win", "1001" },
        { "lose", "many" },
        { "fail", null },
    };

    [SkippableTheory]
    [MemberData(nameof(HostilePostFields))]
    public async Task A_hostile_post_field_is_refused_and_stores_nothing(string field, string? value)
    {
        await using var server = await StartAsync();

        // With changes a single field and the rest stays valid, so the refusal can only come from
        // that field.
        var (status, text) = await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Ann", 100).With(field, value));
        var list = await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"));

        Assert.Equal(400, status);
        Assert.StartsWith("Error: ", text);
        // The unspoiled form posts to US, so a player stored in spite of the refusal would show up
        // in this list.
        Assert.Equal("null", list.Text);
    }

    [SkippableFact]
    public async Task A_repeated_field_is_refused()
    {
        await using var server = await StartAsync();

        // The score is sent as 100 and again as 999. The request must be refused, because picking
        // either one would be a guess.
        var (status, _) = await server.PostAsync("/leaderboard/post", [.. ScoreForm.Post("dev-1", "Ann", 100), ("score", "999")]);

        Assert.Equal(400, status);
    }

    /// <summary>
    /// Limits of 0 and 101 lie just outside the accepted range. The values "30;" and "useZorvik;
    /// DROP TABLE players" begin with something valid, so the whole value must be checked, not just
    /// its start.
    /// </summary>
    public static TheoryData<string, string?> HostileListFields => new()
    {
        { "limit", "0" },
        { "limit", "-1" },
        { "limit", "101" },
        { "limit", "30;" },
        { "limit", "" },
        { "limit", null },
        { "table", "MissionsVexo" },
        { "table", "useZorvik; DROP TABLE players" },
    };

    [SkippableTheory]
    [MemberData(nameof(HostileListFields))]
    public async Task A_list_request_with_a_bad_limit_or_table_is_refused(string field, string? value)
    {
        await using var server = await StartAsync();

        // Both list forms carry a table and a limit, so one row of data can test the two endpoints
        // alike.
        var country = await server.PostAsync("/leaderboard/country", ScoreForm.Country("US").With(field, value));
        var ranking = await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking().With(field, value));

        Assert.Equal(400, country.Status);
        Assert.Equal(400, ranking.Status);
    }

    [SkippableFact]
    public async Task A_body_over_the_size_limit_is_refused_with_413()
    {
        await using var server = await StartAsync();

        // This name breaks the name rule as well, which alone would give 400. Getting 413 shows
        // that the body size is judged before the fields.
        var (status, text) = await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", new string('n', 100_000)));

        Assert.Equal(413, status);
        Assert.StartsWith("Error: ", text);
    }

    [SkippableFact]
    public async Task A_decided_race_counts_once_even_when_the_client_reports_it_with_its_next_post()
    {
        await using var server = await StartAsync();
        var store = server.Services.GetRequiredService<IPlayerStore>();
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Ann", 100));

        // After these calls dev-1 has one win and one loss and dev-2 has one win. dev-2 has posted
        // no score, so its only name is the one given with the race.
        await store.RecordRaceAsync("dev-1", "Play1", won: true, CancellationToken.None);
        await store.RecordRaceAsync("dev-1", "Play1", won: false, CancellationToken.None);
        await store.RecordRaceAsync("dev-2", "Play2", won: true, CancellationToken.None);
        // Taken before the client reports its races, so the two replies can be compared as whole
        // texts.
        var beforeReport = await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking());
        // The client reports the two races it was told about, plus one more win the server never saw.
        await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1", "Ann", 100, win: 2, lose: 1));
        var afterReport = await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking());

        // Both have one win, and Play2 comes first because it has no loss. Ann keeps her posted
        // name although the store was told Play1 for the same identifier.
        Assert.Equal("Play2;Null;1\nAnn;Null;1", beforeReport.Text);
        Assert.Equal(beforeReport.Text, afterReport.Text);
    }

    [SkippableFact]
    public async Task Importing_players_in_bulk_makes_them_listable()
    {
        await using var server = await StartAsync();
        var store = server.Services.GetRequiredService<IPlayerStore>();
        // The score equals the index, even indexes go to US and odd ones to DE. The sequence is
        // lazy, so the records are made while ImportAsync reads them.
        var players = Enumerable.Range(0, 2000).Select(i => new PlayerRecord($"id{i}", $"N{i}", "Null", i, i % 2 == 0 ? "US" : "DE", 0, 0, 0));

        await store.ImportAsync(players, CancellationToken.None);
        var top = ScoreForm.Lines((await server.PostAsync("/leaderboard/country", ScoreForm.Country("DE", limit: 2))).Text);

        // The best odd indexes below 2000 are 1999 and 1997, so the import must keep the score and
        // country of each record together.
        Assert.Equal(["N1999", "N1997"], top.Select(line => line[0]));
    }
}
