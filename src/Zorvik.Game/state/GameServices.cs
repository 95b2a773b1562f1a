using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Game.state;

/// <summary>What the game state stands on: the running world (its clock, its store and the machine it runs
/// on), the random numbers of generated names, and the deployment's storage settings. The host builds one
/// per launch; tests build one over their own world.</summary>
public sealed class GameServices(World world, Rng random, SaveLoadSettings saveLoad)
{
    public GameServices(World world)
        : this(world, new Rng(Environment.TickCount64), SaveLoadSettings.standard)
    {
    }

    public World world { get; } = world;
    public Rng random { get; } = random;
    public SaveLoadSettings saveLoad { get; } = saveLoad;

    public IKeyValueStore store => world.Store;
    public IDeviceServices device => world.Device;
}
