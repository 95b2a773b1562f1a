/*
 * Checks the exchange that posts the player's score and then fetches rivals from the player's
 * country. Each test sets server replies and values in the static Modules, calls CallStart, steps
 * the world until the expected requests have arrived, and inspects both the requests and the rival
 * lists. The order is identity when no secret is stored, then the post, then the rival fetch,
 * which waits until the post is accepted.
 */
using Zorvik.Contract.Forms;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online;
using Zorvik.Engine.Tests.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.online;

public sealed class LoadListEnemyTests : IDisposable
{
    private OnlineWorld online;
    private LoadListEnemy loader;
    private FakeWebServer server => online.server;

    public LoadListEnemyTests() => (online, loader) = Start(overLoopback: false);

    /// <summary>
    /// Static and separate from the constructor so that a test can swap in a second world. The
    /// address, country and name are in place before the loader component is added.
    /// </summary>
    private static (OnlineWorld, LoadListEnemy) Start(bool overLoopback)
    {
        var online = new OnlineWorld(overLoopback: overLoopback);
        ServerAddresses.Apply(online.server.baseAddress, null);
        SaveLoadData.SaveData(StoredKeys.CodeCountry, "DE", true);
        Modules.fbName = "Ann";
        return (online, online.world.CreateObject("Resources").AddComponent<LoadListEnemy>());
    }

    /// <summary>
    /// Rivals score 500 and 300. A best of 400 drops B, a best of 300 keeps B because a tie is not
    /// yet beaten, and 600 leaves nobody.
    /// </summary>
    [Theory]
    [InlineData(400f, "A")]
    [InlineData(300f, "A,B")]
    [InlineData(600f, "")]
    public void Keeps_the_rivals_not_yet_beaten_best_first(float best, string rivals)
    {
        server.Reply(WirePath.Post, "Done");
        server.Reply(WirePath.Country, "A;Null;500\nB;http://pics.test/b.png;300\n");
        Modules.totalScore = best;

        loader.CallStart();

        // The server records a request before the game has handled its reply, so the wait also
        // needs all routines to have ended.
        Assert.True(online.RunUntil(() => server.received.Any(r => r.path == WirePath.Country)
            && online.world.Routines.RunningCount == 0));
        Assert.Equal(rivals, string.Join(",", Modules.fbNameEnemy));
        // Names, scores and avatars are parallel lists matched by index, so their lengths must
        // agree.
        Assert.Equal(Modules.fbNameEnemy.Count, Modules.fbHighScore.Count);
        Assert.Equal(Modules.fbNameEnemy.Count, Modules.fbAvatarEnemy.Count);
    }

    /// <summary>Also over a real loopback socket: the one exchange of this client that crosses the network.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Posts_the_fields_in_order_and_clears_the_race_results_when_accepted(bool overLoopback)
    {
        if (overLoopback)
        {
            // The constructor has already started a world without loopback; it is disposed before
            // its replacement points the shared server address elsewhere.
            online.Dispose();
            (online, loader) = Start(overLoopback: true);
        }
        server.Reply(WirePath.Post, "Done");
        server.Reply(WirePath.Country, "null");
        Modules.playedBest = 1200.5f;
        Modules.winNow = 2;
        Modules.loseNow = 1;

        loader.CallStart();

        Assert.True(online.RunUntil(() => loader.postConfirmed));
        string body = server.received.First(r => r.path == WirePath.Post).body;
        // The whole body is compared as one string, which fixes the order of the fields as well as
        // their values. The best of 1200.5 goes out as the whole number 1200.
        Assert.Equal("table=useZorvik&idUser=0123456789abcdef0123456789abcdef&name=Ann&avatar=Null&score=1200&country=DE&win=2&lose=1&fail=0", body);
        Assert.Equal((0, 0), (Modules.winNow, Modules.loseNow));
        Assert.True(online.RunUntil(() => server.received.Any(r => r.path == WirePath.Country)));
        Assert.Empty(Modules.fbNameEnemy);
    }

    [Fact]
    public void First_contact_keeps_the_issued_secret_and_every_post_proves_it_and_the_rival_fetch_says_who_asks()
    {
        // The first CallStart asks for an identity and stores the secret it gets. The second finds
        // it stored and goes straight to the post, giving five requests and not six.
        const string secret = "0f127bcda41f749f943309c5f64d9593e4b8d41b2fbdb90ca53778b9ed9bdbaa";
        server.Reply(WirePath.Identity, secret);
        server.Reply(WirePath.Post, "Done");
        server.Reply(WirePath.Country, "null");

        loader.CallStart();
        Assert.True(online.RunUntil(() => server.received.Any(r => r.path == WirePath.Country)));
        loader.CallStart();
        Assert.True(online.RunUntil(() => server.received.Count(r => r.path == WirePath.Country) == 2));

        var requests = server.received.ToArray();
        Assert.Equal([WirePath.Identity, WirePath.Post, WirePath.Country, WirePath.Post, WirePath.Country], requests.Select(r => r.path));
        Assert.Equal("table=useZorvik&idUser=0123456789abcdef0123456789abcdef", requests[0].body);
        Assert.All(requests.Where(r => r.path == WirePath.Post), r => Assert.Equal(secret, r.headers[IdentityHeader.Secret]));
        Assert.All(requests.Where(r => r.path == WirePath.Country), r => Assert.Equal(online.device.DeviceUniqueIdentifier, r.headers[IdentityHeader.Player]));
        Assert.Equal(secret, SaveLoadData.LoadData(StoredKeys.ServerSecret, true));
    }

    /// <summary>
    /// Any answer such as "Error: name" in place of "Done" leaves the win count untouched, so the
    /// results can go out with a later post.
    /// </summary>
    [Fact]
    public void A_refused_post_keeps_the_results_and_asks_again_every_second_without_fetching()
    {
        server.Reply(WirePath.Post, "Error: name");
        server.Reply(WirePath.Country, "A;Null;500");
        Modules.winNow = 3;

        loader.CallStart();
        Assert.True(online.RunUntil(() => server.received.Any()));
        online.host.RunSeconds(3f);

        Assert.False(loader.postConfirmed);
        Assert.Equal(3, Modules.winNow);
        Assert.DoesNotContain(server.received, r => r.path == WirePath.Country);
        // The retry is a scheduled invoke of PostScoreWorld; it has to be still pending after
        // three seconds of refusals.
        Assert.True(loader.IsInvoking(nameof(LoadListEnemy.PostScoreWorld)));
    }

    [Fact]
    public void An_identifier_of_Null_fetches_the_rivals_without_posting()
    {
        online.device.DeviceUniqueIdentifier = "Null";
        server.Reply(WirePath.Country, "A;Null;500");

        loader.CallStart();

        Assert.True(online.RunUntil(() => Modules.fbNameEnemy.Count == 1));
        Assert.DoesNotContain(server.received, r => r.path == WirePath.Post);
        // Single also fails if anything else was sent, so this one body proves that neither an
        // identity request nor a post went out.
        Assert.Equal("table=useZorvik&limit=30&country=DE", server.received.Single().body);
    }

    /// <summary>
    /// With countryEnemy at 0 the rival list left from before is still cleared, although no request
    /// is made; the two seconds give a delayed request time to show up.
    /// </summary>
    [Fact]
    public void Without_country_rivals_nothing_is_sent()
    {
        Modules.countryEnemy = 0;
        Modules.fbNameEnemy.Add("old");

        loader.CallStart();
        online.host.RunSeconds(2f);

        Assert.Empty(Modules.fbNameEnemy);
        Assert.Empty(server.received);
    }

    public void Dispose() => online.Dispose();
}
