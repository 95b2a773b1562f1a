/*
 * Runs a small HTTP server on a background task, so the game's own requests can be tested on the
 * local machine. The constructor picks a port, starts listening and launches Serve, which handles
 * one request at a time until Dispose stops the listener. Tests set the replies from their own
 * thread, and the request list is filled under a lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvik.Game.Tests.missions;

/// <summary>
/// A stand-in for the leaderboard server's record endpoints on 127.0.0.1: POST /missions and /challenge
/// answer the record set for them (or "null"), and every form received is kept.
/// </summary>
internal sealed class OfferServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task serving;

    public OfferServer()
    {
        int port = FreePort();
        address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(address);
        listener.Start();
        // Started after the listener, because Serve leaves at once if it is not listening yet.
        serving = Task.Run(Serve);
    }

    public string address { get; }
    public string missionsLink => address + "missions";
    public string challengeLink => address + "challenge";

    /// <summary>
    /// Volatile because a test may change the reply while the serving task reads it; the next
    /// request then gets the new one.
    /// </summary>
    public volatile string mission = "null";
    public volatile string challenge = "null";

    /// <summary>Path and body of each request, in order.</summary>
    public List<(string path, string body)> requests { get; } = [];

    private async Task Serve()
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
                // Stopping or closing the listener makes the pending wait throw, which is the
                // normal way out of the loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            string body = await reader.ReadToEndAsync();
            string path = context.Request.Url!.AbsolutePath;
            // Recorded before the reply is sent, so a count from RequestsTo means received, not
            // yet answered.
            lock (requests)
                requests.Add((path, body));
            string reply = path switch
            {
                "/missions" => mission,
                "/challenge" => challenge,
                _ => "Error: not found",
            };
            context.Response.StatusCode = reply.StartsWith("Error", StringComparison.Ordinal) ? 404 : 200;
            byte[] bytes = Encoding.UTF8.GetBytes(reply);
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public int RequestsTo(string path)
    {
        lock (requests)
            return requests.Count(r => r.path == path);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is stopped before returning so that
        // the listener can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        // Gives the serving task up to five seconds to finish after the listener has closed.
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
