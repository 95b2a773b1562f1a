/*
 * Registers the room services and maps the WebSocket endpoint that runs one RoomConnection per
 * client. AddRooms has to run before the application is built and MapRooms after, as the latter
 * resolves the settings and the router from the finished container. The Redis address decides both
 * which room directory is used and whether a RoomRouter exists; a null router means the rooms are
 * this process's alone.
 */
using Microsoft.Extensions.Options;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Rooms.Shared;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>The room service's WebSocket endpoint and what it needs.</summary>
public static class RoomEndpoint
{
    /// <summary>With a Redis address in the live settings the rooms are shared with every process using it; without one, this process's alone.</summary>
    public static IServiceCollection AddRooms(this IServiceCollection services, LiveSettings live)
    {
        services.AddSingleton<ProcessIdentity>();
        services.AddSingleton<RoomLobby>();
        services.AddHostedService<IdleRoomSweeper>();
        if (string.IsNullOrWhiteSpace(live.Redis))
        {
            services.AddSingleton<IRoomDirectory, LocalRoomDirectory>();
        }
        else
        {
            services.AddSingleton<LiveState>();
            // Hands the host the singleton registered above; the plain
            // AddHostedService<LiveState>() would start a second instance, apart from the one
            // injected elsewhere.
            services.AddHostedService(provider => provider.GetRequiredService<LiveState>());
            services.AddSingleton<RedisRoomDirectory>();
            services.AddSingleton<IRoomDirectory>(provider => provider.GetRequiredService<RedisRoomDirectory>());
            services.AddSingleton<RoomRouter>();
            services.AddHostedService(provider => provider.GetRequiredService<RoomRouter>());
        }
        // A factory, because GetService gives null for the router when no Redis address is set,
        // where GetRequiredService would throw.
        services.AddSingleton(provider => new RoomRequests(
            provider.GetRequiredService<RoomLobby>(),
            provider.GetRequiredService<IdentityCheck>(),
            provider.GetRequiredService<IOptions<RoomSettings>>().Value,
            provider.GetService<RoomRouter>()));
        return services;
    }

    public static WebApplication MapRooms(this WebApplication app)
    {
        var settings = app.Services.GetRequiredService<IOptions<RoomSettings>>().Value;
        app.UseWebSockets(new WebSocketOptions
        {
            KeepAliveInterval = TimeSpan.FromSeconds(settings.PingSeconds),
            KeepAliveTimeout = TimeSpan.FromSeconds(settings.PingTimeoutSeconds),
        });
        var router = app.Services.GetService<RoomRouter>();
        app.Map(settings.Path, async (HttpContext context, RoomLobby lobby, RoomRequests requests, IHostApplicationLifetime lifetime, ILoggerFactory loggers) =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await PlainText.Rejected("WebSocket expected").ExecuteAsync(context);
                return;
            }
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            // Cancels on whichever comes first, the request's abort or the server's stop, so that
            // open sockets do not hold up a shutdown.
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            var connection = new RoomConnection(socket, lobby, requests, router, settings, loggers.CreateLogger<RoomConnection>());
            // Awaited to the end, since the socket is disposed once this handler returns.
            await connection.RunAsync(ending.Token);
        });
        return app;
    }
}
