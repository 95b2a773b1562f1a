using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using RedisRateLimiting;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Rooms.Shared;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Operations;

/// <summary>
/// Requests per client address in fixed windows; beyond the limit, 429. The address is the connection's own, never
/// a header a client could write. A process that runs alone counts in memory; processes that share a world (with
/// <c>Live:Redis</c>) count in Redis, one round trip a request, since behind a load balancer each process sees only
/// its share of a client's requests and would otherwise let it have the limit once per process.
/// </summary>
public static class ClientRateLimit
{
    public static IServiceCollection AddClientRateLimit(this IServiceCollection services, RateLimitSettings settings, LiveSettings live)
    {
        var window = TimeSpan.FromSeconds(settings.WindowSeconds);
        services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = string.IsNullOrWhiteSpace(live.Redis)
                ? PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetFixedWindowLimiter(
                    AddressOf(context),
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = settings.PermitLimit, Window = window, QueueLimit = 0 }))
                : PartitionedRateLimiter.Create<HttpContext, string>(context => RedisRateLimitPartition.GetFixedWindowRateLimiter(
                    $"{live.KeyPrefix}:rate:{AddressOf(context)}",
                    _ => new RedisFixedWindowRateLimiterOptions
                    {
                        ConnectionMultiplexerFactory = () => context.RequestServices.GetRequiredService<LiveState>().Connection,
                        PermitLimit = settings.PermitLimit,
                        Window = window,
                    }));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, cancellationToken) =>
            {
                rejected.HttpContext.Response.ContentType = PlainText.ContentType;
                return new ValueTask(rejected.HttpContext.Response.WriteAsync("Error: too many requests", cancellationToken));
            };
        });
        return services;
    }

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
