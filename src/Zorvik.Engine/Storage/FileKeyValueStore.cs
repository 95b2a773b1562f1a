using System.Text;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Engine.Storage;

/// <summary>
/// The player's store, kept in one file in the profile folder. The whole file is read when the store is
/// opened; changes stay in memory until <see cref="Flush"/>, which rewrites the file atomically.
/// A file that is not a whole store (damaged, cut short, edited by hand) is renamed aside with a time
/// stamp, never deleted, and the store starts empty. Nothing here throws at the game: failures are logged,
/// and a failed flush is tried again at the next one.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string DefaultFileName = "keyvalues.store";

    // Set when the file exists but could not be read or moved aside: writing would destroy the player's
    // only copy, so this session's changes stay in memory.
    private readonly bool _mustNotWrite;

    public FileKeyValueStore(string profileFolder, string fileName = DefaultFileName)
        : this(Path.Combine(profileFolder, fileName))
    {
    }

    private FileKeyValueStore(string path)
        : this(path, Open(path))
    {
    }

    private FileKeyValueStore(string path, (Dictionary<string, StoredValue> Entries, bool MustNotWrite) opened)
        : base(opened.Entries)
    {
        FilePath = path;
        _mustNotWrite = opened.MustNotWrite;
    }

    public string FilePath { get; }

    public override void Flush()
    {
        if (!HasUnflushedChanges || _mustNotWrite)
            return;
        try
        {
            AtomicFile.WriteAllText(FilePath, StoreFileFormat.Write(Entries));
            base.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the store {FilePath}: {e.Message}");
        }
    }

    private static (Dictionary<string, StoredValue>, bool) Open(string path)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!File.Exists(path))
                return (empty, false);
            return (StoreFileFormat.Parse(AtomicFile.ReadAllText(path)), false);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return (empty, !TryMoveAside(path, e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the store {path}: {e.Message}; changes will not be saved this session");
            return (empty, true);
        }
    }

    private static bool TryMoveAside(string path, string fault)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path, "corrupt");
            Log.Warn($"The store {path} was damaged ({fault}); kept it as {aside} and started empty");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store {path} was damaged ({fault}) and could not be moved aside ({e.Message}); changes will not be saved this session");
            return false;
        }
    }
}
