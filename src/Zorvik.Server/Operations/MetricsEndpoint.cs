/*
 * Ties the server's metrics to the web pipeline: one method adds the middleware that measures
 * requests, the other connects the gauges to their sources and maps the page. Both use the same
 * ServerMetrics singleton and its registry.
 */
using Prometheus;
using Zorvik.Server.Rooms;
using Zorvik.Server.Verification;

namespace Zorvik.Server.Operations;

/// <summary>Request counts and latency histograms for every endpoint, and the text-format page a Prometheus server scrapes.</summary>
public static class MetricsEndpoint
{
    public static WebApplication UseRequestMetrics(this WebApplication app)
    {
        var metrics = app.Services.GetRequiredService<ServerMetrics>();
        // Without this factory the request metrics would go to the library's default registry and
        // be missing from the page mapped below.
        app.UseHttpMetrics(options => options.SetMetricFactory(Metrics.WithCustomRegistry(metrics.Registry)));
        return app;
    }

    public static WebApplication MapMetricsPage(this WebApplication app)
    {
        var metrics = app.Services.GetRequiredService<ServerMetrics>();
        var lobby = app.Services.GetRequiredService<RoomLobby>();
        metrics.Sample(metrics.Rooms, () => lobby.RoomCount);
        metrics.Sample(metrics.Connections, () => lobby.ConnectionCount);
        var verification = app.Services.GetRequiredService<VerificationQueue>();
        // LengthAsync selects the asynchronous Sample overload, which keeps the gauge's last value
        // when the read fails.
        metrics.Sample(metrics.VerificationQueue, verification.LengthAsync);
        app.MapMetrics(ServerMetrics.Path, metrics.Registry);
        return app;
    }
}
