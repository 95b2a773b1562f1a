using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Game.content;
using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>From process start to the first frame that shows the menu, frames stepped as fast as they run.</summary>
internal static class StartupBench
{
    private const double targetSeconds = 1.5;

    public static void Run(DateTime processStartUtc)
    {
        var world = GameBootstrap.Start(new WorldServices { Seed = 1 });
        var host = new HeadlessHost(world, 1f / 60f);
        int frames = 0;
        while (!(Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter) && frames < 30_000)
        {
            host.RunFrame();
            frames++;
        }
        double seconds = (DateTime.UtcNow - processStartUtc).TotalSeconds;
        Console.WriteLine($"start-up: process start to first menu frame {seconds:F3} s over {frames} frames " +
            $"(target < {targetSeconds} s) {(seconds < targetSeconds ? "ok" : "OVER")}");
        Console.WriteLine($"          of which the game's frames took {world.Time.UnscaledTime:F1} s of game time");
    }
}
