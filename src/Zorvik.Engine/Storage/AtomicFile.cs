using System.Text;

namespace Zorvik.Engine.Storage;

/// <summary>
/// Replaces a file's content so that a reader, or the next launch after a crash or power cut, sees either
/// the old file or the new one, never a mixture: the new content goes to a temporary file in the same folder,
/// is forced to disk, and is then renamed over the old file (a rename within one file system is atomic).
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void WriteAllText(string path, string content) => WriteAllBytes(path, s_utf8.GetBytes(content));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        ClearLeftover(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Reads a whole regular file as strict UTF-8; invalid bytes throw <see cref="DecoderFallbackException"/>,
    /// and a pipe or device at the path throws <see cref="IOException"/> instead of waiting on it.</summary>
    public static string ReadAllText(string path) => s_utf8.GetString(RegularFile.ReadAllBytes(path));

    /// <summary>
    /// Renames a damaged file to one beside it with the time in its name, so that it can be looked at later
    /// and the next write does not destroy it. Returns the new path.
    /// </summary>
    public static string MoveAside(string path, string reason)
    {
        // The time only names the file for the person who looks at it; nothing in a run reads it.
#pragma warning disable RS0030
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        var aside = $"{path}.{reason}-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.{reason}-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Whatever a crash or a hand left where the temporary file goes: a folder there would make every write
    /// fail, and a pipe would make the write wait for a reader. Only this file's own temporary name is cleared.
    /// </summary>
    private static void ClearLeftover(string temporary)
    {
        if (Directory.Exists(temporary))
            Directory.Delete(temporary, recursive: true);
        else if (RegularFile.IsSpecial(temporary))
            File.Delete(temporary);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
