using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Game.content;
using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>The real game, headless at 60 frames a second, played by the autoplayer, tutorial already done.</summary>
internal sealed class BenchGame
{
    public const float frameTime = 1f / 60f;
    /// <summary>The game speed every run starts at.</summary>
    public const float startSpeed = 0.78f;

    public BenchGame(long seed)
    {
        world = GameBootstrap.CreateWorld(new WorldServices { Seed = seed });
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        autoplayer = GameBootstrap.EnableAutoplay(world);
        world.Audio.Output = new SilentAudio();
        host = new HeadlessHost(world, frameTime);
    }

    public World world { get; }
    public HeadlessHost host { get; }
    public bot.Autoplayer autoplayer { get; }

    public bool ToMenu() => host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30_000);

    /// <summary>From the menu into the run, without the tutorial.</summary>
    public bool ToPlay()
    {
        if (!ToMenu()) return false;
        Modules.gameGuide = "NO";
        return host.RunUntil(() => Modules.statusGame == StatusGame.play, 30_000);
    }
}
