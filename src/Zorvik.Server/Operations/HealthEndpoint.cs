using Zorvik.Server.Leaderboard;

namespace Zorvik.Server.Operations;

/// <summary>
/// The health endpoint a load balancer asks: "ready", or 503 with "not ready: " and the reason. Until the process is
/// ready, every other request is answered 503 at once instead of failing deep inside.
/// </summary>
public static class HealthEndpoint
{
    public const string Path = "/health";

    public static IServiceCollection AddHealth(this IServiceCollection services) =>
        services.AddSingleton<ServerReadiness>().AddSingleton<ServerMetrics>();

    /// <summary>Answers requests that need a ready process with 503 while it is not; the health and metrics paths always pass.</summary>
    public static WebApplication UseReadinessGate(this WebApplication app)
    {
        var readiness = app.Services.GetRequiredService<ServerReadiness>();
        app.Use(async (context, next) =>
        {
            if (readiness.IsReady || context.Request.Path == Path || context.Request.Path == ServerMetrics.Path)
            {
                await next(context);
                return;
            }
            await PlainText.Rejected("not ready", StatusCodes.Status503ServiceUnavailable).ExecuteAsync(context);
        });
        return app;
    }

    public static WebApplication MapHealth(this WebApplication app)
    {
        app.MapGet(Path, (ServerReadiness readiness) => readiness.IsReady
            ? PlainText.Reply("ready")
            : PlainText.Reply("not ready: " + readiness.Reason, StatusCodes.Status503ServiceUnavailable));
        return app;
    }
}
