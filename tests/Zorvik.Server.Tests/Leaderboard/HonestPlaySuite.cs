/*
 * Starts a server for each test and talks to it as a game client would, through form posts and
 * room connections, to pin the rules that keep scores, races and identities honest. A derived
 * class picks the store through CreateBackend, and StartAsync builds the server on it. Races are
 * recorded straight through IPlayerStore, because the race counts in a post are expected to change
 * nothing. The identity tests bind an identifier first and then try it with a missing, wrong and
 * right secret.
 */
using Zorvik.Contract.Forms;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Storage;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Rooms;

namespace Zorvik.Server.Tests.Leaderboard;

/// <summary>What keeps the boards honest: nobody is their own rival, races count as the room service decided them, and an identity cannot be borrowed.</summary>
public abstract class HonestPlaySuite
{
    protected abstract StoreBackend CreateBackend();

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(CreateBackend());

    [SkippableFact]
    public async Task The_rival_list_leaves_out_the_player_who_asks_even_at_an_equal_score()
    {
        await using var server = await StartAsync();
        // Players a and b tie at 500, so leaving out a cannot be passed off as a filter on lower
        // scores.
        foreach (var (id, score) in new[] { ("a", 500), ("b", 500), ("c", 400) })
            await server.PostAsync(WirePath.Post, ScoreForm.Post(id, "P" + id, score));

        // The header names who is asking and drops only that player's row. The same form without
        // the header, sent next, must still list all three.
        var asked = await server.PostAsync(WirePath.Country, [(IdentityHeader.Player, "a")], ScoreForm.Country("US"));
        var plain = await server.PostAsync(WirePath.Country, ScoreForm.Country("US"));

        Assert.Equal("Pb;Null;500\nPc;Null;400", asked.Text);
        Assert.Equal("Pa;Null;500\nPb;Null;500\nPc;Null;400", plain.Text);
    }

    [SkippableFact]
    public async Task Posts_with_huge_race_counts_change_no_ranking()
    {
        await using var server = await StartAsync();
        var store = server.Services.GetRequiredService<IPlayerStore>();
        await server.PostAsync(WirePath.Post, ScoreForm.Post("racer", "Racer", 10));
        // This single win is the only race the store is told about, so it is all the ranking may
        // show at the end.
        await store.RecordRaceAsync("racer", "Play1", won: true, CancellationToken.None);

        // Ten posts claim 10 × 1000 = 10000 wins. Each is still answered with Done, so the counts
        // are accepted as valid input and just not ranked.
        for (var i = 0; i < 10; i++)
        {
            var post = await server.PostAsync(WirePath.Post, ScoreForm.Post("boaster", "Boaster", 10, win: 1000, lose: 0, fail: 1000));
            Assert.Equal("Done", post.Text);
        }
        await server.PostAsync(WirePath.Post, ScoreForm.Post("racer", "Racer", 10, win: 1000, lose: 1000));
        var ranking = await server.PostAsync(WirePath.Multiplayer, ScoreForm.Ranking());

        // Boaster is absent because no race was recorded for it, and Racer stays at 1 rather than
        // 1001 despite its own claim.
        Assert.Equal("Racer;Null;1", ranking.Text);
    }

    [SkippableFact]
    public async Task First_contact_binds_the_identifier_and_a_second_claim_is_refused()
    {
        await using var server = await StartAsync();

        // The order matters: the first call binds dev-1, the second finds it taken and gets 409,
        // and dev-2 shows that another identifier gets a different secret.
        var first = await server.PostAsync(WirePath.Identity, ScoreForm.Identity("dev-1"));
        var second = await server.PostAsync(WirePath.Identity, ScoreForm.Identity("dev-1"));
        var other = await server.PostAsync(WirePath.Identity, ScoreForm.Identity("dev-2"));

        Assert.Equal(200, first.Status);
        // The body of a successful claim is the secret itself, so its length is checked, and the
        // text doubles as the failure message.
        Assert.True(first.Text.Length >= 40, first.Text);
        Assert.Equal(409, second.Status);
        Assert.StartsWith("Error: ", second.Text);
        Assert.NotEqual(first.Text, other.Text);
    }

    [SkippableFact]
    public async Task A_bound_identifier_posts_only_with_its_secret_and_an_unbound_one_in_the_plain_form()
    {
        await using var server = await StartAsync();
        var secret = (await server.PostAsync(WirePath.Identity, ScoreForm.Identity("owner"))).Text;

        var without = await server.PostAsync(WirePath.Post, ScoreForm.Post("owner", "Thief", 9000));
        // Adding one character keeps the real secret as a prefix, so a comparison that stops at
        // the shorter length would fail here.
        var wrong = await server.PostAsync(WirePath.Post, [(IdentityHeader.Secret, secret + "x")], ScoreForm.Post("owner", "Thief", 9000));
        var right = await server.PostAsync(WirePath.Post, [(IdentityHeader.Secret, secret)], ScoreForm.Post("owner", "Owner", 300));
        var unbound = await server.PostAsync(WirePath.Post, ScoreForm.Post("plain", "Plain", 200));
        var list = await server.PostAsync(WirePath.Country, ScoreForm.Country("US"));

        Assert.Equal((403, 403, 200, 200), (without.Status, wrong.Status, right.Status, unbound.Status));
        // The list shows that the two 403 replies stored nothing: neither the name Thief nor the
        // score 9000 appears.
        Assert.Equal("Owner;Null;300\nPlain;Null;200", list.Text);
    }

    [SkippableFact]
    public async Task A_hello_with_a_borrowed_identifier_is_refused()
    {
        await using var server = await StartAsync();
        var secret = (await server.PostAsync(WirePath.Identity, ScoreForm.Identity("owner"))).Text;
        await using var thief = await server.ConnectRoomsAsync();
        await using var owner = await server.ConnectRoomsAsync();
        await using var stranger = await server.ConnectRoomsAsync();

        // Both refused hellos go over one connection, first with no secret and then with a guessed
        // one, so a refusal must leave the connection able to answer again.
        await thief.SendAsync(RoomRequest.Hello("Thief", "owner"));
        await thief.ExpectErrorAsync(ErrorCode.BadIdentity);
        await thief.SendAsync(RoomRequest.Hello("Thief", "owner", "guess"));
        await thief.ExpectErrorAsync(ErrorCode.BadIdentity);
        await owner.HelloAsync("Owner", "owner", secret);
        // An identifier that nobody has bound needs no secret.
        await stranger.HelloAsync("Stranger", "never-bound");
    }
}
