using Zorvik.Contract.Replays;
using Zorvik.Game.replay;

namespace Zorvik.Server.Verification;

/// <summary>
/// The server's program started as a worker: it re-simulates one replay after another with the game's own code,
/// without a window or sound. The game keeps its state per process, which is why each worker is a process.
/// </summary>
public static class VerifyWorker
{
    public static async Task<int> RunAsync()
    {
        var input = Console.OpenStandardInput();
        var output = Console.OpenStandardOutput();
        // Anything the game writes goes to the error stream, never into the answers.
        Console.SetOut(Console.Error);
        while (await WorkerProtocol.ReadAsync(input, CancellationToken.None) is { } file)
            await WorkerProtocol.WriteAsync(output, WorkerProtocol.Encode(Judge(file)), CancellationToken.None);
        return 0;
    }

    public static RunJudgement Judge(byte[] file)
    {
        try
        {
            var verdict = ReplaySimulator.Simulate(ReplayReader.Read(file, ReplayBuild.Current));
            return new RunJudgement(verdict.matched, verdict.reached.score, verdict.mismatch, verdict.gameSeconds);
        }
        catch (ReplayRefusedException refused)
        {
            return new RunJudgement(false, 0, refused.Message, 0);
        }
    }
}
