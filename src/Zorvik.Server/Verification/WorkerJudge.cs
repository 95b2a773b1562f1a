using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Options;
using Zorvik.Game.replay;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Verification;

/// <summary>
/// Judges replays in worker processes (this server's program started with <see cref="WorkerProtocol.WorkerArgument"/>),
/// one replay at a time each; a worker is started when none is idle and kept for the next replay. A worker that
/// dies or takes longer than the time limit is ended, and the replay stays queued for the next start.
/// </summary>
public sealed class WorkerJudge(IOptions<VerificationSettings> options, ILogger<WorkerJudge> logger) : IRunJudge, IAsyncDisposable
{
    private readonly ConcurrentBag<Process> _idle = [];

    public string Build => ReplayBuild.Current;

    public async Task<RunJudgement> JudgeAsync(byte[] replayFile, CancellationToken cancellationToken)
    {
        var worker = _idle.TryTake(out var idle) && !idle.HasExited ? idle : Start();
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(TimeSpan.FromSeconds(options.Value.TimeoutSeconds));
        try
        {
            await WorkerProtocol.WriteAsync(worker.StandardInput.BaseStream, replayFile, deadline.Token);
            var answer = await WorkerProtocol.ReadAsync(worker.StandardOutput.BaseStream, deadline.Token)
                ?? throw new InvalidOperationException($"the verification worker ended (exit code {ExitCode(worker)})");
            var judgement = WorkerProtocol.Decode(answer);
            _idle.Add(worker);
            return judgement;
        }
        catch
        {
            End(worker);
            throw;
        }
    }

    public ValueTask DisposeAsync()
    {
        while (_idle.TryTake(out var worker))
            End(worker);
        return ValueTask.CompletedTask;
    }

    private Process Start()
    {
        var (program, arguments) = WorkerCommand();
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var worker = Process.Start(start) ?? throw new InvalidOperationException("the verification worker did not start");
        worker.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrEmpty(line.Data))
                logger.LogDebug("Verification worker {Pid}: {Line}", worker.Id, line.Data);
        };
        worker.BeginErrorReadLine();
        return worker;
    }

    /// <summary>This server's own program: its native launcher when it has one, else the .NET host with its assembly.</summary>
    private static (string Program, string[] Arguments) WorkerCommand()
    {
        var assembly = typeof(WorkerJudge).Assembly.Location;
        var host = Environment.ProcessPath;
        if (host is not null && Path.GetFileNameWithoutExtension(host) == "dotnet")
            return (host, [assembly, WorkerProtocol.WorkerArgument]);
        var launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(launcher) ? (launcher, [WorkerProtocol.WorkerArgument]) : ("dotnet", [assembly, WorkerProtocol.WorkerArgument]);
    }

    private static string ExitCode(Process worker) => worker.HasExited ? worker.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none yet";

    private static void End(Process worker)
    {
        try
        {
            if (!worker.HasExited)
                worker.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        worker.Dispose();
    }
}
