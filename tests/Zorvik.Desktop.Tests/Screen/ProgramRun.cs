using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>Runs the real program (the build beside the tests) with arguments and environment, and collects what it says.</summary>
public static class ProgramRun
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The program, started and still running, with what it says being collected.</summary>
    public sealed class Running(Process process) : IDisposable
    {
        private readonly Task<string> _output = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> _errors = process.StandardError.ReadToEndAsync();

        public Process Process => process;

        /// <summary>Waits for the program to end; one that does not within the time is killed and the test fails.</summary>
        public Result Finish(int timeoutSeconds)
        {
            if (!process.WaitForExit(timeoutSeconds * 1000))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"The program did not end within {timeoutSeconds} s.");
            }

            process.WaitForExit();
            return new Result(process.ExitCode, _output.GetAwaiter().GetResult(), _errors.GetAwaiter().GetResult());
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    public static Result Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, int timeoutSeconds = 120)
    {
        using var running = Launch(args, environment);
        return running.Finish(timeoutSeconds);
    }

    public static Running Launch(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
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
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        return new Running(Process.Start(start)!);
    }
}
