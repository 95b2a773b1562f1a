using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Game.state;

/// <summary>What the game state stands on: the running world (its clock, random source, store and the
/// machine it runs on) and the deployment's storage settings. The host builds one per launch; tests build
/// one over their own world.</summary>
public sealed class GameServices(World world, SaveLoadSettings saveLoad)
{
    public GameServices(World world)
        : this(world, SaveLoadSettings.standard)
    {
    }

    public World world { get; } = world;
    public SaveLoadSettings saveLoad { get; } = saveLoad;

    public IKeyValueStore store => world.Store;
    public IDeviceServices device => world.Device;
    public Rng random => world.Random;
}
