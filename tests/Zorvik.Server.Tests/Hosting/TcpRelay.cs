/*
 * Picks a port number in the constructor, listens on it only from Open, then copies bytes both
 * ways between each accepted client and the target. The accept loop and the relays run unawaited
 * and share one cancellation token, which disposal cancels.
 */
using System.Net;
using System.Net.Sockets;

namespace Zorvik.Server.Tests.Hosting;

/// <summary>
/// A loopback port that forwards to another address once opened, and refuses connections until then: a database
/// server that is down at first and comes up later.
/// </summary>
public sealed class TcpRelay : IAsyncDisposable
{
    private readonly IPEndPoint _target;
    private readonly CancellationTokenSource _stopping = new();
    private TcpListener? _listener;

    public TcpRelay(IPEndPoint target)
    {
        _target = target;
        // Port 0 makes the system choose a free port; stopping the probe releases it, so
        // connections are refused until Open binds the same number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
    }

    public int Port { get; }

    public void Open()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Start();
        _ = AcceptAsync(_listener);
    }

    public ValueTask DisposeAsync()
    {
        // Cancelling ends the pending accept and copies; the listener is still null if Open was
        // never called.
        _stopping.Cancel();
        _listener?.Stop();
        _stopping.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task AcceptAsync(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(_stopping.Token);
                // Not awaited, so one long connection does not hold up the next accept.
                _ = RelayAsync(client);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Closed.
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        using (client)
        using (var server = new TcpClient())
        {
            try
            {
                await server.ConnectAsync(_target, _stopping.Token);
                // The first direction to finish ends the relay: leaving the using blocks closes
                // both sockets, which stops the other copy too.
                await Task.WhenAny(
                    client.GetStream().CopyToAsync(server.GetStream(), _stopping.Token),
                    server.GetStream().CopyToAsync(client.GetStream(), _stopping.Token));
            }
            catch (Exception exception) when (exception is OperationCanceledException or IOException or SocketException)
            {
                // One side went away.
            }
        }
    }
}
