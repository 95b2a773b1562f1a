using Zorvik.Contract.Replays;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Game.bot;
using Zorvik.Game.content;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Desktop.Tests.Replays;

/// <summary>
/// One run of the real game, headless, played by the autoplayer with what a replay must cover mixed in by
/// the seed: lane changes by key, a head start, a score booster, a pause, a revive for keys, and a crash the autoplayer is kept
/// from dodging. Returns the run's recording.
/// </summary>
internal static class ScriptedRun
{
    public static Replay Record(int seed)
    {
        var world = GameBootstrap.CreateWorld(new WorldServices { Seed = seed, Store = new MemoryKeyValueStore() });
        world.Audio.Output = new SilentAudioOutput();
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        var bot = GameBootstrap.EnableAutoplay(world);
        var host = new HeadlessHost(world, ReplayFormat.tickSeconds);
        Assert.True(host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30_000), "no menu");
        Modules.gameGuide = "NO";
        bool revive = seed % 4 == 1;
        if (revive) Modules.totalKey = 4;
        if (seed % 3 == 0) Modules.totalScoreBooster = 1;
        Assert.True(host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
        var page = Modules.pageMainGame!;
        host.RunSeconds(1f);
        if (seed % 2 == 0) page.PressCommand(RunCommand.headStart);
        if (seed % 3 == 0) page.PressCommand(RunCommand.scoreBooster);
        // A player's own lane changes, through the keys, between the autoplayer's moves.
        var keys = host.Script!;
        keys.Tap(keys.Frame + 30, seed % 2 == 0 ? Zorvik.Engine.Input.Key.Left : Zorvik.Engine.Input.Key.Right);
        keys.Tap(keys.Frame + 90, seed % 2 == 0 ? Zorvik.Engine.Input.Key.Right : Zorvik.Engine.Input.Key.Left);
        if (seed % 5 == 0)
        {
            host.RunSeconds(2f);
            page.PressCommand(RunCommand.pause);
            host.RunSeconds(0.5f);
            page.PressCommand(RunCommand.resume);
        }
        host.RunUntil(() => ReplaySession.Tick >= 12 * ReplayFormat.ticksPerSecond || !ReplaySession.Running, 60 * 60);
        if (revive && Crash(host, bot))
        {
            Assert.True(host.RunUntil(() => Shown(Modules.mesSaveMeBox) || Shown(Modules.mesNotEnoughKey), 60 * 10), $"no revive offer ({Modules.statusGame})");
            host.RunSeconds(0.5f);
            page.PressCommand(RunCommand.reviveWithKeys);
            Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 60 * 5), "the revive did not happen");
            bot.Enabled = true;
            host.RunSeconds(4f);
        }
        Crash(host, bot);
        bot.Enabled = true;
        if (!host.RunUntil(() => !ReplaySession.Running, 60 * 30))
        {
            page.PressCommand(RunCommand.pause);
            host.RunFrames(3);
            page.PressCommand(RunCommand.quit);
            host.RunFrames(3);
        }
        return ReplaySession.lastRecorded ?? throw new InvalidOperationException("the run was not recorded");
    }

    private static bool Shown(Zorvik.Engine.Core.GameObject? box) => box && box.ActiveInHierarchy;

    /// <summary>The autoplayer stops steering until the hero crashes; false when it ran on for 30 s.</summary>
    private static bool Crash(HeadlessHost host, Autoplayer bot)
    {
        if (!ReplaySession.Running) return false;
        bot.Enabled = false;
        return host.RunUntil(() => Modules.statusGame == StatusGame.over || !ReplaySession.Running, 60 * 30);
    }
}
