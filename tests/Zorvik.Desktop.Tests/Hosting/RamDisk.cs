using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Hosting;

/// <summary>A small file system in memory (tmpfs), mounted for one test and filled on request, to see what a
/// full disk does. Mounting needs root on Linux; elsewhere <see cref="TryMount"/> says why it cannot.</summary>
internal sealed class RamDisk : IDisposable
{
    private RamDisk(string path) => Path = path;

    public string Path { get; }

    public static RamDisk? TryMount(int kilobytes, out string whyNot)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "a RAM disk is mounted only on Linux";
            return null;
        }
        var path = Directory.CreateTempSubdirectory("zorvik-ramdisk-").FullName;
        var (code, errors) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        if (code == 0)
            return new RamDisk(path);
        Directory.Delete(path);
        whyNot = $"could not mount a RAM disk (needs root): {errors.Trim()}";
        return null;
    }

    /// <summary>Writes a file of zeros until the disk has no room left.</summary>
    public void Fill()
    {
        var block = new byte[1024];
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static (int Code, string Errors) Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, errors);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
