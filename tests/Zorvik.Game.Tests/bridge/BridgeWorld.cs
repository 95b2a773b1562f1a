/*
 * Sets up the static game state, a headless world and the native bridge for one test, and unhooks
 * the bridge and the log capture on Dispose. Tests call through ClientIdeSystem, read what went
 * out from calls, and answer through receiver.
 */
using Zorvik.Engine;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Game.bridge;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.bridge;

/// <summary>A world with the bridge's receiver in it, the game state at its start values and the log captured.</summary>
internal sealed class BridgeWorld : IDisposable
{
    private readonly IDisposable logCapture;

    public BridgeWorld(INativeChannel? channel = null)
    {
        Modules.ResetToDefaults();
        logCapture = Log.Capture((level, line) => log.Add(line));
        world = new World(new WorldServices { Device = device });
        Modules.UseServices(new GameServices(world));
        host = new HeadlessHost(world);
        // Must come before the receiver is added, since the receiver announces itself with a
        // native call that would otherwise miss this channel.
        ClientIdeSystem.UseNative(channel ?? calls);
        receiver = world.CreateObject(ClientIdeMessage.objectName).AddComponent<ClientIdeMessage>();
    }

    public FixedDeviceServices device { get; } = new();
    public World world { get; }
    public HeadlessHost host { get; }
    public RecordingChannel calls { get; } = new();
    public ClientIdeMessage receiver { get; }
    public List<string> log { get; } = [];

    public void Dispose()
    {
        // The channel is held statically and would outlive this world.
        ClientIdeSystem.UseNative(null);
        logCapture.Dispose();
    }
}
