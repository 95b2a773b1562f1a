using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Storage;

namespace Zorvik.Game.replay;

/// <summary>One replay file in the folder, as its name tells it.</summary>
/// <param name="path">The file.</param>
/// <param name="kept">The player chose to keep it.</param>
/// <param name="score">The run's final score.</param>
/// <param name="stamp">When it was recorded (UTC), as yyyyMMdd-HHmmss with a counter.</param>
public sealed record ReplayEntry(string path, bool kept, long score, string stamp);

/// <summary>
/// The profile's <c>replays</c> folder: every run is written there (to a temporary file, forced to disk,
/// renamed), and the folder keeps the last <see cref="lastRuns"/> runs, the best run and every run the player
/// kept, within a size (16 MB unless told; beyond it the oldest kept runs go first, the best never).
/// A file's name says what it is: <c>run-</c> or <c>kept-</c>, the time, and the score.
/// </summary>
public sealed class ReplayFolder(string folder, long maxBytes = ReplayFolder.defaultMaxBytes)
{
    public const int lastRuns = 10;
    public const long defaultMaxBytes = 16L * 1024 * 1024;
    private const string runPrefix = "run-";
    private const string keptPrefix = "kept-";

    public string folder { get; } = folder;

    /// <summary>Writes <paramref name="replay"/> and tidies the folder; returns the file, or null when it
    /// could not be written (the reason is logged, and the game goes on without it).</summary>
    public string? Save(Replay replay, bool keep, DateTime utc)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path;
            for (int n = 0; ; n++)
            {
                path = Path.Combine(folder, Name(keep, $"{stamp}-{n:00}", replay.Final.score));
                if (!File.Exists(path) && !File.Exists(Path.Combine(folder, Name(!keep, $"{stamp}-{n:00}", replay.Final.score)))) break;
            }
            AtomicFile.WriteAllBytes(path, ReplayWriter.ToBytes(replay));
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The run's replay could not be written to {folder} ({e.Message}); the run itself is saved");
            return null;
        }
    }

    /// <summary>Keeps a run for good, or lets it go back among the last runs; returns its new path.</summary>
    public string SetKept(ReplayEntry entry, bool keep)
    {
        if (entry.kept == keep) return entry.path;
        string path = Path.Combine(folder, Name(keep, entry.stamp, entry.score));
        File.Move(entry.path, path);
        if (!keep) Prune();
        return path;
    }

    /// <summary>Deletes a replay for good (a best run deleted leaves the next best as the best).</summary>
    public void Delete(ReplayEntry entry)
    {
        if (File.Exists(entry.path)) File.Delete(entry.path);
    }

    /// <summary>The replays, newest first.</summary>
    public List<ReplayEntry> List()
    {
        var entries = new List<ReplayEntry>();
        if (!Directory.Exists(folder)) return entries;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + ReplayFormat.fileExtension))
            if (Parse(path) is { } entry) entries.Add(entry);
        entries.Sort(static (a, b) => string.CompareOrdinal(b.stamp, a.stamp));
        return entries;
    }

    /// <summary>The best run of the folder: the highest score, the older one on a tie.</summary>
    public ReplayEntry? Best() => List().OrderByDescending(e => e.score).ThenBy(e => e.stamp, StringComparer.Ordinal).FirstOrDefault();

    private void Prune()
    {
        var entries = List();
        var best = entries.OrderByDescending(e => e.score).ThenBy(e => e.stamp, StringComparer.Ordinal).FirstOrDefault();
        var stay = new HashSet<string>(entries.Where(e => e.kept).Select(e => e.path));
        if (best is not null) stay.Add(best.path);
        foreach (var e in entries.Where(e => !e.kept).Take(lastRuns)) stay.Add(e.path);
        foreach (var e in entries)
            if (!stay.Contains(e.path)) File.Delete(e.path);
        // Over the size: the oldest first, kept runs too, the best never.
        var left = entries.Where(e => stay.Contains(e.path)).ToList();
        long total = left.Sum(e => new FileInfo(e.path).Length);
        foreach (var e in left.AsEnumerable().Reverse())
        {
            if (total <= maxBytes) break;
            if (ReferenceEquals(e, best)) continue;
            total -= new FileInfo(e.path).Length;
            File.Delete(e.path);
        }
    }

    private static string Name(bool kept, string stamp, long score) =>
        string.Create(CultureInfo.InvariantCulture, $"{(kept ? keptPrefix : runPrefix)}{stamp}-s{score}{ReplayFormat.fileExtension}");

    private static ReplayEntry? Parse(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        bool kept = name.StartsWith(keptPrefix, StringComparison.Ordinal);
        if (!kept && !name.StartsWith(runPrefix, StringComparison.Ordinal)) return null;
        string rest = name[(kept ? keptPrefix.Length : runPrefix.Length)..];
        int s = rest.LastIndexOf("-s", StringComparison.Ordinal);
        if (s <= 0 || !long.TryParse(rest[(s + 2)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score)) return null;
        return new ReplayEntry(path, kept, score, rest[..s]);
    }
}
