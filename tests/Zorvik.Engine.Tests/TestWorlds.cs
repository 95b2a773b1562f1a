using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Tests;

/// <summary>Worlds for tests: an in-memory store, a fixed device and a headless host stepping fixed frames.</summary>
internal static class TestWorlds
{
    public static World Create(long seed = 1) => new(new WorldServices { Seed = seed });

    public static HeadlessHost Host(float frameTime = 1f / 60f) => new(Create(), frameTime);
}
