/*
 * Gives tests a device whose identifier, language and clock can be changed between launches;
 * opening an address returns false and quitting does nothing.
 */
using Zorvik.Engine.Platform;

namespace Zorvik.Game.Tests.state;

internal sealed class FakeDevice(string identifier = "a1B2c-3d4e5f", string language = "English") : IDeviceServices
{
    public string DeviceUniqueIdentifier { get; set; } = identifier;
    public string SystemLanguage { get; set; } = language;
    public DateTime Now { get; set; } = new(2024, 3, 7, 14, 30, 5);
    public bool OpenUrl(string url) => false;
    public void Quit() { }
}
