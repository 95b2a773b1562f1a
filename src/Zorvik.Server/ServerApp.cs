using Microsoft.AspNetCore.Server.Kestrel.Core;
using Zorvik.Server.Catalogue;
using Zorvik.Server.Operations;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Rooms;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage;
using Zorvik.Server.Verification;

namespace Zorvik.Server;

/// <summary>Builds the server: settings, store, rate limiting, error replies and the endpoints. Program and the tests share it.</summary>
public static class ServerApp
{
    /// <param name="args">Command-line settings (for example --urls, --Store:Postgres=...).</param>
    /// <param name="overrideServices">Runs after the server's own registrations, so tests can replace the clock or the store.</param>
    public static WebApplication Build(string[] args, Action<IServiceCollection>? overrideServices = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            // The settings, catalogues and default database sit beside the binary, wherever it is started from.
            ContentRootPath = AppContext.BaseDirectory,
        });

        var configuration = builder.Configuration;
        builder.Services.Configure<LeaderboardSettings>(configuration.GetSection(LeaderboardSettings.Section));
        builder.Services.Configure<StoreSettings>(configuration.GetSection(StoreSettings.Section));
        builder.Services.Configure<RateLimitSettings>(configuration.GetSection(RateLimitSettings.Section));
        builder.Services.Configure<CatalogueSettings>(configuration.GetSection(CatalogueSettings.Section));
        builder.Services.Configure<RoomSettings>(configuration.GetSection(RoomSettings.Section));
        builder.Services.Configure<ServerSettings>(configuration.GetSection(ServerSettings.Section));
        // The failure digest reports request failures; the middleware would log each with its whole trace.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Diagnostics.ExceptionHandlerMiddleware", LogLevel.None);

        var leaderboard = configuration.GetSection(LeaderboardSettings.Section).Get<LeaderboardSettings>() ?? new LeaderboardSettings();
        var server = configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        builder.Services.Configure<KestrelServerOptions>(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = leaderboard.MaxBodyBytes;
            kestrel.Limits.MaxConcurrentConnections = server.MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = server.MaxWebSocketConnections;
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(server.KeepAliveSeconds);
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(server.RequestHeadersSeconds);
        });

        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddHealth();
        builder.Services.AddSingleton<FailureDigest>();
        builder.Services.AddHostedService(provider => provider.GetRequiredService<FailureDigest>());
        builder.Services.AddPlayerStore();
        builder.Services.AddSingleton<CatalogueSet>();
        builder.Services.AddIdentity();
        builder.Services.AddVerification(configuration);
        builder.Services.Configure<LiveSettings>(configuration.GetSection(LiveSettings.Section));
        var live = configuration.GetSection(LiveSettings.Section).Get<LiveSettings>() ?? new LiveSettings();
        builder.Services.AddRooms(live);
        builder.Services.AddClientRateLimit(configuration.GetSection(RateLimitSettings.Section).Get<RateLimitSettings>() ?? new RateLimitSettings(), live);
        overrideServices?.Invoke(builder.Services);

        var app = builder.Build();
        // Outside the error handler, so that the metrics see the status a failed request ends with.
        app.UseRequestMetrics();
        app.UseExceptionHandler(errors => errors.Run(context =>
        {
            if (context.Features.Get<Microsoft.AspNetCore.Diagnostics.IExceptionHandlerFeature>() is { } failed)
                context.RequestServices.GetRequiredService<FailureDigest>().Record(context.Request.Path, failed.Error);
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            context.Response.ContentType = PlainText.ContentType;
            return context.Response.WriteAsync("Error: server");
        }));
        app.UseStatusCodePages(context =>
        {
            // Replies the endpoints did not write themselves (no such path, wrong method) still say "Error: ...".
            var response = context.HttpContext.Response;
            response.ContentType = PlainText.ContentType;
            var reason = Microsoft.AspNetCore.WebUtilities.ReasonPhrases.GetReasonPhrase(response.StatusCode);
            return response.WriteAsync("Error: " + (reason.Length > 0 ? reason.ToLowerInvariant() : "refused"));
        });
        app.UseReadinessGate();
        app.UseClientAddress(server);
        app.UseRateLimiter();
        app.MapHealth();
        app.MapMetricsPage();
        app.MapLeaderboard();
        app.MapIdentity();
        app.MapBoards();
        app.MapReplayUpload();
        app.MapRooms();
        return app;
    }
}
