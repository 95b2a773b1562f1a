using System.Diagnostics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.content;
using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>
/// From process start to the first frame that shows the menu, frames stepped as fast as they run: first in
/// this process, then for the desktop program itself (<c>Zorvik.dll --headless</c>) as a returning player
/// starts it, run for exactly the frames its start (privacy gate, content packs, loading) takes to reach the
/// menu and timed until it exits.
/// </summary>
internal static class StartupBench
{
    private const double targetSeconds = 1.5;
    private const int maxFrames = 30_000;

    public static void Run(DateTime processStartUtc)
    {
        var world = GameBootstrap.Start(new WorldServices { Seed = 1 });
        int frames = FramesToMenu(world);
        double seconds = (DateTime.UtcNow - processStartUtc).TotalSeconds;
        Print("in this process", seconds, frames);
        Console.WriteLine($"          of which the game's frames took {world.Time.UnscaledTime:F1} s of game time (a window at 60 frames a second shows the menu that late)");
        MeasureDesktopProgram();
    }

    private static void MeasureDesktopProgram()
    {
        string? program = DesktopProgram();
        if (program is null)
        {
            Console.WriteLine("start-up (desktop program): not measured, Zorvik.dll is not built beside this benchmark's configuration");
            return;
        }
        string counted = ReturningPlayersProfile();
        string profile = ReturningPlayersProfile();
        try
        {
            // The frames the program's own start takes to the menu, counted here on the same steps.
            var world = GameBootstrap.Start(new WorldServices { Seed = 1, Store = new FileKeyValueStore(counted) }, profileFolder: counted);
            int frames = FramesToMenu(world);
            if (frames >= maxFrames)
            {
                Console.WriteLine("start-up (desktop program): not measured, its start never reached the menu");
                return;
            }
            if (TimeProgram(program, frames, profile, null) is { } seconds)
                Print("desktop program", seconds, frames);
            if (OperatingSystem.IsLinux())
            {
                // The come-back reminder's timer commands, on a session whose user bus does not answer: each hangs
                // until it is killed. The start must not wait for them.
                string stuck = StuckTimerCommands();
                string again = ReturningPlayersProfile();
                try
                {
                    if (TimeProgram(program, frames, again, start =>
                        {
                            start.Environment["PATH"] = stuck + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
                            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Path.Combine(stuck, "no-bus");
                        }) is { } stalled)
                        Print("desktop program, timer commands that hang", stalled, frames);
                }
                finally
                {
                    Directory.Delete(stuck, recursive: true);
                    Directory.Delete(again, recursive: true);
                }
            }
        }
        finally
        {
            Directory.Delete(counted, recursive: true);
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>Seconds from starting the program to its end after <paramref name="frames"/> frames; null when it failed.</summary>
    private static double? TimeProgram(string program, int frames, string profile, Action<ProcessStartInfo>? environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { program, "--headless", "--seed", "1", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", profile })
            start.ArgumentList.Add(arg);
        environment?.Invoke(start);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode == 0) return seconds;
        Console.WriteLine($"start-up (desktop program): the program exited with {process.ExitCode}");
        return null;
    }

    /// <summary>A folder of <c>systemd-run</c>, <c>systemctl</c> and <c>notify-send</c> that never answer.</summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static string StuckTimerCommands()
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-stuck-bus-").FullName;
        foreach (string command in new[] { "systemd-run", "systemctl", "notify-send" })
        {
            string path = Path.Combine(folder, command);
            File.WriteAllText(path, "#!/bin/sh\nexec sleep 30\n");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return folder;
    }

    /// <summary>A profile folder of a player who has accepted the privacy policy, so the start goes straight on.</summary>
    private static string ReturningPlayersProfile()
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-startup-").FullName;
        var store = new FileKeyValueStore(folder);
        store.SetString(StoredKeys.AgreePrivacyPolicy, JPrivacyPolicy.agreed);
        store.Flush();
        return folder;
    }

    private static int FramesToMenu(World world)
    {
        var host = new HeadlessHost(world, 1f / 60f);
        int frames = 0;
        while (!(Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter) && frames < maxFrames)
        {
            host.RunFrame();
            frames++;
        }
        return frames;
    }

    private static void Print(string what, double seconds, int frames) =>
        Console.WriteLine($"start-up ({what}): process start to first menu frame {seconds:F3} s over {frames} frames " +
            $"(target < {targetSeconds} s) {(seconds < targetSeconds ? "ok" : "OVER")}");

    /// <summary>The desktop program of the same configuration as this benchmark (bench/X/bin/C/F/ → src/Zorvik.Desktop/bin/C/F/).</summary>
    private static string? DesktopProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent?.Name ?? "";
        var root = here.Parent?.Parent?.Parent?.Parent?.Parent;
        if (root is null) return null;
        string path = Path.Combine(root.FullName, "src", "Zorvik.Desktop", "bin", configuration, framework, "Zorvik.dll");
        return File.Exists(path) ? path : null;
    }
}
