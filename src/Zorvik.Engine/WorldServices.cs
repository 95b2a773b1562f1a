using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

namespace Zorvik.Engine;

/// <summary>The machine's services a world is given by its host. Tests pass in-memory and fixed ones.</summary>
public sealed class WorldServices
{
    public required IKeyValueStore Store { get; init; }
    public required IDeviceServices Device { get; init; }
}
