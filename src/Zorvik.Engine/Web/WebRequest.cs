using System.Buffers;
using System.Net;
using System.Text;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Web;

/// <summary>
/// One HTTP exchange, running in the background from the moment it is started. The game never waits on
/// it: a routine polls <see cref="IsDone"/> once per frame or per step and reads the outcome afterwards. Through
/// the world's client the outcome is handed over by the main-thread queue, so it turns up between frames.
/// Before it is done the reply reads as empty. Every failure (bad address, no connection, an HTTP status
/// outside 2xx, timeout, a reply over the size limit) ends it with an <see cref="Error"/> text and an empty
/// reply; nothing is thrown at the game.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly CancellationTokenSource _abort = new();
    private byte[] _bytes = [];
    private string? _error;
    private int _statusCode;
    private string? _text;
    private DateTimeOffset? _serverDate;

    // Written last by the background task (a release), read first by the game (an acquire), so the
    // fields above are complete whenever IsDone reads true.
    private volatile bool _isDone;

    private WebRequest(HttpMethod method, string url)
    {
        Method = method;
        Url = url;
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    public bool IsDone => _isDone;

    /// <summary>The reason it failed, or null while running and after success.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The reply's HTTP status, or 0 while running and when no reply arrived.</summary>
    public int StatusCode => _isDone ? _statusCode : 0;

    /// <summary>The moment the server says it answered (its Date header), or null while running and when it gave none.</summary>
    public DateTimeOffset? ServerDate => _isDone ? _serverDate : null;

    /// <summary>The reply body; empty while running and after a failure.</summary>
    public byte[] Bytes => _isDone ? _bytes : [];

    /// <summary>The reply body as UTF-8 text; empty while running and after a failure.</summary>
    public string Text => _isDone ? _text ??= DecodeUtf8(_bytes) : "";

    /// <summary>Aborts the request if it is still running; it then ends with the error "aborted".</summary>
    public void Dispose() => _abort.Cancel();

    internal static WebRequest Start(HttpClient http, WebClientSettings settings, MainThreadQueue? results, HttpMethod method, string url, WebForm? form) =>
        Start(http, settings, results, method, url, form is null ? null : new FormUrlEncodedContent(form), form?.Headers ?? []);

    internal static WebRequest Start(HttpClient http, WebClientSettings settings, MainThreadQueue? results, HttpMethod method, string url,
        HttpContent? content, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new WebRequest(method, url);
        if (!HttpAddress.TryParse(url, out var address))
        {
            content?.Dispose();
            request.Finish(error: $"invalid address \"{url}\"", statusCode: 0, bytes: []);
            return request;
        }
        var message = new HttpRequestMessage(method, address) { Content = content };
        foreach (var header in headers)
        {
            if (!message.Headers.TryAddWithoutValidation(header.Key, header.Value))
            {
                message.Dispose();
                request.Finish(error: $"invalid header \"{header.Key}\"", statusCode: 0, bytes: []);
                return request;
            }
        }
        _ = request.RunAsync(http, settings, message, results);
        return request;
    }

    private async Task RunAsync(HttpClient http, WebClientSettings settings, HttpRequestMessage message, MainThreadQueue? results)
    {
        void Finish(string? error, int statusCode, byte[] bytes)
        {
            if (results is null) this.Finish(error, statusCode, bytes);
            else results.Post(() => this.Finish(error, statusCode, bytes));
        }

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        deadline.CancelAfter(settings.Timeout);
        var statusCode = 0;
        try
        {
            using (message)
            using (var reply = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false))
            {
                statusCode = (int)reply.StatusCode;
                _serverDate = reply.Headers.Date;
                if (!reply.IsSuccessStatusCode)
                {
                    Finish($"HTTP {statusCode} {reply.ReasonPhrase}".TrimEnd(), statusCode, []);
                    return;
                }
                var body = await ReadCappedAsync(reply.Content, settings.MaxReplyBytes, deadline.Token).ConfigureAwait(false);
                Finish(body is null ? "reply too large" : null, statusCode, body ?? []);
            }
        }
        catch (OperationCanceledException)
        {
            Finish(_abort.IsCancellationRequested ? "aborted" : "timed out", statusCode, []);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end: a routine polling it would otherwise wait forever.
            Finish(e.Message, statusCode, []);
        }
    }

    /// <summary>Reads the body, or returns null as soon as it proves longer than <paramref name="limit"/>.</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long limit, CancellationToken cancel)
    {
        var declared = content.Headers.ContentLength;
        if (declared > limit)
            return null;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(declared ?? 0, Array.MaxLength));
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > limit)
                    return null;
                body.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        return body.ToArray();
    }

    private static string DecodeUtf8(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? s_utf8.GetString(bytes, 3, bytes.Length - 3) : s_utf8.GetString(bytes);

    private void Finish(string? error, int statusCode, byte[] bytes)
    {
        _error = error;
        _statusCode = statusCode;
        _bytes = bytes;
        _isDone = true;
    }
}
