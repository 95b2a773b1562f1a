using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Engine.Tests;

/// <summary>Worlds for tests: an in-memory store, a fixed device and a headless host stepping 1/60 s frames.</summary>
internal static class TestWorlds
{
    public static World Create() => new(new WorldServices { Store = new MemoryKeyValueStore(), Device = new TestDevice() });

    public static HeadlessHost Host(float frameTime = 1f / 60f) => new(Create(), frameTime);

    private sealed class TestDevice : IDeviceServices
    {
        public string DeviceUniqueIdentifier => "test-device";
        public string SystemLanguage => "English";
        public DateTime Now => new(2026, 1, 1, 12, 0, 0);
        public bool OpenUrl(string url) => false;
        public void Quit() { }
    }
}
