/*
 * Builds zip files for the pack tests, both well-formed ones and ones broken on purpose. Add,
 * AddScene and Claim collect entries and checksum overrides and return the same object for
 * chaining; nothing touches the disk until WriteTo builds the manifest and writes everything in
 * one go.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zorvik.Game.Tests.bridge;

/// <summary>Writes a content pack: its entries, and a manifest listing each entry with its checksum unless told otherwise.</summary>
internal sealed class PackFile
{
    private readonly List<(string name, byte[] data, int unixMode)> entries = [];
    private readonly Dictionary<string, string> checksumOverrides = [];

    public string name { get; init; } = "Night run";
    public List<string> scenes { get; } = [];

    public static string Scene(string name, params string[] segments) =>
        JsonSerializer.Serialize(new { name, segments, bonus = false });

    public PackFile Add(string entryName, string text, int unixMode = 0x81A4) =>
        Add(entryName, Encoding.UTF8.GetBytes(text), unixMode);

    /// <summary>
    /// Names are not checked here, so a test can add an entry with a path such as "../x".
    /// </summary>
    public PackFile Add(string entryName, byte[] data, int unixMode = 0x81A4)
    {
        entries.Add((entryName, data, unixMode));
        return this;
    }

    public PackFile AddScene(string entryName, string sceneName, params string[] segments)
    {
        // Adds the name to the manifest's scene list as well; an entry added with plain Add is in
        // the pack but not listed as a scene.
        scenes.Add(entryName);
        return Add(entryName, Scene(sceneName, segments));
    }

    /// <summary>The manifest will list <paramref name="entryName"/> with this checksum, whether the pack holds it or not.</summary>
    public PackFile Claim(string entryName, string checksum)
    {
        checksumOverrides[entryName] = checksum;
        return this;
    }

    public string WriteTo(string folder, string fileName = "pack.zip")
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, fileName);
        // Folder entries, whose names end in a slash, get no checksum. ToDictionary throws on a
        // repeated name, so adding the same file entry twice fails here.
        var listed = entries.Where(e => !e.name.EndsWith('/')).ToDictionary(
            e => e.name,
            e => Convert.ToHexString(SHA256.HashData(e.data)).ToLowerInvariant());
        // Applied last, so a claim replaces the computed checksum or adds a name the pack does not
        // hold.
        foreach (var (entryName, checksum) in checksumOverrides)
            listed[entryName] = checksum;
        // Create mode fails if the file already exists, so packs written to one folder need
        // different file names. The archive is completed when it is disposed as the method
        // returns.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        Write(zip, "manifest.json", JsonSerializer.SerializeToUtf8Bytes(new { name, version = 1, scenes, entries = listed }), 0x81A4);
        foreach (var (entryName, data, mode) in entries)
            Write(zip, entryName, data, mode);
        return path;
    }

    private static void Write(ZipArchive zip, string entryName, byte[] data, int unixMode)
    {
        var entry = zip.CreateEntry(entryName, CompressionLevel.Optimal);
        // The Unix mode belongs in the upper 16 bits of the external attributes.
        entry.ExternalAttributes = unixMode << 16;
        using var stream = entry.Open();
        stream.Write(data);
    }
}
