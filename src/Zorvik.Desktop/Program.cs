/*
 * Main turns the arguments into HostOptions, reports failures on the error stream and turns the
 * outcome into the process exit code. Run prepares the profile directory, log and services, builds
 * either the demo or the game world from them, and hands that world to DesktopHost, whose result
 * becomes the exit code. The profile directory is shared by the log, the store, the device
 * services and the channel settings, so it is created before they are.
 */
using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.content;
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
            // A null result means there is nothing to run: usage goes to standard output with code
            // 0, whereas a malformed command line prints it to the error stream with
            // UsageExitCode.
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

        try
        {
            // The filter below turns three kinds of failure into a one-line message and code 1;
            // other exceptions pass through with their stack trace.
            return Run(options);
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException or IOException)
        {
            Console.Error.WriteLine($"Zorvik: {e.Message}");
            return 1;
        }
    }

    private static int Run(HostOptions options)
    {
        var profile = options.ResolvedProfileDirectory;
        Directory.CreateDirectory(profile);
        using var log = ProfileLog.Open(profile, Console.Error);
        var device = new DesktopDeviceServices(profile);
        var services = new WorldServices
        {
            Store = new FileKeyValueStore(profile),
            Device = device,
            Notifications = new DesktopNotificationService(profile),
            Seed = options.Seed ?? Environment.TickCount,
        };
        var world = options.Demo ? DemoWorld(services) : GameWorld(services, options, profile);
        // The device goes into the services the world is built from, so its quit handler can be
        // connected only once the world exists.
        device.QuitHandler = world.Quit;

        var host = new DesktopHost(options, Console.Error);
        var code = host.Run(world);
        // Runs after the host's loop has returned, so values stored during the last frames are
        // covered too.
        world.Store.Flush();
        return code;
    }

    private static World GameWorld(WorldServices services, HostOptions options, string profile)
    {
        var world = GameBootstrap.CreateWorld(services);
        ServerAddresses.Apply(options.ServerUrl?.ToString(), Path.Combine(profile, ChannelSettings.fileName));
        ShareSettings.Apply(Path.Combine(profile, ChannelSettings.fileName));
        // Registration comes before LoadFirstScene, so the scenes are known by the time one is
        // loaded.
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.InstallChannel(world, profile);
        GameBootstrap.LoadFirstScene(world);
        if (options.Autoplay) GameBootstrap.EnableAutoplay(world);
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
