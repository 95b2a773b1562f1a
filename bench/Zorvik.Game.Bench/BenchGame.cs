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
        world.Audio.Output = new Zorvik.Engine.Hosting.SilentAudioOutput();
        host = new HeadlessHost(world, frameTime);
    }

    public World world { get; }
    public HeadlessHost host { get; }
    public bot.Autoplayer autoplayer { get; }

    public bool ToMenu() => host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30_000);

    /// <summary>Starts the jetpack or the magnet, upgraded to the longest, when it is not on; returns whether it did.</summary>
    public bool KeepFlyingWithMagnet()
    {
        var hero = Modules.mainCharacter!.GetComponent<hero.HeroController>()!;
        Modules.levelUpgradeRocket = Modules.levelUpgradeMagnet = Modules.maxLevelItem;
        if (!Modules.useRocket) hero.RunFunctionItem(TypeItems.jetpack, hero.Transform.Position.X, false);
        else if (!Modules.useMagnet) hero.RunFunctionItem(TypeItems.magnet, hero.Transform.Position.X, false);
        else return false;
        return true;
    }

    /// <summary>Air coins of the trail that are out now.</summary>
    public int AirCoinsShown()
    {
        int shown = 0;
        foreach (var coin in track.HighItemsController.shared!.listCoins)
            if (coin.ActiveInHierarchy) shown++;
        return shown;
    }

    /// <summary>Coins on their way to a magnet: a pulled coin flies free of the track.</summary>
    public int CoinsInFlight()
    {
        int flying = 0;
        foreach (var coin in track.HighItemsController.shared!.listCoins)
            if (coin.GetComponent<powerups.MoveToMagnet>() is { flying: true }) flying++;
        return flying;
    }

    /// <summary>From the menu into the run, without the tutorial.</summary>
    public bool ToPlay()
    {
        if (!ToMenu()) return false;
        Modules.gameGuide = "NO";
        return host.RunUntil(() => Modules.statusGame == StatusGame.play, 30_000);
    }
}
