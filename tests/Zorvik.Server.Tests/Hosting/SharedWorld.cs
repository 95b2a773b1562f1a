using Zorvik.Server.Rooms.Protocol;

namespace Zorvik.Server.Tests.Hosting;

/// <summary>
/// Server processes that share one live state: the Redis named by ZORVIK_TEST_REDIS (host:port), under a key
/// prefix of their own, each with its own SQLite file. Without that variable the test is reported as skipped.
/// </summary>
public sealed class SharedWorld : IAsyncDisposable
{
    public const string Variable = "ZORVIK_TEST_REDIS";

    private readonly string _prefix = "test-" + Guid.NewGuid().ToString("N");
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));
    private readonly List<ServerProcess> _servers = [];

    public SharedWorld()
    {
        Skip.If(string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)), $"{Variable} is not set, so there is no Redis to share rooms through");
        Directory.CreateDirectory(_folder);
    }

    /// <summary>Starts one more server process of this world, with any settings of the test's own; returns it and its room-service address.</summary>
    public async Task<(ServerProcess Server, Uri Rooms)> StartServerAsync(params string[] settings)
    {
        var (server, address) = await ServerProcess.StartAsync(
        [
            $"--Live:Redis={Environment.GetEnvironmentVariable(Variable)}",
            $"--Live:KeyPrefix={_prefix}",
            "--Live:ProcessTimeoutSeconds=2",
            $"--Store:SqliteFile={Path.Combine(_folder, $"server{_servers.Count}.db")}",
            "--Store:Postgres=",
            "--RateLimit:PermitLimit=100000",
            .. settings,
        ]);
        _servers.Add(server);
        return (server, new UriBuilder(address) { Scheme = "ws", Path = "/rooms" }.Uri);
    }

    public static Task<RoomWireClient> ConnectAsync(Uri rooms) => RoomWireClient.ConnectAsync(rooms, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        foreach (var server in _servers)
            await server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
