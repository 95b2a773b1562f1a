using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;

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

        try
        {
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
        var device = new DesktopDeviceServices(profile);
        var world = new World(new WorldServices { Store = new FileKeyValueStore(profile), Device = device });
        device.QuitHandler = world.Quit;

        // Until the game's scenes are in, the demo scene shows what the host can draw and play.
        world.Scenes.Register(DemoScene.Definition(options.Seed ?? Environment.TickCount));
        world.Scenes.LoadScene(DemoScene.Name);

        var host = new DesktopHost(options, Console.Error);
        var code = host.Run(world);
        world.Store.Flush();
        return code;
    }
}
