using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.online;

/// <summary>A world with the game state at its start values, a short request deadline and a stand-in server,
/// stepped 60 times a second of game time. The server answers in process, so a reply reaches the game at the start
/// of the frame after its request and waits count exact frames; <paramref name="overLoopback"/> puts it on a real
/// loopback socket instead, where replies come in real time.</summary>
internal sealed class OnlineWorld : IDisposable
{
    public OnlineWorld(string systemLanguage = "English", bool overLoopback = false)
    {
        Modules.ResetToDefaults();
        this.overLoopback = overLoopback;
        device = new FixedDeviceServices { SystemLanguage = systemLanguage };
        var settings = new WebClientSettings { Timeout = TimeSpan.FromSeconds(5) };
        web = overLoopback ? new WebClient(settings) : new WebClient(settings, handler: server);
        if (overLoopback) server.Listen();
        world = new World(new WorldServices { Device = device, Web = web });
        Modules.UseServices(new GameServices(world));
        host = new HeadlessHost(world);
    }

    private readonly bool overLoopback;

    public FakeWebServer server { get; } = new();
    public FixedDeviceServices device { get; }
    public WebClient web { get; }
    public World world { get; }
    public HeadlessHost host { get; }

    /// <summary>Steps frames until the condition holds, at most <paramref name="frames"/>; over loopback each frame
    /// first gives a reply on its way up to 50 ms to reach the world.</summary>
    public bool RunUntil(Func<bool> condition, int frames = 600)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            if (condition()) return true;
            if (overLoopback) SpinWait.SpinUntil(() => world.MainThread.Count > 0, TimeSpan.FromMilliseconds(50));
            host.RunFrame();
        }
        return condition();
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
    }
}
