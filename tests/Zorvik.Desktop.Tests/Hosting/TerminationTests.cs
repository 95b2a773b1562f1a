using Zorvik.Desktop.Tests.Screen;
using Zorvik.Contract.Replays;

namespace Zorvik.Desktop.Tests.Hosting;

/// <summary>
/// A desktop session that logs out, or a terminal's Ctrl+C, ends the game with a signal instead of the window's
/// close button: the run in progress must be banked all the same.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class TerminationTests(DemoScreenshot shot) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zorvik-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_termination_signal_mid_run_banks_the_run_and_ends_the_program_cleanly(string signal)
    {
        var profile = Path.Combine(_folder, "profile");
        var script = Path.Combine(_folder, "script.txt");
        var inRun = Path.Combine(_folder, "in-run.png");
        // The run is still going when the signal comes: the script waits long after its picture of the run.
        File.WriteAllText(script, """
            10 tap 0.5 0.6
            4 shot in-run.png
            600 quit
            """);
        using var game = ProgramRun.Launch(["--script", script, "--seed", "5", "--accept-privacy", "--profile", profile],
            DemoScreenshot.Environment(shot.Screen, _folder, soundDevice: true));

        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!File.Exists(inRun) && !game.Process.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Assert.True(File.Exists(inRun), "the run never started");
        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Process.Id.ToString()])) kill.WaitForExit();
        var ended = game.Finish(timeoutSeconds: 30);

        Assert.True(ended.ExitCode == 0, $"exit code {ended.ExitCode}: {ended.Errors}");
        Assert.Contains("closing as the window would", ended.Errors);
        // The run's replay is written when the run is banked, and only then.
        Assert.Single(Directory.GetFiles(Path.Combine(profile, "replays"), "run-*" + ReplayFormat.fileExtension));
    }
}
