using System.Diagnostics;
using System.Runtime.InteropServices;
using Zorvik.Desktop.Hosting;
using Zorvik.Game.flow;

namespace Zorvik.Desktop.GameBench;

/// <summary>
/// Launch to the first menu frame of the desktop program in its window, as a returning player starts it
/// (privacy answered, progress stored): from starting the process until its log says the menu has been drawn. The
/// program is published first the way the package ships it (self-contained, compiled ahead of time), since
/// that is what a player starts.
/// </summary>
internal static class StartupRun
{
    private const double TargetSeconds = 3.0;
    private const int Launches = 5;

    public static void Measure(string project)
    {
        var profile = Directory.CreateTempSubdirectory("zorvik-returning-").FullName;
        var published = Directory.CreateTempSubdirectory("zorvik-published-").FullName;
        try
        {
            var program = Publish(project, published);
            // The first start answers the question and stores progress; the launches after it are a returning player's.
            Run(program, ["--headless", "--frames", "600", "--accept-privacy", "--profile", profile]).WaitForExit();
            var seconds = new List<double>();
            for (var i = 0; i < Launches; i++) seconds.Add(Launch(program, profile));
            seconds.Sort();
            var load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
            Console.WriteLine($"Launch to the first menu frame in the window, returning player: median {seconds[Launches / 2]:F2} s " +
                              $"(all: {string.Join(", ", seconds.Select(s => s.ToString("F2")))}; target at most {TargetSeconds:F1} s; load average {load})");
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
            Directory.Delete(published, recursive: true);
        }
    }

    // As packaging/package.sh publishes it for this machine's system.
    private static string Publish(string project, string output)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "true",
                     "-p:DebugType=none", "-p:PublishReadyToRun=true", "-p:GenerateDocumentationFile=false", "-o", output, "-v", "quiet", "-nologo" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"Publishing {project} failed: {printed}{errors.Result}");
        return Path.Combine(output, OperatingSystem.IsWindows() ? "Zorvik.exe" : "Zorvik");
    }

    private static double Launch(string program, string profile)
    {
        var log = Path.Combine(profile, ProfileLog.FileName);
        File.Delete(log);
        var clock = Stopwatch.StartNew();
        using var process = Run(program, ["--profile", profile]);
        try
        {
            while (clock.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited)
            {
                if (MenuReady(log)) return clock.Elapsed.TotalSeconds;
                Thread.Sleep(5);
            }

            return double.NaN;
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static bool MenuReady(string log)
    {
        if (!File.Exists(log)) return false;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Contains(PageMainGame.menuReadyLog, StringComparison.Ordinal);
    }

    private static Process Run(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
