/*
 * Hosts the server inside the benchmark's own process. StartAsync is the way in: it builds the app
 * from command-line style settings, starts it, and hands the running app and its bound address to
 * the private constructor. The instance then owns the app, so callers dispose it to stop the
 * server.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Bench;

/// <summary>The real server in this process on a free loopback port, with the rate limit raised out of the way.</summary>
public sealed class BenchServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private BenchServer(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    public Uri Address { get; }

    public IServiceProvider Services => _app.Services;

    public IPlayerStore Store => _app.Services.GetRequiredService<IPlayerStore>();

    public static async Task<BenchServer> StartAsync(params string[] storeSettings)
    {
        string[] args =
        [
            "--urls=http://127.0.0.1:0",
            "--RateLimit:PermitLimit=1000000000",
            "--Logging:LogLevel:Default=Warning",
            .. storeSettings,
        ];
        var app = ServerApp.Build(args);
        await app.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only after the
        // start; Single throws unless exactly one is bound.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new BenchServer(app, new Uri(address));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
