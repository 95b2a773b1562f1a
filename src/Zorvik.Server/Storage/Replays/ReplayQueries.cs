using System.Data.Common;

namespace Zorvik.Server.Storage.Replays;

/// <summary>The replay reads, on a connection the store opened: the same for SQLite and PostgreSQL.</summary>
internal static class ReplayQueries
{
    public static (string Name, object Value)[] Fields(StoredReplay replay) =>
    [
        ("id", replay.Id), ("idUser", replay.IdUser), ("build", replay.Build), ("board", replay.Board),
        ("claimed", replay.Claimed), ("status", replay.Status), ("file", replay.File),
    ];

    public static async Task<StoredReplay?> OneAsync(DbConnection connection, string id, CancellationToken cancellationToken)
    {
        await using var command = SharedCommand.Create(connection, ReplaySql.One, ("id", id));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return new StoredReplay(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            reader.GetInt64(4), reader.GetString(5), (byte[])reader.GetValue(6));
    }

    public static async Task<IReadOnlyList<(string Id, string IdUser)>> AwaitingAsync(DbConnection connection, string build, CancellationToken cancellationToken)
    {
        await using var command = SharedCommand.Create(connection, ReplaySql.Awaiting, ("build", build));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var awaiting = new List<(string, string)>();
        while (await reader.ReadAsync(cancellationToken))
            awaiting.Add((reader.GetString(0), reader.GetString(1)));
        return awaiting;
    }
}
