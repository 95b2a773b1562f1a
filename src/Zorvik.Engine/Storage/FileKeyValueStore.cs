using System.Text;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Engine.Storage;

/// <summary>
/// The player's store, kept in one file in the profile folder and a copy beside it. The whole file is read
/// when the store is opened; changes stay in memory until <see cref="Flush"/>, which rewrites the file and
/// then its copy, each atomically, so that losing or damaging either one loses nothing that was flushed.
/// A file that is not a whole store (damaged, cut short, edited by hand, a pipe or device in its place) is
/// renamed aside with a time stamp, never deleted, and the copy is read instead; with neither, the store
/// starts empty. Nothing here throws at the game: failures are logged, a failed flush is tried again at
/// the next one, and <see cref="MemoryKeyValueStore.SavingFails"/> says so meanwhile.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string DefaultFileName = "keyvalues.store";

    /// <summary>Added to the store file's name to name its copy.</summary>
    public const string CopySuffix = ".copy";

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

    public string CopyPath => FilePath + CopySuffix;

    public override void Flush()
    {
        if (!HasUnflushedChanges || _mustNotWrite)
            return;
        try
        {
            var content = StoreFileFormat.Write(Entries);
            AtomicFile.WriteAllText(FilePath, content);
            AtomicFile.WriteAllText(CopyPath, content);
            base.Flush();
            SavingFails = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!SavingFails)
                Log.Error($"Could not save the store {FilePath}: {e.Message}; trying again at every save");
            SavingFails = true;
        }
    }

    private static (Dictionary<string, StoredValue>, bool) Open(string path)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make the folder of the store {path}: {e.Message}");
        }

        var main = Read(path);
        if (main.Entries is { } entries)
            return (entries, false);
        var copyPath = path + CopySuffix;
        var copy = Read(copyPath);
        if (copy.Entries is { } kept)
        {
            Log.Warn($"The store {path} was {(main.Found ? "unusable" : "missing")}; read its copy {copyPath}");
            return (kept, main.MustNotWrite);
        }
        if (main.Found || copy.Found)
            Log.Warn($"Neither the store {path} nor its copy could be read: every stored value starts from its default");
        return (empty, main.MustNotWrite || copy.MustNotWrite);
    }

    /// <summary>One file of the store: its entries, or null when it is missing, damaged (then moved aside)
    /// or unreadable (then not to be overwritten).</summary>
    private static (Dictionary<string, StoredValue>? Entries, bool Found, bool MustNotWrite) Read(string path)
    {
        try
        {
            if (RegularFile.IsSpecial(path))
                return (null, true, !TryMoveAside(path, "not a regular file"));
            if (!File.Exists(path))
                return (null, false, false);
            return (StoreFileFormat.Parse(AtomicFile.ReadAllText(path)), true, false);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return (null, true, !TryMoveAside(path, e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the store {path}: {e.Message}; changes will not be saved this session");
            return (null, true, true);
        }
    }

    private static bool TryMoveAside(string path, string fault)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path, "corrupt");
            Log.Warn($"The store {path} was damaged ({fault}); kept it as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store {path} was damaged ({fault}) and could not be moved aside ({e.Message}); changes will not be saved this session");
            return false;
        }
    }
}
