using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Game.state;

/// <summary>What the game state stands on: the player's store, the machine, and the random numbers of
/// generated names. The host builds one per launch; tests build one over their own store and device.</summary>
public sealed class GameServices(IKeyValueStore store, IDeviceServices device, Random random, SaveLoadSettings saveLoad)
{
    public GameServices(IKeyValueStore store, IDeviceServices device)
        : this(store, device, new Random(), SaveLoadSettings.standard)
    {
    }

    public IKeyValueStore store { get; } = store;
    public IDeviceServices device { get; } = device;
    public Random random { get; } = random;
    public SaveLoadSettings saveLoad { get; } = saveLoad;
}
