using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Window;
using Zorvik.Engine;
using Zorvik.Desktop.Platform;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Game.content;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.channel;
using Zorvik.Game.online;
using Zorvik.Game.online.sharing;

namespace Zorvik.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            var parsed = CommandLine.Parse(args);
            if (parsed is null)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }

            options = parsed;
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"Zorvik: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Zorvik {BuildInfo.Version}");
            return 0;
        }

        if (options is { ReplayFile: { } replayFile, Headless: true }) return ReplayCheck.Run(replayFile, Console.Out, Console.Error);

        var profile = options.ResolvedProfileDirectory;
        // A thread other than the game's that fails still leaves its report before the runtime ends the process.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            ReportCrash(profile, e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"), Console.Error);
        var showNotice = !options.Headless && options.Script is null;
        return RunGuarded(() => Run(options), profile, Console.Error,
            report => { if (showNotice) CrashNotice.Show(CrashReport.Message(report)); });
    }

    /// <summary>Exit code of a run that ended on an error nobody expected (a report is in the profile).</summary>
    internal const int CrashExitCode = 70;

    /// <summary>
    /// Runs the program's body: the failures with a known cause (no display, a missing font, an unreadable file)
    /// end with their message; anything else also leaves a crash report in the profile and says where it is.
    /// </summary>
    internal static int RunGuarded(Func<int> body, string profile, TextWriter errors, Action<string?>? onCrash = null)
    {
        try
        {
            return body();
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException or IOException)
        {
            errors.WriteLine($"Zorvik: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            onCrash?.Invoke(ReportCrash(profile, e, errors));
            return CrashExitCode;
        }
    }

    private static string? ReportCrash(string profile, Exception error, TextWriter errors)
    {
        var report = CrashReport.Write(profile, error, DateTime.UtcNow);
        errors.WriteLine(CrashReport.Message(report));
        return report;
    }

    private static int Run(HostOptions options)
    {
        var profile = options.ResolvedProfileDirectory;
        Directory.CreateDirectory(profile);
        using var log = ProfileLog.Open(profile, Console.Error);
        var device = new DesktopDeviceServices(profile);
        var mainThread = new MainThreadQueue();
        using var notifications = new DesktopNotificationService(profile, mainThread);
        var services = new WorldServices
        {
            Store = new FileKeyValueStore(profile),
            Device = device,
            MainThread = mainThread,
            Notifications = notifications,
            Seed = options.Seed ?? Environment.TickCount,
        };
        // The clipboard belongs to the window, which a headless run never opens.
        if (!options.Headless) device.ClipboardHandler = text => Raylib_cs.Raylib.SetClipboardText(text);
        // The world is built on another thread while the window opens and the renderer loads its fonts and
        // shaders: neither needs the other, and the start waits only for the slower of the two.
        var building = Task.Run(() => options.Demo ? DemoWorld(services) : GameWorld(services, options, profile));
        World? world = null;
        IDisposable? termination = null;
        try
        {
            var host = new DesktopHost(options, Console.Error);
            var code = host.Run(() =>
            {
                world = building.GetAwaiter().GetResult();
                device.QuitHandler = world.Quit;
                termination = TerminationSignals.Handle(world.Quit, Console.Error);
                return world;
            });
            world?.Close();
            return code;
        }
        finally
        {
            termination?.Dispose();
        }
    }

    private static World GameWorld(WorldServices services, HostOptions options, string profile)
    {
        var world = GameBootstrap.CreateWorld(services);
        if (options.AcceptPrivacy) JPrivacyPolicy.Accept(world.Store);
        ServerAddresses.Apply(options.ServerUrl?.ToString(), Path.Combine(profile, ChannelSettings.fileName));
        ShareSettings.Apply(Path.Combine(profile, ChannelSettings.fileName));
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.InstallChannel(world, profile);
        GameBootstrap.UseReplayFolder(profile);
        GameBootstrap.LoadFirstScene(world);
        if (options.Autoplay) GameBootstrap.EnableAutoplay(world);
        if (options.ReplayFile is { } replay) GameBootstrap.WatchAtMenu(world, replay);
        // A window's first frames draw the loading screen at once instead of waiting for its build.
        if (!options.Headless) GameBootstrap.RunToLoadingScreen(world, Zorvik.Contract.Replays.ReplayFormat.tickSeconds);
        return world;
    }

    private static World DemoWorld(WorldServices services)
    {
        var world = new World(services);
        world.Scenes.Register(DemoScene.Definition((int)services.Seed));
        world.Scenes.LoadScene(DemoScene.Name);
        return world;
    }
}
