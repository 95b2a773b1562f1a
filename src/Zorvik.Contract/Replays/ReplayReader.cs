using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Zorvik.Contract.Replays;

/// <summary>
/// Reads a replay file whole or not at all: another format version, another build (when one is asked for),
/// a short, padded or unpackable file, ticks out of order or an unknown command are each refused with a
/// <see cref="ReplayRefusedException"/> saying so, before anything is played.
/// </summary>
public static class ReplayReader
{
    /// <summary>The body's last bytes: a file cut short anywhere misses them.</summary>
    internal const uint endMark = 0x444E4521; // "!END"

    /// <summary>Most entries of one kind a file may hold: far above any run's, far below the memory.</summary>
    private const int maxEntries = 4_000_000;

    /// <summary>The Adler-32 checksum closing a zlib stream, and the two-byte zlib header before it.</summary>
    private const int checksumBytes = 4, zlibHeaderBytes = 2;

    /// <summary>Reads a replay file.</summary>
    /// <param name="expectedBuild">The build that must have recorded it, or null to read any build's (a list
    /// of replays shows them all; playing one checks with <see cref="CheckBuild"/>).</param>
    public static Replay ReadFile(string path, string? expectedBuild)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > ReplayFormat.maxFileBytes) throw Damaged("it is larger than any replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"The replay {Path.GetFileName(path)} cannot be read: {e.Message}", ReplayRefusal.unreadable, e);
        }
        return Read(bytes, expectedBuild);
    }

    public static Replay Read(ReadOnlySpan<byte> file, string? expectedBuild)
    {
        if (file.Length > ReplayFormat.maxFileBytes) throw Damaged("it is larger than any replay");
        if (file.Length < 6 || !file[..4].SequenceEqual(ReplayFormat.magic))
            throw new ReplayRefusedException("This file is not a replay.", ReplayRefusal.notReplay);
        int version = file[4] | file[5] << 8;
        if (version != ReplayFormat.version)
            throw new ReplayRefusedException(
                $"This replay is in replay format {version}; this game plays format {ReplayFormat.version} only, so it is not played.", ReplayRefusal.otherVersion);
        using var stream = new MemoryStream(file.ToArray(), writable: false);
        stream.Position = 6;
        try
        {
            using var prefix = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            string build = prefix.ReadString();
            if (expectedBuild is not null) CheckBuild(build, expectedBuild);
            int packedLength = prefix.Read7BitEncodedInt();
            if (packedLength != stream.Length - stream.Position) throw Damaged("its length does not match its content");
            if (packedLength < zlibHeaderBytes + checksumBytes) throw Damaged("it is cut short or garbled");
            using var body = new BinaryReader(Unpack(stream, BinaryPrimitives.ReadUInt32BigEndian(file[^checksumBytes..])), Encoding.UTF8);
            var replay = ReadBody(body, build);
            if (body.BaseStream.Position != body.BaseStream.Length) throw Damaged("it has bytes after its end");
            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException or DecoderFallbackException or IOException or OverflowException)
        {
            throw Damaged("it is cut short or garbled", e);
        }
    }

    /// <summary>Refuses a replay that another build of the game recorded.</summary>
    public static void CheckBuild(string recordedBy, string thisBuild)
    {
        if (recordedBy != thisBuild)
            throw new ReplayRefusedException(
                $"This replay was recorded by game build {recordedBy}; this is build {thisBuild}, which could play it differently, so it is not played.",
                ReplayRefusal.otherVersion);
    }

    /// <summary>
    /// Unpacks the body and checks it against the Adler-32 checksum that ends the packed stream. The checksum is
    /// compared here because the unpacking does not always do it: when garbled codes make the stream seem to run
    /// past the file's end, it stops quietly with what it decoded, never reading the checksum.
    /// </summary>
    private static MemoryStream Unpack(Stream packed, uint stored)
    {
        var checksum = new Adler32();
        var body = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress, leaveOpen: true))
        {
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = zlib.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (body.Length + read > ReplayFormat.maxBodyBytes) throw Damaged("it unpacks to more than any replay holds");
                body.Write(buffer, 0, read);
                checksum.Append(buffer.AsSpan(0, read));
            }
        }
        if (checksum.GetCurrentHashAsUInt32() != stored) throw Damaged("its checksum does not match its content");
        body.Position = 0;
        return body;
    }

    private static Replay ReadBody(BinaryReader body, string build)
    {
        var header = ReadHeader(body, build);

        var commands = new List<ReplayCommand>(Count(body));
        int tick = 0;
        for (int i = commands.Capacity; i > 0; i--)
        {
            tick = Advance(tick, body);
            byte command = body.ReadByte();
            if (command > (byte)RunCommands.last) throw Damaged($"it holds an unknown command ({command})");
            commands.Add(new ReplayCommand(tick, (RunCommand)command));
        }

        var checkpoints = new List<ReplayCheckpoint>(Count(body));
        tick = 0;
        for (int i = checkpoints.Capacity; i > 0; i--)
        {
            tick = Advance(tick, body);
            long score = UnZigZag(body.Read7BitEncodedInt64());
            int coins = body.Read7BitEncodedInt();
            long distance = UnZigZag(body.Read7BitEncodedInt64());
            checkpoints.Add(new ReplayCheckpoint(tick, score, coins, distance, body.ReadUInt64()));
        }

        var path = new List<GhostSample>(Count(body));
        tick = 0;
        long along = 0;
        for (int i = path.Capacity; i > 0; i--)
        {
            tick = Advance(tick, body);
            along += UnZigZag(body.Read7BitEncodedInt64());
            int x = checked((int)UnZigZag(body.Read7BitEncodedInt64()));
            int y = checked((int)UnZigZag(body.Read7BitEncodedInt64()));
            path.Add(new GhostSample(tick, along, x, y));
        }
        if (body.ReadUInt32() != endMark) throw Damaged("its end is missing");
        if (checkpoints.Count == 0) throw Damaged("it holds no checkpoint");
        return new Replay(header, commands, checkpoints, path);
    }

    private static ReplayHeader ReadHeader(BinaryReader body, string build)
    {
        long seed = UnZigZag(body.Read7BitEncodedInt64());
        byte kind = body.ReadByte();
        if (!Enum.IsDefined((ReplayKind)kind)) throw Damaged($"it holds an unknown kind of run ({kind})");
        string day = body.ReadString();
        int count = Count(body);
        var state = new List<KeyValuePair<string, string>>(count);
        for (int i = 0; i < count; i++) state.Add(new(body.ReadString(), body.ReadString()));
        return new ReplayHeader(build, seed, (ReplayKind)kind, day, state);
    }

    private static int Count(BinaryReader body)
    {
        int count = body.Read7BitEncodedInt();
        if (count < 0 || count > maxEntries) throw Damaged("it claims more entries than any run has");
        return count;
    }

    private static int Advance(int tick, BinaryReader body)
    {
        int delta = body.Read7BitEncodedInt();
        if (delta < 0 || tick + (long)delta > int.MaxValue) throw Damaged("its ticks run backward");
        return tick + delta;
    }

    private static long UnZigZag(long value) => (long)((ulong)value >> 1) ^ -(value & 1);

    private static ReplayRefusedException Damaged(string what, Exception? inner = null) =>
        new($"This replay is damaged ({what}) and is not played.", ReplayRefusal.damaged, inner);
}
