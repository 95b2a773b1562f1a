using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Web;

namespace Zorvik.Desktop.Platform;

/// <summary>
/// Device services of a desktop computer. The identifier is a random one made at the first launch and
/// kept in the profile folder (twice), so it is stable per installation and says nothing about the machine.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    public const string IdentifierFileName = "device-id";

    /// <summary>Added to the identifier file's name to name its copy.</summary>
    public const string CopySuffix = ".copy";

    private readonly Func<ProcessStartInfo, bool> _startProcess;

    public DesktopDeviceServices(string profileFolder)
        : this(profileFolder, StartProcess)
    {
    }

    internal DesktopDeviceServices(string profileFolder, Func<ProcessStartInfo, bool> startProcess)
    {
        _startProcess = startProcess;
        DeviceUniqueIdentifier = LoadOrCreateIdentifier(Path.Combine(profileFolder, IdentifierFileName));
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public string DeviceUniqueIdentifier { get; }

    public string SystemLanguage => SystemLanguageNames.FromCulture(CultureInfo.CurrentUICulture);

    public DateTime Now => DateTime.Now;

    /// <summary>What <see cref="Quit"/> does; the host sets it to end its loop.</summary>
    public Action? QuitHandler { get; set; }

    /// <summary>Puts a text on the clipboard of the host's window; unset (no window) there is no clipboard.</summary>
    public Action<string>? ClipboardHandler { get; set; }

    /// <summary>Opens http and https addresses in the default browser; refuses every other kind.</summary>
    public bool OpenUrl(string url)
    {
        if (!HttpAddress.TryParse(url, out var address))
        {
            Log.Warn($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        return _startProcess(OpenCommand(address, CurrentPlatform()));
    }

    public bool CopyText(string text)
    {
        if (ClipboardHandler is null)
        {
            Log.Info("There is no window, so no clipboard to copy to");
            return false;
        }
        ClipboardHandler(text);
        return true;
    }

    public void Quit()
    {
        if (QuitHandler is null)
            Log.Warn("Quit was asked for, but the host set no quit handler");
        QuitHandler?.Invoke();
    }

    /// <summary>The command that hands an address to the desktop: the address is one argument, never shell text.</summary>
    internal static ProcessStartInfo OpenCommand(Uri address, OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var command = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        command.ArgumentList.Add(address.AbsoluteUri);
        return command;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static bool StartProcess(ProcessStartInfo command)
    {
        try
        {
            using var process = Process.Start(command);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open an address with {command.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The identifier keys the store's verified values, so losing it would leave every one of them unreadable:
    /// it is kept twice, and either file brings back the other.
    /// </summary>
    private static string LoadOrCreateIdentifier(string path)
    {
        var copyPath = path + CopySuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var kept = ReadIdentifier(path);
            var copy = ReadIdentifier(copyPath);
            var identifier = kept.Identifier ?? copy.Identifier;
            if (identifier is null)
            {
                identifier = Guid.NewGuid().ToString("N");
                if (kept.Found || copy.Found)
                    Log.Error($"Neither {path} nor its copy held a device identifier; made a new one, so values saved under the old one read as their defaults");
            }
            else if (kept.Identifier is null)
            {
                Log.Warn($"The device identifier file {path} was {(kept.Found ? "damaged" : "missing")}; took the identifier from {copyPath}");
            }
            if (kept.Identifier != identifier)
                TryWrite(path, identifier);
            if (copy.Identifier != identifier)
                TryWrite(copyPath, identifier);
            return identifier;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read or keep the device identifier in {path}: {e.Message}; using one for this session only");
            return Guid.NewGuid().ToString("N");
        }
    }

    // An identifier that was read stays in force when it cannot be written again (a full disk): the store's
    // values are keyed to it.
    private static void TryWrite(string path, string identifier)
    {
        try
        {
            AtomicFile.WriteAllText(path, identifier + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the device identifier to {path}: {e.Message}");
        }
    }

    private static string ReadText(string path)
    {
        try
        {
            return AtomicFile.ReadAllText(path).Trim();
        }
        catch (System.Text.DecoderFallbackException)
        {
            return "";
        }
    }

    /// <summary>The identifier in one of its files; a file that holds none is moved aside.</summary>
    private static (string? Identifier, bool Found) ReadIdentifier(string path)
    {
        var special = RegularFile.IsSpecial(path);
        if (!special && !File.Exists(path))
            return (null, false);
        if (!special && Guid.TryParseExact(ReadText(path), "N", out var kept))
            return (kept.ToString("N"), true);
        var aside = AtomicFile.MoveAside(path, "corrupt");
        Log.Warn($"The device identifier file {path} was damaged; kept it as {aside}");
        return (null, true);
    }
}
