using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Engine;

/// <summary>The machine's services a world is given by its host. Tests pass fixed ones.</summary>
public sealed class WorldServices
{
    public IKeyValueStore Store { get; init; } = new MemoryKeyValueStore();
    public IDeviceServices Device { get; init; } = new FixedDeviceServices();
}
