using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Web;

namespace Zorvik.Engine.Platform;

/// <summary>
/// Device services of a desktop computer. The identifier is a random one made at the first launch and
/// kept in the profile folder, so it is stable per installation and says nothing about the machine.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    public const string IdentifierFileName = "device-id";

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

    private static string LoadOrCreateIdentifier(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                if (Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out var kept))
                    return kept.ToString("N");
                var aside = AtomicFile.MoveAside(path, "corrupt");
                Log.Warn($"The device identifier file {path} was damaged; kept it as {aside} and made a new identifier");
            }
            var made = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(path, made + "\n");
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read or keep the device identifier in {path}: {e.Message}; using one for this session only");
            return Guid.NewGuid().ToString("N");
        }
    }
}
