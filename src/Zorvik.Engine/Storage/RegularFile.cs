using Mono.Unix;

namespace Zorvik.Engine.Storage;

/// <summary>
/// Reads of the player's files open only regular files (or links to them). Opening a named pipe for
/// reading waits for a writer that never comes, and a device can read forever, so anything else at a
/// path the game reads counts as a damaged file. Windows keeps no such things among ordinary files.
/// </summary>
public static class RegularFile
{
    /// <summary>True when something other than a regular file or a folder is at <paramref name="path"/>.</summary>
    public static bool IsSpecial(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        var info = new UnixFileInfo(path);
        return info.Exists && !info.IsRegularFile && !info.IsDirectory;
    }

    /// <summary>A regular file's whole content; anything else at the path throws <see cref="IOException"/>.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        Refuse(path);
        return File.ReadAllBytes(path);
    }

    /// <summary>A regular file's text (UTF-8 unless it starts with another byte order mark); anything else
    /// at the path throws <see cref="IOException"/>.</summary>
    public static string ReadAllText(string path)
    {
        Refuse(path);
        return File.ReadAllText(path);
    }

    /// <summary>Opens a regular file for reading; anything else at the path throws <see cref="IOException"/>.</summary>
    public static FileStream OpenRead(string path)
    {
        Refuse(path);
        return File.OpenRead(path);
    }

    private static void Refuse(string path)
    {
        if (IsSpecial(path))
            throw new IOException($"{path} is not a regular file");
    }
}
