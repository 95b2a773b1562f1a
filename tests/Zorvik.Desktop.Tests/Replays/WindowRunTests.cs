using Zorvik.Contract.Replays;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Tests.Screen;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.bot;
using Zorvik.Game.content;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Desktop.Tests.Replays;

/// <summary>Runs played in the real window, on a display whose frames come at any rate, are the runs their replays re-simulate.</summary>
[Collection(ReplayCollection.Name)]
public sealed class WindowRunTests
{
    /// <summary>Frame lengths of a restless machine: a fast display, a slow one, hitches and a long stall.</summary>
    private static readonly float[] frameLengths = [1f / 144f, 0.031f, 1f / 60f, 0.004f, 0.052f, 1f / 30f, 0.0169f, 0.25f, 0.011f, 1f / 75f];

    [Fact]
    public void Runs_played_in_the_window_at_irregular_frame_lengths_replay_with_every_checkpoint_matching()
    {
        using var screen = new VirtualScreen();
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        var world = GameBootstrap.CreateWorld(new WorldServices { Seed = 41, Store = new MemoryKeyValueStore(), Device = new FixedDeviceServices() });
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        var bot = GameBootstrap.EnableAutoplay(world);
        var recorded = new List<Replay>();
        ReplaySession.recorded = (replay, _) => recorded.Add(replay);
        int frame = 0;
        // The host asks for each frame's length as the frame begins: the moment to steer the test's runs too.
        // Each run is left to the autoplayer for a while, then its steering stops until the hero crashes; the
        // last run is still on when the window closes.
        float NextFrame()
        {
            if (Modules.statusGame == StatusGame.menu && Modules.gameGuide != "NO") Modules.gameGuide = "NO";
            if (ReplaySession.Running && ReplaySession.Tick > 5 * ReplayFormat.ticksPerSecond && recorded.Count < 2) bot.Enabled = false;
            if (Modules.statusGame == StatusGame.over) bot.Enabled = true;
            return frameLengths[frame++ % frameLengths.Length];
        }

        var host = new DesktopHost(new HostOptions(Frames: 1_200), TextWriter.Null, NextFrame);
        Assert.Equal(0, host.Run(world));
        world.Close();

        Assert.True(recorded.Count >= 3, $"{recorded.Count} runs were recorded");
        Assert.Equal(RunCommand.closed, recorded[^1].commands[^1].command);
        foreach (var replay in recorded)
        {
            var again = ReplaySimulator.Simulate(ReplayReader.Read(ReplayWriter.ToBytes(replay), ReplayBuild.Current));
            Assert.True(again.matched, $"run {recorded.IndexOf(replay) + 1} of {recorded.Count}: {again.mismatch}");
            Assert.Equal(replay.checkpoints.Count, again.checkpointsMatched);
        }
    }
}
