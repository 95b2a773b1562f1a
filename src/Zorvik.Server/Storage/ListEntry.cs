using System.Data.Common;

namespace Zorvik.Server.Storage;

/// <summary>One line of a list reply: name, avatar URL and the number the list is ordered by (score or wins).</summary>
public sealed record ListEntry(string Name, string Avatar, long Value)
{
    /// <summary>Every row of a list query that selects name, avatar and the number, in that order.</summary>
    public static async Task<IReadOnlyList<ListEntry>> ReadAllAsync(DbDataReader reader, CancellationToken cancellationToken)
    {
        var entries = new List<ListEntry>();
        while (await reader.ReadAsync(cancellationToken))
            entries.Add(new ListEntry(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return entries;
    }
}
