using System.Diagnostics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.online;

/// <summary>A world with the game state at its start values and a short request deadline, stepped 60 times a
/// second of game time; replies from real sockets arrive in real time, so waits step and sleep.</summary>
internal sealed class OnlineWorld : IDisposable
{
    public OnlineWorld(string systemLanguage = "English")
    {
        Modules.ResetToDefaults();
        device = new FixedDeviceServices { SystemLanguage = systemLanguage };
        web = new WebClient(new WebClientSettings { Timeout = TimeSpan.FromSeconds(5) });
        world = new World(new WorldServices { Device = device, Web = web });
        Modules.UseServices(new GameServices(world));
        host = new HeadlessHost(world);
    }

    public FixedDeviceServices device { get; }
    public WebClient web { get; }
    public World world { get; }
    public HeadlessHost host { get; }

    /// <summary>Steps frames until the condition holds or <paramref name="seconds"/> of real time passed.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose() => web.Dispose();
}
