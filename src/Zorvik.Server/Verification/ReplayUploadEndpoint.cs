/*
 * Registers the replay verification services and serves the upload route that feeds them. An
 * upload passes through a fixed series of checks: player id, body size, identity, replay format,
 * then board and daily rules. The first check to fail answers with a rejection, and nothing has
 * been stored by then. What passes gets a status that decides its path: queued replays go through
 * the verification queue, which stores them itself, and the others go straight to the replay
 * store. The reply only says the file was accepted, since the workers judge it later.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Verification;

/// <summary>
/// Takes a replay file for verification. A file that is not a whole replay (garbled, cut short, altered) is
/// refused; a sound one is kept whatever happens next: queued for a worker when this server runs its build,
/// kept as of an unknown build otherwise, and kept but never verified when its device identifier was never
/// bound to a secret.
/// </summary>
public static class ReplayUploadEndpoint
{
    public static IServiceCollection AddVerification(this IServiceCollection services, IConfiguration configuration)
    {
        services.Configure<VerificationSettings>(configuration.GetSection(VerificationSettings.Section));
        services.AddSingleton<IRunJudge, WorkerJudge>();
        // Has to be one shared instance: an upload releases the queue's semaphore, and the idle
        // workers of this process wait on that same semaphore.
        services.AddSingleton<VerificationQueue>();
        services.AddSingleton<VerificationStats>();
        services.AddHostedService<VerificationWorkers>();
        return services;
    }

    public static IEndpointRouteBuilder MapReplayUpload(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(WirePath.Replay, UploadAsync);
        return routes;
    }

    private static async Task<IResult> UploadAsync(HttpRequest request, IdentityCheck identity, IReplayStore replays, VerificationQueue queue,
        IRunJudge judge, IOptions<VerificationSettings> verification, IOptions<LeaderboardSettings> leaderboard)
    {
        var cancellation = request.HttpContext.RequestAborted;
        var idUser = AskingPlayer.Of(request, leaderboard.Value.MaxIdLength);
        if (idUser is null)
            return PlainText.Rejected("missing player");
        var file = await ReadBodyAsync(request, verification.Value.MaxReplayBytes);
        if (file is null)
            return PlainText.Rejected("replay too large", StatusCodes.Status413PayloadTooLarge);

        var standing = await identity.CheckAsync(idUser, IdentityCheck.SecretOf(request), cancellation);
        if (standing == IdentityStanding.Refused)
            return PlainText.Rejected("identity", StatusCodes.Status403Forbidden);
        Replay replay;
        try
        {
            // With no expected build, a replay from another build can still be read here; its
            // build is compared below, where it only affects the status.
            replay = ReplayReader.Read(file, expectedBuild: null);
        }
        catch (ReplayRefusedException refused)
        {
            return PlainText.Rejected("replay refused: " + refused.Message);
        }
        if (BoardOf(replay.header) is not { } board)
            return PlainText.Rejected("replay refused: its day is not a date");
        if (replay.header.kind == ReplayKind.daily && !DailyRun.IsFair(replay.header))
            return PlainText.Rejected("replay refused: not the day's track on the standard loadout");

        // The order matters: an unbound device's replay from another build becomes Unbound, not
        // UnknownBuild.
        var status = standing == IdentityStanding.Unbound ? ReplayStatus.Unbound
            : replay.header.build != judge.Build ? ReplayStatus.UnknownBuild
            : ReplayStatus.Queued;
        // The score stored here is only the file's claim; a worker later compares it with the
        // score it re-simulates.
        var stored = new StoredReplay(Guid.NewGuid().ToString("N"), idUser, replay.header.build, board, replay.Final.score, status, file);
        if (status != ReplayStatus.Queued)
            await replays.AddReplayAsync(stored, cancellation);
        else if (!await queue.TryQueueAsync(stored, cancellation))
            return PlainText.Rejected("too many replays waiting", StatusCodes.Status429TooManyRequests);
        return PlainText.Reply(PlainText.Accepted);
    }

    /// <summary>The board a verified run goes on: its day's for the daily run, the world's for every other.</summary>
    private static string? BoardOf(ReplayHeader header)
    {
        if (header.kind != ReplayKind.daily)
            return BoardName.World;
        // The exact format and invariant culture accept "2024-03-09" but not "2024-3-9", whatever
        // the server's locale.
        return DateOnly.TryParseExact(header.day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? BoardName.Day(day)
            : null;
    }

    /// <summary>The whole body, or null when it is longer than <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, int maxBytes)
    {
        // A chunked request has no ContentLength, so this comparison is false for null and the
        // counting loop below enforces the limit.
        if (request.ContentLength > maxBytes)
            return null;
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = maxBytes;
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
            {
                // Checked before writing, so the buffer never holds more than maxBytes. With a
                // limit of 20000, a first read of 16384 is kept and a second of 4000 makes 20384,
                // giving null; exactly 20000 passes.
                if (body.Length + read > maxBytes)
                    return null;
                body.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // The server's own size limit, set above, can trip during a read; it then counts as
            // too large, while other bad requests propagate.
            return null;
        }
        return body.ToArray();
    }
}
