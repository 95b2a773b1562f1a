using Zorvik.Contract.Forms;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;
using Zorvik.Server.Tests.Leaderboard;
using Zorvik.Server.Verification;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Verification;

public sealed class PostgresVerificationTests : VerificationSuite
{
    protected override StoreBackend CreateBackend() => new PostgresBackend();

    protected override int Processes => 2;

    // PostgreSQL alone: on SQLite one process uses the store, and gives back at start what a process before it held.
    [SkippableFact]
    public async Task A_replay_whose_worker_died_holding_it_is_claimed_again_once_the_lease_runs_out()
    {
        // The first server runs another build, so its own workers leave this build's replays alone.
        var bystander = await StartAsync(CreateBackend(), new ScriptedJudge("0.9.0-otherbuild"));
        try
        {
            var ann = await JoinAsync(bystander, "ann", 900);
            var store = bystander.Services.GetRequiredService<IReplayStore>();
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            var replay = new StoredReplay("r-dead", "ann", Build, BoardName.World, 900, ReplayStatus.Queued, ScriptedJudge.Replay(Build, 900));
            Assert.True(await store.QueueReplayAsync(replay, now, maxWaiting: 3, CancellationToken.None));
            // A worker claims it for a second and dies: nothing gives the replay back but the lease.
            Assert.NotNull(await store.ClaimReplayAsync(Build, "dead-worker", now, now + 1000, CancellationToken.None));

            var taker = new ScriptedJudge(Build);
            await using var second = await bystander.StartAlongsideAsync(services => services.AddSingleton<IRunJudge>(taker));
            await AwaitVerdictsAsync([second], 1);

            Assert.Equal(1, taker.Started);
            Assert.False(await store.FinishReplayAsync("r-dead", "dead-worker", ReplayStatus.Verified, now, CancellationToken.None));
            Assert.Equal("players;1\nPann;Null;900;1;1;0", (await second.PostAsync(WirePath.World, ScoreForm.Board())).Text);
        }
        finally
        {
            await bystander.DisposeAsync();
        }
    }

}
