using System.Buffers.Binary;
using System.Text.Json;

namespace Zorvik.Server.Verification;

/// <summary>
/// How the server and a worker process talk over the worker's standard input and output: each message is a
/// 4-byte little-endian length and that many bytes. The server sends a replay file; the worker answers with
/// its judgement as JSON.
/// </summary>
public static class WorkerProtocol
{
    /// <summary>The argument that starts the server's program as a verification worker.</summary>
    public const string WorkerArgument = "--verify-worker";

    public const int MaxMessageBytes = 64 * 1024 * 1024;

    public static async Task WriteAsync(Stream stream, byte[] message, CancellationToken cancellationToken)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, message.Length);
        await stream.WriteAsync(length, cancellationToken);
        await stream.WriteAsync(message, cancellationToken);
        await stream.FlushAsync(cancellationToken);
    }

    /// <summary>The next message, or null when the other side closed the stream.</summary>
    public static async Task<byte[]?> ReadAsync(Stream stream, CancellationToken cancellationToken)
    {
        var length = new byte[4];
        if (!await FillAsync(stream, length, cancellationToken))
            return null;
        var size = BinaryPrimitives.ReadInt32LittleEndian(length);
        if (size is < 0 or > MaxMessageBytes)
            throw new InvalidDataException($"a worker message of {size} bytes");
        var message = new byte[size];
        return await FillAsync(stream, message, cancellationToken) ? message : null;
    }

    public static byte[] Encode(RunJudgement judgement) => JsonSerializer.SerializeToUtf8Bytes(judgement);

    public static RunJudgement Decode(byte[] message) =>
        JsonSerializer.Deserialize<RunJudgement>(message) ?? throw new InvalidDataException("an empty judgement");

    private static async Task<bool> FillAsync(Stream stream, byte[] buffer, CancellationToken cancellationToken)
    {
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(filled), cancellationToken);
            if (read == 0)
                return false;
            filled += read;
        }
        return true;
    }
}
