using System.Data.Common;

namespace Zorvik.Server.Storage.Replays;

/// <summary>Binding and reading replays, on a command the store made: the same for SQLite and PostgreSQL.</summary>
internal static class ReplayQueries
{
    public static (string Name, object Value)[] Fields(StoredReplay replay) =>
    [
        ("id", replay.Id), ("idUser", replay.IdUser), ("build", replay.Build), ("board", replay.Board),
        ("claimed", replay.Claimed), ("status", replay.Status), ("file", replay.File),
    ];

    public static (string Name, object Value)[] QueueFields(StoredReplay replay, long now, int maxWaiting) =>
        [.. Fields(replay), ("now", now), ("maxWaiting", (long)maxWaiting)];

    public static (string Name, object Value)[] ClaimFields(string build, string claim, long now, long leaseUntil) =>
        [("build", build), ("claim", claim), ("now", now), ("leaseUntil", leaseUntil)];

    public static (string Name, object Value)[] FinishFields(string id, string claim, string status, long now) =>
        [("id", id), ("claim", claim), ("status", status), ("now", now)];

    /// <summary>The replay on the claim statement's row (the reader stands on it).</summary>
    public static ClaimedReplay ReadClaimed(DbDataReader reader, string claim)
    {
        var replay = new StoredReplay(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            reader.GetInt64(4), reader.GetString(5), (byte[])reader.GetValue(6));
        return new ClaimedReplay(replay, claim, reader.GetInt64(7));
    }
}
