using System.Diagnostics;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Input;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Window;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.content;
using Zorvik.Game.state;

namespace Zorvik.Desktop.GameBench;

/// <summary>
/// The real game in the window at one size, as a player meets it: the menu, the first five seconds of a run and
/// a stretch a minute into play (the autoplayer plays, starting a new run when one ends; only frames of play
/// count there). Every frame is a whole frame: input, one tick of the world through the window's own
/// <see cref="TickStepper"/>, drawing and presenting.
/// A frame of the minute-in stretch is kept as geometry for the bare program to draw. With ZORVIK_BENCH_PICTURES
/// naming a folder, the middle frame of each stretch is saved there as a picture ("1280x720-minute.png"): the
/// world steps by fixed ticks, so pictures from two builds can be compared pixel by pixel.
/// </summary>
internal static class GameRun
{
    private const float Step = Zorvik.Contract.Replays.ReplayFormat.tickSeconds;
    private const int WarmFrames = 120;
    private const int MenuFrames = 3_000;
    private const int StartFrames = 300;
    private const int MinuteFrames = 3_000;
    private const float PlaySecondsBeforeMinute = 60f;

    private static readonly string? PictureFolder = Environment.GetEnvironmentVariable("ZORVIK_BENCH_PICTURES");

    public static IEnumerable<PhaseFigures> Measure(int width, int height, string? geometryFile, bool? multisample = null)
    {
        var size = $"{width}x{height}";
        // As the program does when it opens its window.
        JitWarmUp.Start();
        using var window = GameWindow.Open(new HostOptions(Width: width, Height: height, Multisample: multisample));
        using var renderer = new DesktopRenderer();
        var input = new RaylibInput();
        // The device's clock goes on with the frames, so that what shows the time (the daily run's countdown)
        // changes as it does in play.
        var device = new FixedDeviceServices();
        var world = GameBootstrap.CreateWorld(new WorldServices { Seed = 7, Store = new MemoryKeyValueStore(), Device = device });
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);

        var stepper = new TickStepper(world);
        void Frame()
        {
            device.Now += TimeSpan.FromSeconds(Step);
            input.Poll(world.Input);
            stepper.Advance(Step);
            renderer.Render(world);
        }

        bool Menu() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter;
        for (var i = 0; i < 60_000 && !Menu(); i++) Frame();
        for (var i = 0; i < WarmFrames; i++) Frame();
        yield return Stretch("menu", size, MenuFrames, Frame, () => true, renderer);

        Modules.gameGuide = "NO";
        GameBootstrap.EnableAutoplay(world);
        for (var i = 0; i < 60_000 && Modules.statusGame != StatusGame.play; i++) Frame();
        yield return Stretch("start", size, StartFrames, Frame, () => Modules.statusGame == StatusGame.play, renderer);

        var played = StartFrames * Step;
        while (played < PlaySecondsBeforeMinute)
        {
            Frame();
            if (Modules.statusGame == StatusGame.play) played += Step;
        }

        yield return Stretch("minute", size, MinuteFrames, Frame, () => Modules.statusGame == StatusGame.play, renderer, geometryFile);
    }

    private static PhaseFigures Stretch(string phase, string size, int frames, Action frame, Func<bool> counts, DesktopRenderer renderer, string? geometryFile = null)
    {
        var times = new List<double>(frames);
        long bytes = 0;
        var triangles = 0;
        var clock = new Stopwatch();
        var guard = 0;
        var pictured = false;
        while (times.Count < frames && guard++ < frames * 20)
        {
            var counted = counts();
            if (counted && geometryFile != null && times.Count == frames / 2) renderer.CaptureNextFrame = new FrameGeometry();
            var capture = renderer.CaptureNextFrame;
            var picture = counted && PictureFolder != null && !pictured && times.Count == frames / 2 ? Path.Combine(PictureFolder, $"{size}-{phase}.png") : null;
            if (picture != null) renderer.BeforePresent = () => ScreenCapture.SavePng(picture);
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            frame();
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The copy of the geometry and the picture are the benchmark's own work, so that frame is left out.
            if (picture != null)
            {
                renderer.BeforePresent = null;
                pictured = true;
            }

            if (capture != null)
            {
                capture.Save(geometryFile!);
                geometryFile = null;
            }

            if (capture != null || picture != null) continue;
            if (!counted) continue;
            times.Add(clock.Elapsed.TotalMilliseconds);
            bytes += allocated;
            triangles = Math.Max(triangles, renderer.LastTriangles);
        }

        return PhaseFigures.From(phase, times, bytes, triangles);
    }
}
