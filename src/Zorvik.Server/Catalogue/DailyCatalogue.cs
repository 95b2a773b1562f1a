namespace Zorvik.Server.Catalogue;

/// <summary>
/// A catalogue file the operator edits while the server runs: one record a line, blank lines and lines starting
/// with "#" ignored. Each UTC day offers the next valid record in turn. The file is read again whenever it changes;
/// lines that do not match the record format are skipped and logged, so a typo never reaches a client.
/// </summary>
public sealed class DailyCatalogue(string path, Func<string, bool> isValidRecord, TimeProvider clock, ILogger logger)
{
    private static readonly DateOnly FirstDay = new(2000, 1, 1);

    private readonly Lock _gate = new();
    private (DateTime Written, long Length) _loadedVersion;
    private IReadOnlyList<string> _records = [];

    /// <summary>Today's record, or null when the catalogue is missing or holds no valid record.</summary>
    public string? RecordOfToday()
    {
        var records = CurrentRecords();
        if (records.Count == 0)
            return null;
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        var day = today.DayNumber - FirstDay.DayNumber;
        return records[(int)((uint)day % (uint)records.Count)];
    }

    private IReadOnlyList<string> CurrentRecords()
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return [];
        var version = (file.LastWriteTimeUtc, file.Length);
        lock (_gate)
        {
            if (version != _loadedVersion)
            {
                _records = Load();
                _loadedVersion = version;
            }
            return _records;
        }
    }

    private List<string> Load()
    {
        var records = new List<string>();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (IOException exception)
        {
            logger.LogWarning(exception, "Catalogue {Path} could not be read", path);
            return records;
        }
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (isValidRecord(line))
                records.Add(line);
            else
                logger.LogWarning("Catalogue {Path} line {Line} is not a valid record and is skipped", path, number);
        }
        return records;
    }
}
