using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvik.Game.Tests.online;

/// <summary>A loopback HTTP server that answers each path with a set reply and records the forms it was sent,
/// standing in for the leaderboard where a test needs a reply the real server would never give.</summary>
internal sealed class FakeLeaderboard : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, byte[]> replies = new();

    public FakeLeaderboard()
    {
        int port = FreePort();
        baseAddress = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(baseAddress + "/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string baseAddress { get; }

    /// <summary>The bodies received, in order, with the path each went to and the request's headers.</summary>
    public ConcurrentQueue<(string path, string body, System.Collections.Specialized.NameValueCollection headers)> received { get; } = new();

    public void Reply(string path, string text) => replies[path] = Encoding.UTF8.GetBytes(text);

    public void Reply(string path, byte[] bytes) => replies[path] = bytes;

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            string path = context.Request.Url!.AbsolutePath;
            using (var reader = new StreamReader(context.Request.InputStream))
                received.Enqueue((path, await reader.ReadToEndAsync(), context.Request.Headers));
            byte[] body = replies.TryGetValue(path, out byte[]? reply) ? reply : [];
            context.Response.StatusCode = replies.ContainsKey(path) ? 200 : 404;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
