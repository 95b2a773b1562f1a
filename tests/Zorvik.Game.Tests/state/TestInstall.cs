using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

/// <summary>One installation of the game: a disk that outlives the program and the device it runs on.
/// Each <see cref="Start"/> is a fresh program start over that disk.</summary>
internal sealed class TestInstall
{
    public FakeStoreDisk disk { get; } = new();
    public FakeDevice device { get; } = new();
    public FakeKeyValueStore store { get; private set; } = null!;

    public TestInstall Start()
    {
        Modules.ResetToDefaults();
        store = new FakeKeyValueStore(disk);
        Modules.UseServices(new GameServices(store, device, new Random(17), SaveLoadSettings.standard));
        return this;
    }
}
