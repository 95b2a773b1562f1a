using Microsoft.Extensions.Options;
using Zorvik.Server.Operations;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Verification;

/// <summary>
/// The bounded pool that re-simulates queued replays. A replay is verified only when the re-simulation matched
/// every checkpoint and reached the very score the file claims; its score then goes on its board (the world's,
/// or its day's for a daily run). At start, replays of a build that was unknown until now join the queue.
/// </summary>
public sealed class VerificationWorkers(
    VerificationQueue queue,
    IRunJudge judge,
    IBoardStore boards,
    VerificationStats stats,
    FailureDigest failures,
    TimeProvider clock,
    IOptions<VerificationSettings> options,
    ILogger<VerificationWorkers> logger) : BackgroundService
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        await OnceReachableAsync(() => queue.QueueDeployedBuildAsync(judge.Build, stoppingToken), stoppingToken);
        await Task.WhenAll(Enumerable.Range(0, options.Value.WorkerCount).Select(_ => Task.Run(() => WorkAsync(stoppingToken), stoppingToken)));
    }

    // A database still coming up at start (or away for a while) is waited for, as the store's own start waits for
    // it; an error here would otherwise stop the whole host, or this worker for good.
    private async Task<T> OnceReachableAsync<T>(Func<Task<T>> work, CancellationToken stoppingToken)
    {
        var pause = FirstPause;
        while (true)
        {
            try
            {
                return await work();
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                failures.Record("verification queue", exception);
                await Task.Delay(pause, clock, stoppingToken);
                pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
            }
        }
    }

    private Task OnceReachableAsync(Func<Task> work, CancellationToken stoppingToken) =>
        OnceReachableAsync(async () =>
        {
            await work();
            return true;
        }, stoppingToken);

    private async Task WorkAsync(CancellationToken stoppingToken)
    {
        try
        {
            while (!stoppingToken.IsCancellationRequested)
            {
                var claimed = await OnceReachableAsync(() => queue.NextAsync(judge.Build, stoppingToken), stoppingToken);
                try
                {
                    await VerifyAsync(claimed, stoppingToken);
                }
                catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
                {
                    await ReleaseAsync(claimed);
                    throw;
                }
                catch (Exception exception) when (exception is not OperationCanceledException)
                {
                    // The claim runs out and the replay is tried again, here or by another process.
                    logger.LogError(exception, "Replay {ReplayId} could not be verified", claimed.Replay.Id);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }

    /// <summary>
    /// A stopping process (a rolling restart) gives the replay it was judging back at once, instead of leaving it
    /// to wait out its lease; should the store be away too, the lease runs out by itself.
    /// </summary>
    private async Task ReleaseAsync(ClaimedReplay claimed)
    {
        try
        {
            await queue.ReleaseAsync(claimed);
        }
        catch (Exception exception)
        {
            failures.Record("verification queue", exception);
        }
    }

    private async Task VerifyAsync(ClaimedReplay claimed, CancellationToken stoppingToken)
    {
        var replay = claimed.Replay;
        var waited = queue.WaitOf(claimed);
        var started = clock.GetTimestamp();
        var judgement = await judge.JudgeAsync(replay.File, stoppingToken);
        var ran = clock.GetElapsedTime(started);
        var verified = judgement.Matched && judgement.Score == replay.Claimed;
        // On the board before the verdict is recorded: should this process die in between, the replay is judged
        // again and its score submitted again, which changes nothing; the other way round a score could be lost.
        if (verified)
            await boards.SubmitAsync(replay.Board, replay.IdUser, judgement.Score, stoppingToken);
        var status = verified ? ReplayStatus.Verified : ReplayStatus.Mismatch;
        if (!await queue.FinishAsync(claimed, status, stoppingToken))
        {
            logger.LogWarning("Replay {ReplayId} was judged after its claim ran out; its verdict is left to the worker that holds it now", replay.Id);
            return;
        }
        stats.Add(new VerificationRecord(replay.Id, status, waited, ran, judgement.GameSeconds));
        if (!verified)
            logger.LogInformation("Replay {ReplayId} of {IdUser} claims {Claimed} but re-simulates to {Score}: {Mismatch}",
                replay.Id, replay.IdUser, replay.Claimed, judgement.Score, judgement.Mismatch ?? "score differs");
    }
}
