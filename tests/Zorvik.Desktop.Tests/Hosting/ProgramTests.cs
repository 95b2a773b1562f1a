/*
 * Starts the real program as a separate run and judges it by exit code and error output, borrowing
 * the shared screenshot fixture only for its virtual screen.
 */
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Tests.Screen;

namespace Zorvik.Desktop.Tests.Hosting;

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
            // The frame limit ends the run by itself, and the profile lies in the temporary folder
            // so that the cleanup removes it too.
            var run = ProgramRun.Start(["--frames", "20", "--profile", Path.Combine(folder, "profile")],
                DemoScreenshot.Environment(shot.Screen, folder, soundDevice: false));

            // Passing the error output as the message shows why a run failed, which comparing exit
            // codes alone would hide.
            Assert.True(run.ExitCode == 0, run.Errors);
            var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["Zorvik: no sound device could be opened; the game runs without sound."], lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
