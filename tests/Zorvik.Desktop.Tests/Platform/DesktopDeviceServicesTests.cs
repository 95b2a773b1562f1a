/*
 * Exercises the desktop device services against a temporary profile folder. The identifier tests
 * build a new service for each read, so what they see comes from the files and not from memory.
 * The address tests replace the launcher with one that only records the command, so no browser
 * opens.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zorvik.Engine.Diagnostics;
using Zorvik.Desktop.Platform;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Tests.Storage;

namespace Zorvik.Desktop.Tests.Platform;

public sealed class DesktopDeviceServicesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly List<ProcessStartInfo> _started = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Two calls with the same folder act like two starts of the game on one profile. The launcher
    /// returns true, which OpenUrl passes on as success.
    /// </summary>
    private DesktopDeviceServices Create(string? folder = null) =>
        new(folder ?? _folder.Path, command =>
        {
            _started.Add(command);
            return true;
        });

    [Fact]
    public void The_identifier_is_made_once_and_kept_per_profile()
    {
        using var otherProfile = new TemporaryFolder();

        var first = Create().DeviceUniqueIdentifier;
        var again = Create().DeviceUniqueIdentifier;
        var other = Create(otherProfile.Path).DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_hand_edited_identifier_with_spaces_around_it_is_kept()
    {
        // Reading trims the spaces and the line end and lowers the letters, so an edited file
        // keeps its identity instead of being replaced.
        File.WriteAllText(Path.Combine(_folder.Path, DesktopDeviceServices.IdentifierFileName), "  ABCDEF0123456789ABCDEF0123456789\r\n");

        Assert.Equal("abcdef0123456789abcdef0123456789", Create().DeviceUniqueIdentifier);
    }

    /// <summary>
    /// The braced case is a form that Guid.Parse would accept, yet it counts as damaged: the file
    /// must hold 32 bare hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an identifier")]
    [InlineData("{abcdef01-2345-6789-abcd-ef0123456789}")]
    public void A_damaged_identifier_file_is_kept_aside_and_replaced(string damaged)
    {
        var path = Path.Combine(_folder.Path, DesktopDeviceServices.IdentifierFileName);
        File.WriteAllText(path, damaged);
        var warnings = new List<string>();

        string identifier;
        using (Log.Capture((level, text) => warnings.Add($"{level}: {text}")))
            identifier = Create().DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", identifier);
        // A second service must read the same value, which proves that the replacement was written
        // and not just returned.
        Assert.Equal(identifier, Create().DeviceUniqueIdentifier);
        // The damaged text is moved to a *.corrupt-* file unchanged, so a player could still
        // recover it by hand.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(_folder.Files("*.corrupt-*"))));
        Assert.Single(warnings, line => line.StartsWith("Warn"));
    }

    public static TheoryData<string, string> IdentifierLosses => new()
    {
        { DesktopDeviceServices.IdentifierFileName, "deleted" },
        { DesktopDeviceServices.IdentifierFileName, "damaged" },
        { DesktopDeviceServices.IdentifierFileName, "pipe" },
        { DesktopDeviceServices.IdentifierFileName + DesktopDeviceServices.CopySuffix, "deleted" },
        { DesktopDeviceServices.IdentifierFileName + DesktopDeviceServices.CopySuffix, "damaged" },
    };

    /// <summary>
    /// The identifier is kept in two files, the main one and a copy with CopySuffix. Each case
    /// spoils one of them and expects the other to restore it.
    /// </summary>
    [Theory]
    [MemberData(nameof(IdentifierLosses))]
    public void The_identifier_outlives_the_loss_of_either_of_its_files(string file, string loss)
    {
        var made = Create().DeviceUniqueIdentifier;
        var path = Path.Combine(_folder.Path, file);
        File.Delete(path);
        // Three bytes cannot hold 32 digits, so this content is rejected whatever its encoding.
        if (loss == "damaged")
            File.WriteAllBytes(path, [0xC3, 0x28, 0x0A]);
        // The file was deleted above, so the pipe can take its name. Where a pipe cannot be made,
        // the case ends here without its checks.
        if (loss == "pipe" && !SpecialFile.TryMakePipe(path))
            return;

        var warnings = new List<string>();
        string again;
        // Opening a pipe that has no writer blocks, so a plain read of the identifier could hang;
        // hence the guarded call.
        using (Log.Capture((level, text) => warnings.Add($"{level}: {text}")))
            again = SpecialFile.Within(() => Create().DeviceUniqueIdentifier, "reading the identifier");

        Assert.Equal(made, again);
        // The lost file must be back with the identifier and a newline, whichever of the two it
        // was. For the pipe case this also means that an ordinary file has taken its place.
        Assert.Equal(made + "\n", File.ReadAllText(path));
        Assert.DoesNotContain(warnings, line => line.StartsWith("Error"));
        // Only the loss of the main file makes the service fall back to the copy, so only then is
        // this warning expected.
        if (file == DesktopDeviceServices.IdentifierFileName)
            Assert.Contains(warnings, line => line.Contains("took the identifier from"));
    }

    /// <summary>
    /// The address is handed over in its escaped form: a space becomes %20 and a double quote %22.
    /// With no shell and a single entry in ArgumentList, the "; rm -rf" part stays text within the
    /// address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/share?u=a&t=b c", "https://example.com/share?u=a&t=b%20c")]
    [InlineData("http://127.0.0.1:8080/x\"; rm -rf ~ #", "http://127.0.0.1:8080/x%22;%20rm%20-rf%20~%20#")]
    public void An_http_address_is_handed_over_as_one_argument(string url, string handedOver)
    {
        Assert.True(Create().OpenUrl(url));

        var command = Assert.Single(_started);
        Assert.False(command.UseShellExecute);
        Assert.Equal([handedOver], command.ArgumentList);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. "example.com" has no scheme, and the last case
    /// starts with a dash, which an opener could take for an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("-a https://example.com/")]
    public void Anything_but_http_is_refused(string url)
    {
        // The fixed services must refuse the same addresses, so code tested against them meets the
        // same rule as on a real desktop.
        var fixedServices = new FixedDeviceServices();

        Assert.False(Create().OpenUrl(url));
        Assert.False(fixedServices.OpenUrl(url));
        Assert.Empty(_started);
        Assert.Empty(fixedServices.OpenedUrls);
    }

    /// <summary>
    /// The platform is passed in, so all three commands can be checked on any machine. Windows
    /// differs: the address itself is the file name, and the shell finds the program for it.
    /// </summary>
    [Fact]
    public void Each_desktop_has_its_own_opener()
    {
        var address = new Uri("https://example.com/a?b=1");

        var linux = DesktopDeviceServices.OpenCommand(address, OSPlatform.Linux);
        var mac = DesktopDeviceServices.OpenCommand(address, OSPlatform.OSX);
        var windows = DesktopDeviceServices.OpenCommand(address, OSPlatform.Windows);

        Assert.Equal(("xdg-open", address.AbsoluteUri), (linux.FileName, Assert.Single(linux.ArgumentList)));
        Assert.Equal(("open", address.AbsoluteUri), (mac.FileName, Assert.Single(mac.ArgumentList)));
        Assert.Equal((address.AbsoluteUri, true), (windows.FileName, windows.UseShellExecute));
    }

    [Fact]
    public void Quit_goes_through_the_host_handler()
    {
        var services = Create();
        var quits = 0;

        // Without a handler Quit must do nothing and not throw, so only the second call is
        // counted.
        services.Quit();
        services.QuitHandler = () => quits++;
        services.Quit();

        Assert.Equal(1, quits);
    }
}
