using Raylib_cs;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Input;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Window;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Runs a world in the desktop window: each frame polls the devices, steps the world by the time the last
/// frame took (a fixed 1/60 s when making a screenshot, so the picture is the same on every machine), feeds the
/// sound streams and draws. Ends when the window is closed, the game quits or the asked frames have run.
/// </summary>
public sealed class DesktopHost(HostOptions options, TextWriter log)
{
    private const float FixedFrameTime = 1f / 60f;
    private const float LongestFrame = 0.1f;

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public long FramesRun { get; private set; }

    public int Run(World world)
    {
        return options.Headless ? RunHeadless(world) : RunWindowed(world);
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

    private int RunWindowed(World world)
    {
        JitWarmUp.Start();
        using var window = GameWindow.Open(options);
        using var audio = RaylibAudioOutput.Open(log);
        using var renderer = new DesktopRenderer();
        world.Audio.Output = audio;
        var script = options.Script is { } steps ? new ScriptPlayer(steps, world, FixedFrameTime) : null;
        IInputSource input = script != null ? script : new RaylibInput();
        var screenshotDone = false;
        try
        {
            while (!window.CloseRequested && !world.QuitRequested && script?.Finished != true)
            {
                script?.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Poll(world.Input);
                window.HandleKeys();
                // Fixed steps make screenshots and scripted sessions the same on every machine.
                var frameTime = options.ScreenshotFile != null || script != null || FramesRun == 0
                    ? FixedFrameTime
                    : Math.Clamp(Raylib.GetFrameTime(), 0.0001f, LongestFrame);
                world.Step(frameTime);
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
