/*
 * Turns a zip file into a ContentPack in one pass, or throws ContentPackException. Read checks the
 * file's size and opens it, ReadEntries unpacks the entries into a dictionary keyed by name, and
 * Verified compares that dictionary with the manifest before Scene parses each listed scene from
 * it. The order matters: names and sizes are checked before data is kept, and checksums before any
 * scene is parsed. No state is kept between calls; the limits are passed down from Read.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Zorvik.Game.bridge.packs;

/// <summary>
/// Opens and checks a content pack, a zip archive of data. Nothing is unpacked to disk and nothing in
/// it runs: the archive is read into memory within the size limits, every entry must have a plain
/// relative name inside the pack (no absolute path, no "..", no link), every entry but the manifest must
/// be listed in the manifest with its SHA-256, and the scenes must be well-formed. Any failure refuses
/// the whole pack.
/// </summary>
public static class ContentPackReader
{
    /// <summary>
    /// Selects the file-type bits of a Unix mode and drops the permissions: a symbolic link's
    /// 0xA1FF becomes 0xA000, which equals neither constant below.
    /// </summary>
    private const int unixFileTypeMask = 0xF000;
    private const int unixRegularFile = 0x8000;
    private const int unixDirectory = 0x4000;

    /// <summary>
    /// Used for the manifest and the scenes alike: a member the type does not have raises
    /// JsonException, so a misspelt key refuses the pack instead of being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions json = new() { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow };

    public static ContentPack Read(string path, ContentPackLimits? limits = null)
    {
        limits ??= ContentPackLimits.standard;
        try
        {
            // FileInfo.Exists is false for a directory too, so a folder at this path is reported
            // as missing.
            var file = new FileInfo(path);
            if (!file.Exists)
                throw new ContentPackException($"{path} does not exist");
            if (file.Length > limits.maxPackBytes)
                throw new ContentPackException($"{path} is larger than {limits.maxPackBytes} bytes");
            using var stream = Engine.Storage.RegularFile.OpenRead(path);
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            var contents = ReadEntries(archive, limits);
            return Verified(path, contents, limits);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or JsonException)
        {
            // Only the listed platform exceptions are rewrapped here, with the path added. A
            // ContentPackException from the checks is not in the filter and leaves with its own
            // message.
            throw new ContentPackException($"{path} is not a readable content pack: {e.Message}");
        }
    }

    /// <summary>
    /// Directory entries go through the name, type and duplicate checks and count towards
    /// maxEntries, but are left out of the result, so the manifest need not list them.
    /// </summary>
    private static Dictionary<string, byte[]> ReadEntries(ZipArchive archive, ContentPackLimits limits)
    {
        if (archive.Entries.Count > limits.maxEntries)
            throw new ContentPackException($"the pack has more than {limits.maxEntries} entries");
        var contents = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        // Ignores case, unlike the dictionary above: "Scene.json" next to "scene.json" is refused
        // as a duplicate, although the two would be separate keys there.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        long total = 0;
        foreach (var entry in archive.Entries)
        {
            string name = entry.FullName;
            CheckName(name);
            // The upper 16 bits hold the Unix mode when the packing tool recorded one. A regular
            // file's 0x81A40000 is a negative int, so the shift fills the top with ones; the mask
            // removes them and leaves 0x8000.
            int fileType = (entry.ExternalAttributes >> 16) & unixFileTypeMask;
            bool directory = name.EndsWith('/');
            // A type of 0 means no Unix type was recorded and is accepted. Otherwise it must agree
            // with the name: directory if it ends in a slash, regular file if not.
            if (fileType != 0 && fileType != (directory ? unixDirectory : unixRegularFile))
                throw new ContentPackException($"\"{name}\" is a link or a special file");
            if (!seen.Add(name))
                throw new ContentPackException($"\"{name}\" is in the pack twice");
            if (directory)
                continue;
            // Refuses early on the declared size, before any unpacking; ReadCapped then holds the
            // real data to the same limit.
            if (entry.Length > limits.maxEntryBytes)
                throw new ContentPackException($"\"{name}\" is larger than {limits.maxEntryBytes} bytes");
            var data = ReadCapped(entry, limits.maxEntryBytes)
                ?? throw new ContentPackException($"\"{name}\" unpacks to more than {limits.maxEntryBytes} bytes");
            // Added up after each entry, so the unpacked data held can pass maxTotalBytes by one
            // entry at most: 36 MiB with the standard limits.
            total += data.Length;
            if (total > limits.maxTotalBytes)
                throw new ContentPackException($"the pack unpacks to more than {limits.maxTotalBytes} bytes");
            contents[name] = data;
        }
        return contents;
    }

    /// <summary>A plain relative name: forward slashes between non-empty parts, none of them "." or "..".</summary>
    private static void CheckName(string name)
    {
        // Drops just one trailing slash, the mark of a directory. "a/" is checked as "a", while
        // "a//" leaves "a/", whose empty last part is refused.
        string files = name.EndsWith('/') ? name[..^1] : name;
        bool plain = files.Length > 0
            && !files.StartsWith('/')
            && !files.Contains('\\')
            && !files.Contains(':')
            && !files.Any(char.IsControl)
            && files.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
        if (!plain)
            throw new ContentPackException($"\"{name}\" is not a plain name inside the pack");
    }

    // The sizes in the archive's directory are the packer's word; the data itself is read no further than the limit.
    private static byte[]? ReadCapped(ZipArchiveEntry entry, long limit)
    {
        using var data = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = data.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the write, so the buffer never grows past the limit. With a limit of
            // 100, 100 bytes are returned and 101 give null.
            if (buffer.Length + read > limit)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static ContentPack Verified(string path, Dictionary<string, byte[]> contents, ContentPackLimits limits)
    {
        if (!contents.TryGetValue(PackManifest.entryName, out var manifestBytes))
            throw new ContentPackException($"the pack has no {PackManifest.entryName}");
        // Deserialize returns null when the entry's whole text is the JSON word null.
        var manifest = JsonSerializer.Deserialize<PackManifest>(manifestBytes, json)
            ?? throw new ContentPackException($"{PackManifest.entryName} is empty");
        if (string.IsNullOrWhiteSpace(manifest.name) || manifest.version < 1)
            throw new ContentPackException($"{PackManifest.entryName} needs a name and a version of 1 or more");
        // The reader fills a list only when the file names it, and "null" names none.
        if (manifest.entries is null || manifest.scenes is null)
            throw new ContentPackException($"{PackManifest.entryName} needs its lists of scenes and entries");

        // This loop and the next one together require the same names on both sides: here an entry
        // the manifest leaves out is refused, there a listed name the pack lacks. The manifest is
        // skipped because it cannot contain its own checksum.
        foreach (var (name, data) in contents)
        {
            if (name == PackManifest.entryName)
                continue;
            if (!manifest.entries.TryGetValue(name, out string? expected))
                throw new ContentPackException($"\"{name}\" is not listed in the manifest");
            string actual = Convert.ToHexString(SHA256.HashData(data));
            // ToHexString gives upper-case digits, so ignoring case lets a manifest write its
            // checksums in lower case.
            if (!string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase))
                throw new ContentPackException($"\"{name}\" does not match its checksum");
        }
        foreach (string listed in manifest.entries.Keys)
        {
            if (!contents.ContainsKey(listed))
                throw new ContentPackException($"\"{listed}\" is listed in the manifest but missing from the pack");
        }

        // ToList runs Scene for every listed scene now, so a malformed one fails inside Read's try
        // and not when a caller walks the list.
        var scenes = manifest.scenes.Select(entry => Scene(contents, entry, limits)).ToList();
        // Compares the names inside the scene data, not the entry names, and with case: "Loop" and
        // "loop" may coexist. Listing one entry twice is caught here as well.
        var duplicate = scenes.GroupBy(s => s.name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new ContentPackException($"the scene \"{duplicate.Key}\" is in the pack twice");
        return new ContentPack(manifest.name, manifest.version, path, scenes);
    }

    private static PackTrackScene Scene(Dictionary<string, byte[]> contents, string entry, ContentPackLimits limits)
    {
        // A null in the manifest's scene list is replaced before the lookup, because a null key
        // would raise ArgumentNullException, which Read does not catch. The manifest itself may
        // not serve as a scene.
        if (entry == PackManifest.entryName || !contents.TryGetValue(entry ?? "", out var data))
            throw new ContentPackException($"the scene \"{entry}\" is not an entry of the pack");
        var scene = JsonSerializer.Deserialize<PackTrackScene>(data, json)
            ?? throw new ContentPackException($"the scene \"{entry}\" is empty");
        if (string.IsNullOrWhiteSpace(scene.name))
            throw new ContentPackException($"the scene \"{entry}\" has no name");
        if (scene.segments is null || scene.segments.Count == 0 || scene.segments.Count > limits.maxSegmentsPerScene)
            throw new ContentPackException($"the scene \"{scene.name}\" needs 1 to {limits.maxSegmentsPerScene} segments");
        // FindIndex gives -1 when every code passes, otherwise the first bad one, which the
        // message quotes. "A1b" passes; "ab", "a-b" and null do not.
        int bad = scene.segments.FindIndex(code => !IsSegmentCode(code));
        if (bad >= 0)
            throw new ContentPackException($"the scene \"{scene.name}\" holds \"{scene.segments[bad]}\", which is no segment code");
        return scene;
    }

    /// <summary>The shape of a segment code: three letters or digits.</summary>
    private static bool IsSegmentCode(string? code) => code is { Length: 3 } && code.All(char.IsAsciiLetterOrDigit);
}
