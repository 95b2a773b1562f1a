using Microsoft.Extensions.Options;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>The room service's WebSocket endpoint and what it needs.</summary>
public static class RoomEndpoint
{
    public static IServiceCollection AddRooms(this IServiceCollection services)
    {
        services.AddSingleton<RoomLobby>();
        services.AddHostedService<IdleRoomSweeper>();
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
        app.Map(settings.Path, async (HttpContext context, RoomLobby lobby, IdentityCheck identity, IHostApplicationLifetime lifetime, ILoggerFactory loggers) =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await PlainText.Rejected("WebSocket expected").ExecuteAsync(context);
                return;
            }
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            var connection = new RoomConnection(socket, lobby, identity, settings, loggers.CreateLogger<RoomConnection>());
            await connection.RunAsync(ending.Token);
        });
        return app;
    }
}
