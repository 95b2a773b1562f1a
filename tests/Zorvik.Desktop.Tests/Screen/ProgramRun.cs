/*
 * Starts the built Zorvik.dll through dotnet and returns its exit code with all it wrote to both
 * streams. A program that outlives the timeout is killed with its child processes and fails the
 * calling test.
 */
using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>Runs the real program (the build beside the tests) with arguments and environment, and collects what it says.</summary>
public static class ProgramRun
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, int timeoutSeconds = 120)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorvik.dll");
        Assert.True(File.Exists(program), $"The program is not built beside the tests: {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        // These values are laid over the environment inherited from the test process, replacing
        // variables of the same name.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs; otherwise a full pipe would block it and
        // the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {timeoutSeconds} s.");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
