/*
 * Checks how the boards order, rank and count players, on whichever store a derived class returns
 * from CreateBackend. Each test starts its own server and fills the boards through IBoardStore
 * directly, so no replay has to be verified first. The results are read back over HTTP or from the
 * store itself. The expected order is score descending, then identifier in ordinal order, with
 * ranks that run on through ties.
 */
using Zorvik.Contract.Forms;
using Zorvik.Server.Storage;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Storage.Boards;

/// <summary>The boards of verified scores and their endpoints; every store runs this same suite.</summary>
public abstract class BoardSuite
{
    protected abstract StoreBackend CreateBackend();

    /// <summary>
    /// Starts a server and gives each player a place on the boards. A World or Today of 0 leaves
    /// the player off that board. The server comes back running, and the caller disposes it.
    /// </summary>
    private static async Task<RunningServer> StartWithPlayersAsync(StoreBackend backend, params (string Id, long World, long Today)[] players)
    {
        var server = await RunningServer.StartAsync(backend);
        var boards = server.Services.GetRequiredService<IBoardStore>();
        // The day is taken from the server's own clock, so the scores land on the board its daily
        // path reads.
        var today = BoardName.Today(server.Services.GetRequiredService<TimeProvider>());
        foreach (var (id, world, daily) in players)
        {
            // The post gives the player the name the replies show, such as "Pa" for "a". The
            // submits below are what put a score on a board.
            await server.PostAsync(WirePath.Post, ScoreForm.Post(id, "P" + id, world));
            if (world > 0)
                await boards.SubmitAsync(BoardName.World, id, world, CancellationToken.None);
            if (daily > 0)
                await boards.SubmitAsync(today, id, daily, CancellationToken.None);
        }
        return server;
    }

    [SkippableFact]
    public async Task World_daily_and_around_lists_come_in_order_with_their_ranks_and_the_asker_marked()
    {
        await using var server = await StartWithPlayersAsync(CreateBackend(),
            ("a", 900, 0), ("b", 700, 50), ("c", 700, 80), ("d", 500, 0), ("e", 100, 60));
        // Yesterday's daily best is somebody else's board.
        await server.Services.GetRequiredService<IBoardStore>().SubmitAsync(BoardName.Day(new DateOnly(2000, 1, 1)), "a", 999, CancellationToken.None);

        // The asker "e" is fifth and so outside the limit of 3, yet its row follows the top three
        // with its true rank.
        var world = await server.PostAsync(WirePath.World, [(IdentityHeader.Player, "e")], ScoreForm.Board(limit: 3));
        var daily = await server.PostAsync(WirePath.Daily, [(IdentityHeader.Player, "b")], ScoreForm.Board(limit: 10));
        // Here nobody is named in a header: the row marked with the last 1 is the one the form
        // asks about.
        var around = await server.PostAsync(WirePath.Around, ScoreForm.Around("c", BoardReply.World, span: 1));
        // Nobody stands above the first player, so a span of 2 gives only the two rows below it.
        var top = await server.PostAsync(WirePath.Around, ScoreForm.Around("a", BoardReply.World, span: 2));
        // The only daily score of "a" is on the board of 2000-01-01, so today's board answers 200
        // with "null".
        var absent = await server.PostAsync(WirePath.Around, ScoreForm.Around("a", BoardReply.Daily, span: 2));

        // The first line counts the whole board, 5, and not the four rows sent. The tie at 700 is
        // split by identifier: "b" takes rank 2 and "c" rank 3.
        Assert.Equal("players;5\nPa;Null;900;1;1;0\nPb;Null;700;2;1;0\nPc;Null;700;3;1;0\nPe;Null;100;5;1;1", world.Text);
        Assert.Equal("players;3\nPc;Null;80;1;1;0\nPe;Null;60;2;1;0\nPb;Null;50;3;1;1", daily.Text);
        Assert.Equal("players;5\nPb;Null;700;2;1;0\nPc;Null;700;3;1;1\nPd;Null;500;4;1;0", around.Text);
        Assert.Equal("players;5\nPa;Null;900;1;1;1\nPb;Null;700;2;1;0\nPc;Null;700;3;1;0", top.Text);
        Assert.Equal((200, "null"), absent);
    }

    /// <summary>
    /// Submits a lower and then a higher score for the same player, and checks that only the second
    /// changes the board.
    /// </summary>
    [SkippableFact]
    public async Task Only_a_better_score_moves_a_player_and_the_counts_follow()
    {
        await using var server = await StartWithPlayersAsync(CreateBackend(), ("a", 300, 0), ("b", 200, 0), ("c", 100, 0));
        var boards = server.Services.GetRequiredService<IBoardStore>();

        // 50 is below the 100 already held, so score and rank 3 must stay as they are.
        await boards.SubmitAsync(BoardName.World, "c", 50, CancellationToken.None);
        var afterWorse = await boards.AroundAsync(BoardName.World, "c", 0, CancellationToken.None);
        // 250,000 lifts "c" from third to first, which pushes "b" from rank 2 to 3. The board
        // still counts 3 players, since a new best replaces the old one.
        await boards.SubmitAsync(BoardName.World, "c", 250_000, CancellationToken.None);
        var afterBetter = await boards.AroundAsync(BoardName.World, "c", 0, CancellationToken.None);
        var b = await boards.AroundAsync(BoardName.World, "b", 0, CancellationToken.None);

        // A span of 0 leaves only the player's own row, which is why Rows[0] can be read without a
        // search.
        Assert.Equal((3L, 100L, 3L), (afterWorse!.Players, afterWorse.Rows[0].Score, afterWorse.Rows[0].Rank));
        Assert.Equal((3L, 250_000L, 1L), (afterBetter!.Players, afterBetter.Rows[0].Score, afterBetter.Rows[0].Rank));
        Assert.Equal(3L, b!.Rows[0].Rank);
    }

    /// <summary>
    /// Compares the store's ranks with those of a plain in-memory sort, on a board large enough to
    /// hold many ties.
    /// </summary>
    [SkippableFact]
    public async Task A_player_rank_among_a_million_matches_a_full_sort()
    {
        await using var server = await RunningServer.StartAsync(CreateBackend());
        var store = server.Services.GetRequiredService<IPlayerStore>();
        var boards = server.Services.GetRequiredService<IBoardStore>();
        const int count = 1_000_000;
        // The fixed seed gives the same board on every run. The exponents lie between 0 and 14, so
        // scores run from 1 to about 1.2 million.
        var random = new Random(7);
        // Scores spread like a real board's: most players low, a long tail up high, and many ties.
        var scores = Enumerable.Range(0, count).Select(_ => (long)Math.Exp(random.NextDouble() * 14)).ToArray();
        // Padding to seven digits makes ordinal order equal to index order: p0000002 comes before
        // p0000010, where p2 would come after p10.
        var ids = Enumerable.Range(0, count).Select(i => $"p{i:D7}").ToArray();
        await store.ImportAsync(ids.Select((id, i) => new PlayerRecord(id, "N" + i, "Null", scores[i], "US", 0, 0, 0)), CancellationToken.None);
        await boards.ImportAsync(BoardName.World, ids.Select((id, i) => (id, scores[i])), CancellationToken.None);
        // This sort is the reference, so it must break ties as the board does, by ordinal
        // identifier.
        var order = Enumerable.Range(0, count).OrderByDescending(i => scores[i]).ThenBy(i => ids[i], StringComparer.Ordinal).ToArray();
        // Turns the order around, from position to player into player to rank. An order of [2, 0,
        // 1] gives player 2 rank 1, player 0 rank 2 and player 1 rank 3.
        var expectedRank = new long[count];
        for (var position = 0; position < count; position++)
            expectedRank[order[position]] = position + 1;

        // Takes both ends, where neighbours exist on one side only, a place near the top, the
        // middle and two random players.
        foreach (var player in new[] { order[0], order[1234], order[count / 2], order[count - 1], random.Next(count), random.Next(count) })
        {
            var page = await boards.AroundAsync(BoardName.World, ids[player], 2, CancellationToken.None);
            var own = page!.Rows.Single(row => row.IdUser == ids[player]);
            Assert.Equal(count, page.Players);
            Assert.Equal(expectedRank[player], own.Rank);
            // The neighbours are checked as well as the player. Ranks start at 1 and the order at
            // 0, hence the minus one.
            Assert.All(page.Rows, row => Assert.Equal(ids[order[row.Rank - 1]], row.IdUser));
        }
    }

    /// <summary>
    /// Each row spoils a single field of a form that is otherwise valid.
    /// </summary>
    public static TheoryData<string, string?> HostileAroundFields => new()
    {
        { "board", "weekly" },
        { "board", null },
        { "span", "51" },
        { "span", "-1" },
        { "idUser", "a b" },
        { "table", "MissionsVexo" },
    };

    [SkippableTheory]
    [MemberData(nameof(HostileAroundFields))]
    public async Task A_hostile_around_field_is_refused(string field, string? value)
    {
        await using var server = await RunningServer.StartAsync(CreateBackend());

        // The board is empty, but an absent player alone would get 200 and "null", so a 400 must
        // come from the changed field.
        var (status, text) = await server.PostAsync(WirePath.Around, ScoreForm.Around("a", BoardReply.World, 2).With(field, value));

        Assert.Equal(400, status);
        Assert.StartsWith("Error: ", text);
    }
}
