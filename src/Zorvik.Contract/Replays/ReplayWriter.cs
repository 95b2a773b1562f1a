/*
 * Serializes a replay in two stages. The body (header, commands, checkpoints, path, end mark) is
 * first compressed into memory, then a clear prefix, the packed length and the packed bytes go to
 * the output. Fields carry no names or tags, so a reader must take them in exactly the order
 * written here.
 */
using System.IO.Compression;
using System.Text;

namespace Zorvik.Contract.Replays;

/// <summary>Writes a replay in the file format: ticks as differences from the one before, numbers as 7-bit
/// groups, signed ones zig-zagged, the body after the clear prefix packed with zlib (whose checksum catches garbling) behind its length.</summary>
public static class ReplayWriter
{
    public static byte[] ToBytes(Replay replay)
    {
        using var file = new MemoryStream();
        Write(replay, file);
        return file.ToArray();
    }

    /// <summary>
    /// Packing finishes before the output is touched, so entries out of tick order throw with
    /// nothing written. The output stays open for the caller.
    /// </summary>
    public static void Write(Replay replay, Stream output)
    {
        var packed = new MemoryStream();
        // Disposing both writers flushes the last compressed bytes; leaveOpen keeps the packed
        // length readable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var body = new BinaryWriter(zlib, Encoding.UTF8))
            WriteBody(body, replay);
        using var prefix = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        prefix.Write(ReplayFormat.magic);
        prefix.Write((ushort)ReplayFormat.version);
        prefix.Write(replay.header.build);
        prefix.Write7BitEncodedInt((int)packed.Length);
        // GetBuffer can be longer than what was written, hence the explicit length.
        prefix.Write(packed.GetBuffer(), 0, (int)packed.Length);
    }

    private static void WriteBody(BinaryWriter body, Replay replay)
    {
        WriteHeader(body, replay.header);

        body.Write7BitEncodedInt(replay.commands.Count);
        int tick = 0;
        foreach (var c in replay.commands)
        {
            body.Write7BitEncodedInt(Delta(ref tick, c.tick));
            body.Write((byte)c.command);
        }

        body.Write7BitEncodedInt(replay.checkpoints.Count);
        // Each list restarts from tick 0, so its first entry holds its full tick.
        tick = 0;
        foreach (var c in replay.checkpoints)
        {
            body.Write7BitEncodedInt(Delta(ref tick, c.tick));
            body.Write7BitEncodedInt64(ZigZag(c.score));
            body.Write7BitEncodedInt(c.coins);
            body.Write7BitEncodedInt64(ZigZag(c.distance));
            body.Write(c.digest);
        }

        body.Write7BitEncodedInt(replay.path.Count);
        tick = 0;
        long distance = 0;
        foreach (var s in replay.path)
        {
            body.Write7BitEncodedInt(Delta(ref tick, s.tick));
            // Distance may fall between samples, so its difference is signed, unlike the tick's.
            body.Write7BitEncodedInt64(ZigZag(s.distance - distance));
            distance = s.distance;
            body.Write7BitEncodedInt64(ZigZag(s.x));
            body.Write7BitEncodedInt64(ZigZag(s.y));
        }
        body.Write(ReplayReader.endMark);
    }

    private static void WriteHeader(BinaryWriter body, ReplayHeader header)
    {
        body.Write7BitEncodedInt64(ZigZag(header.seed));
        body.Write((byte)header.kind);
        body.Write(header.day);
        body.Write7BitEncodedInt(header.startState.Count);
        foreach (var (name, value) in header.startState)
        {
            body.Write(name);
            body.Write(value);
        }
    }

    /// <summary>
    /// Ticks 5, 5, 9 give 5, 0, 4: equal ticks pass, while a falling or negative first tick throws.
    /// </summary>
    private static int Delta(ref int previous, int tick)
    {
        if (tick < previous) throw new ArgumentException("replay entries must be in tick order");
        int delta = tick - previous;
        previous = tick;
        return delta;
    }

    /// <summary>
    /// Maps 0, -1, 1, -2 to 0, 1, 2, 3, so small negatives also take few 7-bit groups.
    /// </summary>
    internal static long ZigZag(long value) => (value << 1) ^ (value >> 63);
}
