namespace Zorvik.Server.Rooms.Shared;

public enum RouteKind : byte
{
    /// <summary>A client's message, to the process that holds its room, with who the client is.</summary>
    Request = 1,

    /// <summary>A message for a client, to the process it is connected to.</summary>
    Deliver = 2,

    /// <summary>A request has been handled; says whether the client is in a room held there, and who its opponent there is.</summary>
    Done = 3,

    /// <summary>The client is out of the room held there (kicked, room closed, idle); its requests are handled at home again.</summary>
    Released = 4,

    /// <summary>The client's connection ended.</summary>
    Disconnect = 5,

    /// <summary>
    /// A live frame of a client racing in a room held there. It needs no answer, as it cannot change where the
    /// client is, so the client's next message is not held up by a round trip for each frame.
    /// </summary>
    Frame = 6,
}

/// <summary>
/// One message between two server processes about one client connection, in a compact binary form: its kind, the
/// sending process, the connection's key at its home process, and what the kind carries.
/// </summary>
public sealed record RouteEnvelope(RouteKind Kind, string From, long Connection)
{
    public string? Name { get; init; }

    public string? IdUser { get; init; }

    /// <summary>With the first request of a route: the client's avatar message, so that the room it joins can show it.</summary>
    public byte[]? Avatar { get; init; }

    public bool IsText { get; init; }

    public byte[] Payload { get; init; } = [];

    public bool InRoom { get; init; }

    /// <summary>With <see cref="RouteKind.Done"/>: the identified opponent in the client's room there, if any.</summary>
    public string? OpponentIdUser { get; init; }

    public string? OpponentName { get; init; }

    public byte[] Encode()
    {
        using var buffer = new MemoryStream(Payload.Length + 64);
        using (var writer = new BinaryWriter(buffer))
        {
            writer.Write((byte)Kind);
            writer.Write(From);
            writer.Write(Connection);
            WriteText(writer, Name);
            WriteText(writer, IdUser);
            WriteBytes(writer, Avatar);
            writer.Write(IsText);
            writer.Write(InRoom);
            WriteText(writer, OpponentIdUser);
            WriteText(writer, OpponentName);
            WriteBytes(writer, Payload);
        }
        return buffer.ToArray();
    }

    public static RouteEnvelope Decode(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var kind = (RouteKind)reader.ReadByte();
        var from = reader.ReadString();
        var connection = reader.ReadInt64();
        return new RouteEnvelope(kind, from, connection)
        {
            Name = ReadText(reader),
            IdUser = ReadText(reader),
            Avatar = ReadBytes(reader),
            IsText = reader.ReadBoolean(),
            InRoom = reader.ReadBoolean(),
            OpponentIdUser = ReadText(reader),
            OpponentName = ReadText(reader),
            Payload = ReadBytes(reader) ?? [],
        };
    }

    private static void WriteText(BinaryWriter writer, string? text)
    {
        writer.Write(text is not null);
        if (text is not null)
            writer.Write(text);
    }

    private static string? ReadText(BinaryReader reader) => reader.ReadBoolean() ? reader.ReadString() : null;

    private static void WriteBytes(BinaryWriter writer, byte[]? bytes)
    {
        writer.Write(bytes?.Length ?? -1);
        if (bytes is not null)
            writer.Write(bytes);
    }

    private static byte[]? ReadBytes(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length < 0 ? null : reader.ReadBytes(length);
    }
}
