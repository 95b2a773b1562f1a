using System.Diagnostics;
using System.Globalization;

namespace Zorvik.Desktop.GameBench;

/// <summary>
/// Frames of the real game in the window beside a bare Raylib-cs program drawing the same frame's geometry in
/// one call, at 1280x720 and 1920x1080, each in fresh processes, interleaved over several rounds; prints the
/// medians over the rounds beside the targets, with the machine's load average. Run it under a virtual screen
/// big enough for both sizes:
///   Xvfb :99 -screen 0 1920x1080x24 &amp; DISPLAY=:99 dotnet run -c Release --project bench/Zorvik.Desktop.GameBench [-- --rounds 5]
/// The launch to the first menu frame (see <see cref="StartupRun"/>) is measured last; with "-- --startup" it is
/// measured alone.
/// </summary>
internal static class Program
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    private const double TargetP99Ms = 10;
    private const double TargetFps1080 = 120;
    private const double TargetShareOfBare720 = 0.8;

    private static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark draws in a window: run it under a virtual screen of at least 1920x1080.");
            return 1;
        }

        if (args is ["--child", var w, var h, var geometry])
        {
            foreach (var figures in GameRun.Measure(Int(w), Int(h), geometry)) Console.WriteLine(figures.ToLine());
            return 0;
        }

        if (args is ["--child-multisampled", var mw, var mh])
        {
            foreach (var figures in GameRun.Measure(Int(mw), Int(mh), geometryFile: null, multisample: true)) Console.WriteLine(figures.ToLine());
            return 0;
        }

        if (args is ["--startup"])
        {
            StartupRun.Measure(DesktopProject());
            return 0;
        }

        var rounds = args is ["--rounds", var n] ? Int(n) : 5;
        var game = new Dictionary<(int, string), List<PhaseFigures>>();
        var bare = new Dictionary<int, List<double>>();
        var loads = new List<string>();
        // Each benchmark run keeps its frames' geometry to itself: two runs at once would otherwise hand each
        // other's frames to the bare program.
        var geometryFolder = Directory.CreateTempSubdirectory("zorvik-bench-");
        for (var round = 0; round < rounds; round++)
        {
            foreach (var (width, height) in Sizes)
            {
                var frameFile = Path.Combine(geometryFolder.FullName, $"frame-{width}x{height}.geometry");
                loads.Add(LoadAverage());
                foreach (var line in Child(Self(), "--child", $"{width}", $"{height}", frameFile))
                {
                    if (PhaseFigures.Parse(line) is not { } figures) continue;
                    Add(game, (height, figures.Phase), figures);
                    // Each round's figures as they come, so that a long run shows where it stands.
                    Console.WriteLine($"  round {round + 1}, {width}x{height}, {figures.Phase}: {figures.MedianFps:F0} fps, p99 {figures.P99Ms:F2} ms, {figures.BytesPerFrame:F1} bytes/frame");
                }

                foreach (var line in Child(BareProgram(), $"{width}", $"{height}", frameFile))
                {
                    if (!line.StartsWith("BARE ", StringComparison.Ordinal)) continue;
                    Add(bare, height, double.Parse(line[5..], CultureInfo.InvariantCulture));
                    Console.WriteLine($"  round {round + 1}, {width}x{height}, bare program: {line[5..]} fps");
                }
            }
        }

        // Anti-aliasing needs a multisampled window, which the game opens only on a graphics card: what it would
        // cost here is measured once, at the smaller size.
        var multisampled = new List<PhaseFigures>();
        var multisampledLoad = LoadAverage();
        foreach (var line in Child(Self(), "--child-multisampled", $"{Sizes[0].Width}", $"{Sizes[0].Height}"))
        {
            if (PhaseFigures.Parse(line) is { } figures) multisampled.Add(figures);
        }

        geometryFolder.Delete(recursive: true);
        Print(game, bare, rounds, loads);
        PrintMultisampled(game, multisampled, multisampledLoad);
        StartupRun.Measure(DesktopProject());
        return 0;
    }

    private static void Print(Dictionary<(int, string), List<PhaseFigures>> game, Dictionary<int, List<double>> bare, int rounds, List<string> loads)
    {
        Console.WriteLine($"Real game in the window, medians of {rounds} interleaved rounds (load average at each start: {string.Join("; ", loads)})");
        Console.WriteLine("  size       stretch           fps     p99 ms   bytes/frame  (bytes in all over frames)  triangles   bare fps  share of bare");
        foreach (var (width, height) in Sizes)
        {
            var bareFps = bare.TryGetValue(height, out var b) ? Median(b) : double.NaN;
            foreach (var (phase, title) in new[] { ("menu", "menu"), ("start", "first 5 s of a run"), ("minute", "a minute in") })
            {
                if (!game.TryGetValue((height, phase), out var list)) continue;
                var fps = Median(list.Select(f => f.MedianFps));
                var p99 = Median(list.Select(f => f.P99Ms));
                var bytes = Median(list.Select(f => f.BytesPerFrame));
                var frames = list.Min(f => f.Frames);
                var inAll = $"({Median(list.Select(f => f.BytesPerFrame * f.Frames)):F0} over {frames})";
                var triangles = list.Max(f => f.Triangles);
                var share = phase == "minute" ? $"{fps / bareFps:F2}x" : "";
                Console.WriteLine($"  {width}x{height,-5} {title,-18} {fps,6:F0}   {p99,7:F2}   {bytes,10:F1}  {inAll,-26}  {triangles,8}   {(phase == "minute" ? $"{bareFps,7:F0}" : ""),8}  {share}");
            }
        }

        Console.WriteLine($"  targets: p99 under {TargetP99Ms} ms everywhere; 0 bytes per frame on the menu and a minute in (3,000 frames each; the first 5 s as low as may be); at 1280x720 a minute in at least {TargetShareOfBare720:P0} of the bare program; at 1920x1080 at least {TargetFps1080} fps");
    }

    private static void PrintMultisampled(Dictionary<(int, string), List<PhaseFigures>> game, List<PhaseFigures> multisampled, string load)
    {
        var (width, height) = Sizes[0];
        Console.WriteLine($"With anti-aliasing (a 4x multisampled window, not the default on a software rasteriser) at {width}x{height}, one run (load average {load}):");
        foreach (var figures in multisampled)
        {
            var plain = game.TryGetValue((height, figures.Phase), out var list) ? Median(list.Select(f => f.MedianFps)) : double.NaN;
            Console.WriteLine($"  {figures.Phase,-7} {figures.MedianFps,6:F0} fps, p99 {figures.P99Ms,6:F2} ms (without: {plain:F0} fps)");
        }
    }

    private static IEnumerable<string> Child(string program, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.WriteLine($"{Path.GetFileName(program)} {string.Join(' ', args)} failed: {errors.Result}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    private static string Self() => typeof(Program).Assembly.Location;

    // The desktop program's project, found from where this benchmark was built (bench/NAME/bin/CONFIG/TFM).
    private static string DesktopProject() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Zorvik.Desktop", "Zorvik.Desktop.csproj"));

    // The bare program is built beside this one by the project reference.
    private static string BareProgram()
    {
        var here = AppContext.BaseDirectory;
        var sibling = here.Replace("Zorvik.Desktop.GameBench", "Zorvik.Desktop.BareBench", StringComparison.Ordinal);
        return Path.Combine(sibling, "Zorvik.Desktop.BareBench.dll");
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static void Add<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key, TValue value) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        list.Add(value);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
