/*
 * Follows uploaded replays from the player's secret through the queue and the judge to the boards.
 * Uploads are answered before they are judged, so the tests wait on VerificationStats, or on the
 * judge's own count, before they look at the results. ScriptedJudge decides the verdicts, which
 * leaves only the server's handling of them under test. Derived classes choose the store and how
 * many server processes share it.
 */
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;
using Zorvik.Server.Verification;

namespace Zorvik.Server.Tests.Verification;

/// <summary>Uploaded replays, their re-simulation and the boards they reach; every store runs this same suite.</summary>
public abstract class VerificationSuite
{
    /// <summary>
    /// Workers only take replays of the build their judge reports. Tests give a judge this build to
    /// have replays judged, and another to leave them waiting.
    /// </summary>
    protected const string Build = "1.0.0-thisbuild";

    protected abstract StoreBackend CreateBackend();

    /// <summary>
    /// The parameter is typed as IRunJudge, so AddSingleton registers it under that interface.
    /// Where a ScriptedJudge variable is passed instead, the type has to be spelled out.
    /// </summary>
    protected static Task<RunningServer> StartAsync(StoreBackend backend, IRunJudge judge, params string[] settings) =>
        RunningServer.StartAsync(backend, settings, services => services.AddSingleton(judge));

    /// <summary>
    /// Asks for the identifier's secret first and then posts with it, which leaves the player bound
    /// to that secret. Uploads for the player need the returned value. The posted score shows in
    /// the country list but reaches no board.
    /// </summary>
    protected static async Task<string> JoinAsync(RunningServer server, string id, long postedScore)
    {
        var secret = (await server.PostAsync(WirePath.Identity, ScoreForm.Identity(id))).Text;
        await server.PostAsync(WirePath.Post, [(IdentityHeader.Secret, secret)], ScoreForm.Post(id, "P" + id, postedScore));
        return secret;
    }

    private static Task AwaitVerdictsAsync(RunningServer server, int count) => AwaitVerdictsAsync([server], count);

    /// <summary>Until the servers together have recorded this many verdicts.</summary>
    protected static async Task AwaitVerdictsAsync(IReadOnlyList<RunningServer> servers, int count)
    {
        // Each server keeps its own records, so the counts have to be added up.
        var stats = servers.Select(server => server.Services.GetRequiredService<VerificationStats>()).ToList();
        // Gives up after 500 waits of 20 ms, about ten seconds. It returns as soon as the count is
        // reached, so a test that must rule out extra verdicts has to check that itself.
        for (var wait = 0; stats.Sum(s => s.Records.Count) < count; wait++)
        {
            Assert.True(wait < 500, $"only {stats.Sum(s => s.Records.Count)} of {count} replays were judged");
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// Uses the server's clock, so that a daily replay made from it belongs to the day the server
    /// expects.
    /// </summary>
    private static DateTime Today(RunningServer server) => server.Services.GetRequiredService<TimeProvider>().GetUtcNow().UtcDateTime;

    /// <summary>
    /// Sends one honest run, one honest daily run and one forged run, and checks where each score
    /// shows up.
    /// </summary>
    [SkippableFact]
    public async Task A_matching_replay_reaches_its_board_and_one_whose_claim_differs_from_its_run_stays_off()
    {
        await using var server = await StartAsync(CreateBackend(), new ScriptedJudge(Build));
        var ann = await JoinAsync(server, "ann", 900);
        var bob = await JoinAsync(server, "bob", 500);
        var eve = await JoinAsync(server, "eve", 99_999);

        // The forged seed makes the judge report half of the claimed 99,999, so eve's claim and
        // her run disagree.
        var uploads = new[]
        {
            await server.UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 900)),
            await server.UploadReplayAsync("bob", bob, ScriptedJudge.DailyReplay(Build, 500, Today(server))),
            await server.UploadReplayAsync("eve", eve, ScriptedJudge.Replay(Build, 99_999, seed: ScriptedJudge.ForgedSeed)),
        };
        await AwaitVerdictsAsync(server, 3);
        var world = await server.PostAsync(WirePath.World, ScoreForm.Board());
        var daily = await server.PostAsync(WirePath.Daily, ScoreForm.Board());
        var eveAround = await server.PostAsync(WirePath.Around, ScoreForm.Around("eve", BoardReply.World, 2));
        var country = ScoreForm.Lines((await server.PostAsync(WirePath.Country, ScoreForm.Country("US"))).Text);

        // Eve gets "Done" too, because the answer says only that the replay was taken in.
        Assert.All(uploads, upload => Assert.Equal((200, "Done"), upload));
        Assert.Equal("players;1\nPann;Null;900;1;1;0", world.Text);
        Assert.Equal("players;1\nPbob;Null;500;1;1;0", daily.Text);
        Assert.Equal("null", eveAround.Text);
        // The country list goes by posted scores, so eve leads it although her replay failed.
        Assert.Equal(["Peve", "Pann", "Pbob"], country.Select(line => line[0]));
        // Single also proves that exactly one of the records is not verified.
        Assert.Equal(ReplayStatus.Mismatch, server.Services.GetRequiredService<VerificationStats>().Records.Single(r => r.Status != ReplayStatus.Verified).Status);
    }

    /// <summary>
    /// Tries damaged files, wrong secrets and altered daily runs in turn. All must be refused at
    /// upload, and the world board must stay empty.
    /// </summary>
    [SkippableFact]
    public async Task A_garbled_or_cut_replay_is_refused_and_a_borrowed_identifier_cannot_upload_and_a_daily_run_must_be_the_days()
    {
        await using var server = await StartAsync(CreateBackend(), new ScriptedJudge(Build));
        var ann = await JoinAsync(server, "ann", 900);
        var file = ScriptedJudge.Replay(Build, 900);
        // Works on a copy, since the intact file is needed again for the uploads below.
        var garbled = file.ToArray();
        garbled[garbled.Length / 2] ^= 0x40;
        // A bit among the packed body's last bytes whose garbled codes unpack without an error into another path.
        var garbledNearEnd = ScriptedJudge.Replay(Build, 900, ghostSamples: 100);
        garbledNearEnd[^20] ^= 0x02;

        var altered = await server.UploadReplayAsync("ann", ann, garbled);
        var alteredNearEnd = await server.UploadReplayAsync("ann", ann, garbledNearEnd);
        var cut = await server.UploadReplayAsync("ann", ann, file[..^3]);
        // The file is sound in this and the next upload, so the 403 can only come from the wrong
        // or missing secret.
        var borrowed = await server.UploadReplayAsync("ann", "not-the-secret", file);
        var stranger = await server.UploadReplayAsync("ann", null, file);
        // A day's run on a track or loadout of one's own is not the day's run.
        var daily = ReplayReader.Read(ScriptedJudge.DailyReplay(Build, 900, DateTime.UtcNow.Date), Build);
        // The changed replay is written out afresh and is therefore undamaged, so the refusal has
        // to come from its seed.
        var ownTrack = await server.UploadReplayAsync("ann", ann, ReplayWriter.ToBytes(daily with { header = daily.header with { seed = 7 } }));
        // Replaces the value of one entry and copies the others, so the loadout differs from the
        // day's in a single place.
        var ownLoadout = await server.UploadReplayAsync("ann", ann, ReplayWriter.ToBytes(daily with
        {
            header = daily.header with { startState = [.. daily.header.startState.Select(p => p.Key == "levelUpgradeMagnet" ? new KeyValuePair<string, string>(p.Key, "5") : p)] },
        }));

        Assert.Equal(400, altered.Status);
        Assert.StartsWith("Error: replay refused", altered.Text);
        Assert.Equal(400, alteredNearEnd.Status);
        // The longer text shows that the damage itself was noticed, and not some later rule broken
        // by the changed path.
        Assert.StartsWith("Error: replay refused: This replay is damaged (", alteredNearEnd.Text);
        Assert.Equal(400, cut.Status);
        Assert.Equal((403, 403), (borrowed.Status, stranger.Status));
        Assert.Equal((400, 400), (ownTrack.Status, ownLoadout.Status));
        Assert.Equal("null", (await server.PostAsync(WirePath.World, ScoreForm.Board())).Text);
    }

    /// <summary>
    /// Uploads a replay while the server can judge only another build, then restarts it with the
    /// right one.
    /// </summary>
    [SkippableFact]
    public async Task A_replay_of_an_unknown_build_is_kept_and_verified_once_that_build_is_deployed()
    {
        // The variable is given a new server at the restart, which an "await using" variable does
        // not allow, so the finally block disposes whichever server is current.
        var server = await StartAsync(CreateBackend(), new ScriptedJudge("0.9.0-oldbuild"));
        try
        {
            var ann = await JoinAsync(server, "ann", 900);
            var upload = await server.UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 900));
            // Leaves the workers time to pick up the replay, should they wrongly do so, before the
            // board is read.
            await Task.Delay(200);
            var before = await server.PostAsync(WirePath.World, ScoreForm.Board());

            // The restarted server keeps the store, so the waiting replay is still there. No
            // second upload is made.
            server = await server.RestartAsync(services => services.AddSingleton<IRunJudge>(new ScriptedJudge(Build)));
            await AwaitVerdictsAsync(server, 1);
            var after = await server.PostAsync(WirePath.World, ScoreForm.Board());

            Assert.Equal((200, "Done"), upload);
            Assert.Equal("null", before.Text);
            Assert.Equal("players;1\nPann;Null;900;1;1;0", after.Text);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// A player who never asked for a secret may post and upload, but the replay must not reach the
    /// judge.
    /// </summary>
    [SkippableFact]
    public async Task An_unbound_identifier_replay_is_kept_but_never_verified()
    {
        var judge = new ScriptedJudge(Build);
        await using var server = await StartAsync(CreateBackend(), judge);
        await server.PostAsync(WirePath.Post, ScoreForm.Post("plain", "Plain", 900));

        var upload = await server.UploadReplayAsync("plain", null, ScriptedJudge.Replay(Build, 900));
        // No verdict is expected, so there is nothing to wait for but a short time in which a
        // worker could have started.
        await Task.Delay(200);

        Assert.Equal((200, "Done"), upload);
        // An empty board could also mean a failed verdict. A count of 0 shows that the judge was
        // never called.
        Assert.Equal(0, judge.Started);
        Assert.Equal("null", (await server.PostAsync(WirePath.World, ScoreForm.Board())).Text);
        Assert.Equal("Plain;Null;900", (await server.PostAsync(WirePath.Country, ScoreForm.Country("US"))).Text);
    }

    /// <summary>
    /// Fills every worker and then the player's quota, and checks that the limit counts across
    /// processes and for each player alone.
    /// </summary>
    [SkippableFact]
    public async Task A_player_may_have_only_a_few_replays_waiting_on_every_process_while_others_still_get_in()
    {
        // Holding judges keep their workers busy until Release, so the number of waiting replays
        // stands still while it is checked.
        var judges = Enumerable.Range(0, Processes).Select(_ => new ScriptedJudge(Build) { Holding = true }).ToArray();
        await using var world = await StartWorldAsync(judges, "--Verification:Workers=1", "--Verification:MaxQueuedPerPlayer=2");
        var servers = world.Servers;
        // Both players join through the first server only. The others know them through the shared
        // store.
        var ann = await JoinAsync(servers[0], "ann", 900);
        var bob = await JoinAsync(servers[0], "bob", 800);

        // One replay for each process's one worker, which holds it; then the quota's two wait, whichever process took them.
        var taken = new List<(int Status, string Text)>();
        for (var i = 0; i < servers.Count; i++)
            taken.Add(await servers[i].UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 100 + i)));
        // Until a worker claims it, a replay still counts as waiting and would use up part of the
        // quota of 2.
        await UntilAsync(() => judges.Sum(judge => judge.Started) == servers.Count, "every worker to hold a replay");
        var waiting = new[]
        {
            await servers[0].UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 200)),
            await servers[^1].UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 300)),
        };
        // Ann now has two replays waiting, sent through the first and the last server, so a third
        // must be refused even though it is her best score.
        var beyond = await servers[^1].UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 400));
        var other = await servers[0].UploadReplayAsync("bob", bob, ScriptedJudge.Replay(Build, 800));
        // Each process must report the same 3, ann's two and bob's one: the queue is shared, and
        // replays held by workers are not in it.
        var queueLengths = await Task.WhenAll(servers.Select(QueueLengthAsync));
        foreach (var judge in judges)
            judge.Release();
        // One replay for each process and the three that waited, so 5 verdicts with two processes.
        // The refused one gets none.
        await AwaitVerdictsAsync(servers, servers.Count + 3);
        var around = await servers[0].Services.GetRequiredService<IBoardStore>().AroundAsync(BoardName.World, "ann", 0, CancellationToken.None);

        Assert.All(taken, upload => Assert.Equal((200, "Done"), upload));
        Assert.All(waiting, upload => Assert.Equal(200, upload.Status));
        Assert.Equal(429, beyond.Status);
        Assert.Equal(200, other.Status);
        Assert.All(queueLengths, length => Assert.Equal(3, length));
        // 300 is the best that was accepted. A 400 here would mean the refused upload had been
        // kept.
        Assert.Equal(300, around!.Rows.Single().Score);
    }

    /// <summary>
    /// Lets several workers, and several processes where the store allows it, compete for 24
    /// replays, and checks that none is judged twice or left out.
    /// </summary>
    [SkippableFact]
    public async Task Workers_sharing_one_queue_judge_every_replay_once()
    {
        const int Uploads = 24;
        var judges = Enumerable.Range(0, Processes).Select(_ => new ScriptedJudge(Build)).ToArray();
        await using var world = await StartWorldAsync(judges, "--Verification:Workers=3");
        var servers = world.Servers;
        var secrets = new string[Uploads];
        // Player i joins and uploads through the same server, in turn: with two processes, even
        // numbers use the first and odd ones the second.
        for (var i = 0; i < Uploads; i++)
            secrets[i] = await JoinAsync(servers[i % servers.Count], $"p{i}", 1000 + i);

        // The uploads all start together, so that workers look for replays at the same moment.
        var uploads = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(i =>
            servers[i % servers.Count].UploadReplayAsync($"p{i}", secrets[i], ScriptedJudge.Replay(Build, 1000 + i))));
        await AwaitVerdictsAsync(servers, Uploads);
        var verdicts = servers.SelectMany(server => server.Services.GetRequiredService<VerificationStats>().Records).ToList();
        var world100 = await servers[^1].PostAsync(WirePath.World, ScoreForm.Board(100));

        Assert.All(uploads, upload => Assert.Equal((200, "Done"), upload));
        // A start count equal to the uploads rules out a second judgement, and as many distinct
        // identifiers rule out a replay passed over.
        Assert.Equal(Uploads, judges.Sum(judge => judge.Started));
        Assert.Equal(Uploads, verdicts.Select(verdict => verdict.ReplayId).Distinct().Count());
        Assert.Equal($"players;{Uploads}", world100.Text.Split('\n')[0]);
    }

    /// <summary>
    /// Stops a server while its only worker holds a replay, and expects the next server to finish
    /// the job.
    /// </summary>
    [SkippableFact]
    public async Task A_replay_whose_server_stopped_while_judging_it_is_judged_by_the_next()
    {
        // This judge is never released, so the first server cannot reach a verdict on its own.
        var stopping = new ScriptedJudge(Build) { Holding = true };
        var server = await StartAsync(CreateBackend(), stopping, "--Verification:Workers=1");
        try
        {
            var ann = await JoinAsync(server, "ann", 900);
            var upload = await server.UploadReplayAsync("ann", ann, ScriptedJudge.Replay(Build, 900));
            // Without this wait the server might stop before the claim, and the test would cover
            // only a replay still in the queue.
            await UntilAsync(() => stopping.Started == 1, "the first worker to claim the replay");

            // The first server stops in the middle of the judgement, long before its claim's lease (the default) runs out.
            var taker = new ScriptedJudge(Build);
            server = await server.RestartAsync(services => services.AddSingleton<IRunJudge>(taker));
            await AwaitVerdictsAsync([server], 1);

            Assert.Equal((200, "Done"), upload);
            // The taker is a new judge with its own count, so 1 means the replay was judged once
            // after the restart.
            Assert.Equal(1, taker.Started);
            Assert.Equal("players;1\nPann;Null;900;1;1;0", (await server.PostAsync(WirePath.World, ScoreForm.Board())).Text);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>How many server processes of one world this store serves at once in the tests (PostgreSQL: two; SQLite is one machine's).</summary>
    protected virtual int Processes => 1;

    /// <summary>One server per judge, all on one store: the first owns it, the others run alongside as further processes would.</summary>
    private async Task<World> StartWorldAsync(ScriptedJudge[] judges, params string[] settings)
    {
        // The first server has to be running before the others, because they are started from it
        // and use its store.
        var first = await StartAsync(CreateBackend(), judges[0], settings);
        var servers = new List<RunningServer> { first };
        foreach (var judge in judges.Skip(1))
            servers.Add(await first.StartAlongsideAsync(services => services.AddSingleton<IRunJudge>(judge)));
        return new World(servers);
    }

    private sealed record World(IReadOnlyList<RunningServer> Servers) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // Goes backwards so that the first server, which owns the store, is disposed only
            // after those that still use it.
            foreach (var server in Servers.Reverse())
                await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Reads the length from the public metrics page, as a monitoring tool would see it.
    /// </summary>
    private static async Task<double> QueueLengthAsync(RunningServer server)
    {
        var page = await server.Http.GetStringAsync("/metrics");
        // The space at the end of the prefix keeps out longer metric names, and comment lines
        // start with "#". Single fails if the metric is missing or listed twice.
        var line = page.Split('\n').Single(line => line.StartsWith("zorvik_verification_queue_length "));
        // The page writes numbers with a point whatever the machine's language, so the parse must
        // not follow local settings.
        return double.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Checks the condition before the first pause, then every 20 ms, and fails after about ten
    /// seconds with a message saying what was awaited.
    /// </summary>
    private static async Task UntilAsync(Func<bool> condition, string what)
    {
        for (var wait = 0; !condition(); wait++)
        {
            Assert.True(wait < 500, "waited in vain for " + what);
            await Task.Delay(20);
        }
    }
}
