using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Verification;

/// <summary>
/// The bounded pool that re-simulates queued replays. A replay is verified only when the re-simulation matched
/// every checkpoint and reached the very score the file claims; its score then goes on its board (the world's,
/// or its day's for a daily run). At start, replays a restart left in the queue and replays of a build that was
/// unknown until now are queued again.
/// </summary>
public sealed class VerificationWorkers(
    VerificationQueue queue,
    IRunJudge judge,
    IReplayStore replays,
    IBoardStore boards,
    VerificationStats stats,
    TimeProvider clock,
    IOptions<VerificationSettings> options,
    ILogger<VerificationWorkers> logger) : BackgroundService
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        foreach (var (id, idUser) in await AwaitingOnceReachableAsync(stoppingToken))
        {
            if (queue.TryEnqueue(id, idUser) == QueueOutcome.Queued)
                await replays.SetReplayStatusAsync(id, ReplayStatus.Queued, stoppingToken);
        }
        await Task.WhenAll(Enumerable.Range(0, options.Value.WorkerCount).Select(_ => Task.Run(() => WorkAsync(stoppingToken), stoppingToken)));
    }

    // A database still coming up at start is waited for, as the store's own start waits for it; an error here
    // would otherwise stop the whole host before it listens.
    private async Task<IReadOnlyList<(string Id, string IdUser)>> AwaitingOnceReachableAsync(CancellationToken stoppingToken)
    {
        var pause = FirstPause;
        while (true)
        {
            try
            {
                return await replays.AwaitingAsync(judge.Build, stoppingToken);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                logger.LogWarning("The replays waiting for verification cannot be read yet ({Reason}); trying again in {Seconds} s",
                    exception.Message, pause.TotalSeconds);
                await Task.Delay(pause, clock, stoppingToken);
                pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
            }
        }
    }

    private async Task WorkAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            QueuedReplay next;
            try
            {
                next = await queue.NextAsync(stoppingToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            try
            {
                await VerifyAsync(next, stoppingToken);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                // The replay stays queued in the store and is tried again at the next start.
                logger.LogError(exception, "Replay {ReplayId} could not be verified", next.ReplayId);
            }
        }
    }

    private async Task VerifyAsync(QueuedReplay next, CancellationToken stoppingToken)
    {
        var waited = clock.GetElapsedTime(next.QueuedAt);
        var replay = await replays.ReplayAsync(next.ReplayId, stoppingToken);
        if (replay is null || replay.Status != ReplayStatus.Queued)
            return;
        var started = clock.GetTimestamp();
        var judgement = await judge.JudgeAsync(replay.File, stoppingToken);
        var ran = clock.GetElapsedTime(started);
        var verified = judgement.Matched && judgement.Score == replay.Claimed;
        if (verified)
            await boards.SubmitAsync(replay.Board, replay.IdUser, judgement.Score, stoppingToken);
        var status = verified ? ReplayStatus.Verified : ReplayStatus.Mismatch;
        await replays.SetReplayStatusAsync(replay.Id, status, stoppingToken);
        stats.Add(new VerificationRecord(replay.Id, status, waited, ran, judgement.GameSeconds));
        if (!verified)
            logger.LogInformation("Replay {ReplayId} of {IdUser} claims {Claimed} but re-simulates to {Score}: {Mismatch}",
                replay.Id, replay.IdUser, replay.Claimed, judgement.Score, judgement.Mismatch ?? "score differs");
    }
}
