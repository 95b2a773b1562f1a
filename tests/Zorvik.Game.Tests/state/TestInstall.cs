using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

/// <summary>One installation of the game: a profile folder that outlives the program, and the device it
/// runs on. Each <see cref="Start"/> is a fresh program start over that folder.</summary>
internal sealed class TestInstall : IDisposable
{
    public const int randomSeed = 17;

    public string folder { get; } = Directory.CreateTempSubdirectory("zorvik-state-").FullName;
    public FixedDeviceServices device { get; } = new() { DeviceUniqueIdentifier = "a1B2c-3d4e5f" };
    public IKeyValueStore store { get; private set; } = null!;
    public World world { get; private set; } = null!;
    /// <summary>The web client every start of this installation uses; the world's own when none.</summary>
    public Zorvik.Engine.Web.WebClient? web { get; set; }

    /// <summary>Opens the store as the next program would, with the game state back at its initial
    /// values and the built-in cipher key in force.</summary>
    public TestInstall Start()
    {
        Modules.ResetToDefaults();
        store = OpenStore();
        world = new World(new WorldServices { Store = store, Device = device, Seed = randomSeed, Web = web });
        Modules.UseServices(new GameServices(world));
        return this;
    }

    /// <summary>A start followed by the load of the stored values.</summary>
    public TestInstall Launch()
    {
        Start();
        Modules.LoadDataSave();
        return this;
    }

    public IKeyValueStore OpenStore() => new FileKeyValueStore(folder);

    /// <summary>Copies this installation's store file into <paramref name="other"/>, as a player moving
    /// their files to another machine would.</summary>
    public void CopyStoreTo(TestInstall other) =>
        File.Copy(Path.Combine(folder, FileKeyValueStore.DefaultFileName),
            Path.Combine(other.folder, FileKeyValueStore.DefaultFileName), overwrite: true);

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
