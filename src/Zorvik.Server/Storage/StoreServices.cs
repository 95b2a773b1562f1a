using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Postgres;
using Zorvik.Server.Storage.Replays;
using Zorvik.Server.Storage.Sqlite;

namespace Zorvik.Server.Storage;

/// <summary>Chooses the store from the settings and brings its schema up to date before the server takes requests.</summary>
public static class StoreServices
{
    public static IServiceCollection AddPlayerStore(this IServiceCollection services)
    {
        services.AddSingleton<IPlayerStore>(provider =>
        {
            var settings = provider.GetRequiredService<IOptions<StoreSettings>>().Value;
            if (!string.IsNullOrWhiteSpace(settings.Postgres))
                return new PostgresPlayerStore(settings.Postgres);
            var contentRoot = provider.GetRequiredService<IHostEnvironment>().ContentRootPath;
            return new SqlitePlayerStore(Path.Combine(contentRoot, settings.SqliteFile), settings.SqliteWal);
        });
        // One store keeps the players, the boards of verified scores and the replays.
        services.AddSingleton(provider => (IBoardStore)provider.GetRequiredService<IPlayerStore>());
        services.AddSingleton(provider => (IReplayStore)provider.GetRequiredService<IPlayerStore>());
        services.AddSingleton<StoreStartup>();
        services.AddHostedService(provider => provider.GetRequiredService<StoreStartup>());
        return services;
    }
}
