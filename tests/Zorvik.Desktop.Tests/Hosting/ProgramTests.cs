/*
 * Starts the built program as a separate process and judges it by its exit code, its output and
 * the files in its profile. Tests that need a profile make a temporary folder and delete it in a
 * finally block, after the process has ended. The sound test also borrows the shared screen from
 * the DemoScreenshot fixture.
 */
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Tests.Screen;

namespace Zorvik.Desktop.Tests.Hosting;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which keeps users
/// of the shared screen apart.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ProgramTests(DemoScreenshot shot)
{
    [Fact]
    public void Malformed_arguments_end_the_program_with_a_message_and_exit_code_2()
    {
        var run = ProgramRun.Start(["--width", "wide"]);

        Assert.Equal(CommandLine.UsageExitCode, run.ExitCode);
        Assert.Contains("--width: \"wide\" is not a whole number", run.Errors);
        Assert.Contains("Usage:", run.Errors);
    }

    [Fact]
    public void Without_a_sound_device_the_program_runs_silently_and_says_so_once()
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-silent-").FullName;
        try
        {
            var run = ProgramRun.Start(["--frames", "20", "--profile", Path.Combine(folder, "profile")],
                DemoScreenshot.Environment(shot.Screen, folder, soundDevice: false));

            Assert.True(run.ExitCode == 0, run.Errors);
            // Empty entries are dropped so that the final newline does not count as a line. The
            // comparison then covers the whole error output: a repeated notice or any other
            // message fails the test.
            var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["Zorvik: no sound device could be opened; the game runs without sound."], lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Version_prints_the_build_and_ends()
    {
        var run = ProgramRun.Start(["--version"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Zorvik {BuildInfo.Version}", run.Output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildInfo.Version);
    }

    [Fact]
    public void A_yes_given_on_the_command_line_takes_a_fresh_profile_past_the_privacy_question()
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-consent-").FullName;
        try
        {
            // The content packs scene that follows the question logs the channel's package path when it opens.
            Assert.DoesNotContain(Zorvik.Game.bridge.ClientIde.ABPath, RunFresh("asked", []));
            Assert.Contains(Zorvik.Game.bridge.ClientIde.ABPath, RunFresh("answered", ["--accept-privacy"]));
            // The store is opened only after the program has exited, so it reads what was really
            // saved to disk.
            var store = new Zorvik.Engine.Storage.FileKeyValueStore(Path.Combine(folder, "answered"));
            Assert.Equal(Zorvik.Game.bridge.privacy.JPrivacyPolicy.agreed, store.GetString(Zorvik.Game.state.StoredKeys.AgreePrivacyPolicy));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Each name gets its own new profile under the folder, so the answer saved by one run
        // cannot carry over to the other. The log is read back after a clean exit.
        string RunFresh(string name, string[] extra)
        {
            var profile = Path.Combine(folder, name);
            var run = ProgramRun.Start(["--headless", "--frames", "120", "--profile", profile, .. extra]);
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllText(Path.Combine(profile, ProfileLog.FileName));
        }
    }
}
