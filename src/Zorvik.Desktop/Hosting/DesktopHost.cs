using Raylib_cs;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Input;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Window;
using Zorvik.Contract.Replays;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Runs a world in the desktop window: each frame polls the devices, steps the world in the fixed ticks the
/// time since the last frame covers (see <see cref="TickStepper"/>; exactly one a frame when making a screenshot
/// or playing a script, so that the picture is the same on every machine), feeds the sound streams and draws
/// the latest tick. Ends when the window is closed, the game quits or the asked frames have run.
/// </summary>
/// <param name="frameSeconds">How long the last frame took; the window's own clock unless given (a test feeds
/// the host frames of its own lengths).</param>
public sealed class DesktopHost(HostOptions options, TextWriter log, Func<float>? frameSeconds = null)
{
    private const float FixedFrameTime = ReplayFormat.tickSeconds;

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public long FramesRun { get; private set; }

    public int Run(World world) => Run(() => world);

    /// <summary>
    /// Runs the world <paramref name="world"/> gives. In a window it is asked for once the window and the
    /// renderer are ready, so that a world being built on another thread meanwhile costs the start no time.
    /// </summary>
    public int Run(Func<World> world)
    {
        return options.Headless ? RunHeadless(world()) : RunWindowed(world);
    }

    private int RunHeadless(World world)
    {
        var host = new HeadlessHost(world);
        while (!world.QuitRequested && (options.Frames == 0 || FramesRun < options.Frames))
        {
            host.RunFrame();
            FramesRun++;
        }

        return 0;
    }

    private int RunWindowed(Func<World> built)
    {
        JitWarmUp.Start();
        using var window = GameWindow.Open(options);
        using var audio = RaylibAudioOutput.Open(log);
        using var renderer = new DesktopRenderer();
        var world = built();
        world.Audio.Output = audio;
        var script = options.Script is { } steps ? new ScriptPlayer(steps, world, FixedFrameTime) : null;
        IInputSource input = script != null ? script : new RaylibInput();
        var screenshotDone = false;
        var stepper = new TickStepper(world);
        try
        {
            while (!window.CloseRequested && !world.QuitRequested && script?.Finished != true)
            {
                script?.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Poll(world.Input);
                window.HandleKeys();
                // One tick a frame makes screenshots and scripted sessions the same on every machine.
                var frameTime = options.ScreenshotFile != null || script != null
                    ? FixedFrameTime
                    : frameSeconds?.Invoke() ?? Raylib.GetFrameTime();
                stepper.Advance(frameTime);
                audio.Pump();
                FramesRun++;
                var last = options.Frames > 0 && FramesRun >= options.Frames;
                var shot = script?.ShotDue ?? (last ? options.ScreenshotFile : null);
                if (shot != null)
                {
                    renderer.BeforePresent = () => ScreenCapture.SavePng(shot);
                    screenshotDone = true;
                }

                renderer.Render(world);
                renderer.BeforePresent = null;
                if (last) break;
            }
        }
        finally
        {
            world.Audio.Output = null;
        }

        if (script?.Failure is { } failure)
        {
            log.WriteLine($"Zorvik: {failure}.");
            return 1;
        }

        if (options.ScreenshotFile != null && !screenshotDone)
        {
            log.WriteLine("Zorvik: the window closed before the screenshot was taken.");
            return 1;
        }

        return 0;
    }
}
