using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Web;

namespace Zorvik.Engine;

/// <summary>
/// The machine's services a world is given by its host. The defaults suit tests: an in-memory store, a fixed
/// device, seed 1 and a web client with the standard limits.
/// </summary>
public sealed class WorldServices
{
    public IKeyValueStore Store { get; init; } = new MemoryKeyValueStore();
    public IDeviceServices Device { get; init; } = new FixedDeviceServices();
    public WebClient? Web { get; init; }
    public INotificationService Notifications { get; init; } = new MemoryNotificationService();

    /// <summary>The world's main-thread queue; a host makes it first when a service it builds posts to it.</summary>
    public MainThreadQueue MainThread { get; init; } = new();

    /// <summary>Seeds the world's random source, so that the same seed and input replay the same run.</summary>
    public long Seed { get; init; } = 1;
}
