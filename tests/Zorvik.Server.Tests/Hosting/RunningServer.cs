using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Hosting;

/// <summary>The real server on a free loopback port, with its own store; stopped and its store removed on dispose.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    /// <summary>So that ordinary tests never meet the rate limit; the rate-limit test sets its own.</summary>
    private static readonly string[] Defaults = ["--urls=http://127.0.0.1:0", "--RateLimit:PermitLimit=100000", "--Logging:LogLevel:Default=Warning"];

    private readonly WebApplication _app;
    private readonly StoreBackend _backend;
    private readonly string[] _args;
    private bool _ownsBackend = true;

    private RunningServer(WebApplication app, StoreBackend backend, string[] args, Uri address)
    {
        _app = app;
        _backend = backend;
        _args = args;
        Address = address;
        Http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public Uri Address { get; }

    public HttpClient Http { get; }

    public IServiceProvider Services => _app.Services;

    public Uri RoomsAddress => new UriBuilder(Address) { Scheme = "ws", Path = "/rooms" }.Uri;

    public static async Task<RunningServer> StartAsync(StoreBackend backend, string[]? settings = null, Action<IServiceCollection>? overrideServices = null)
    {
        string[] args = [.. Defaults, .. await backend.PrepareAsync(), .. settings ?? []];
        return await LaunchAsync(backend, args, overrideServices);
    }

    /// <summary>Stops this server and starts another on the same store, as a deployment of a new build would.</summary>
    public async Task<RunningServer> RestartAsync(Action<IServiceCollection>? overrideServices = null)
    {
        _ownsBackend = false;
        await DisposeAsync();
        return await LaunchAsync(_backend, _args, overrideServices);
    }

    /// <summary>Starts another server on this one's store, as a second process of the same world would be; dispose it before this one.</summary>
    public Task<RunningServer> StartAlongsideAsync(Action<IServiceCollection>? overrideServices = null) =>
        LaunchAsync(_backend, _args, overrideServices, ownsBackend: false);

    private static async Task<RunningServer> LaunchAsync(StoreBackend backend, string[] args, Action<IServiceCollection>? overrideServices, bool ownsBackend = true)
    {
        var app = ServerApp.Build(args, overrideServices);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new RunningServer(app, backend, args, new Uri(address)) { _ownsBackend = ownsBackend };
    }

    /// <summary>Uploads a replay file for the player, with their secret when given.</summary>
    public async Task<(int Status, string Text)> UploadReplayAsync(string idUser, string? secret, byte[] file)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Zorvik.Contract.Forms.WirePath.Replay) { Content = new ByteArrayContent(file) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/octet-stream");
        request.Headers.Add(Zorvik.Contract.Forms.IdentityHeader.Player, idUser);
        if (secret is not null)
            request.Headers.Add(Zorvik.Contract.Forms.IdentityHeader.Secret, secret);
        using var response = await Http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Posts a form with the fields in the order given; returns the status and the reply text.</summary>
    public Task<(int Status, string Text)> PostAsync(string path, params (string Name, string Value)[] fields) =>
        PostAsync(path, [], fields);

    /// <summary>Posts a form with the given request headers (the identity headers, for example).</summary>
    public async Task<(int Status, string Text)> PostAsync(string path, (string Name, string Value)[] headers, params (string Name, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = fields.Content(),
        };
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        using var response = await Http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<RoomWireClient> ConnectRoomsAsync() =>
        await RoomWireClient.ConnectAsync(RoomsAddress, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_ownsBackend)
            await _backend.DisposeAsync();
    }
}
