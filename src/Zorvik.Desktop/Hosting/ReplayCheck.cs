using System.Globalization;
using Zorvik.Game.replay;
using Zorvik.Contract.Replays;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// <c>--replay FILE --headless</c>: plays a replay again without a window or sound and prints what it reached.
/// Exit code 0 when every checkpoint matched, 1 when the run went another way, 3 when the file was refused.
/// </summary>
public static class ReplayCheck
{
    public const int MismatchExitCode = 1;
    public const int RefusedExitCode = 3;

    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        ReplayVerdict verdict;
        try
        {
            verdict = ReplaySimulator.Simulate(ReplayReader.ReadFile(file, ReplayBuild.Current));
        }
        catch (ReplayRefusedException refused)
        {
            errors.WriteLine($"Zorvik: {refused.Message}");
            return RefusedExitCode;
        }
        var c = verdict.reached;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"score {c.score}\ncoins {c.coins}\ndistance {c.Metres} m\ndigest {c.DigestText}\ncheckpoints {verdict.checkpointsMatched}/{verdict.checkpoints} matched\n" +
            $"simulated {verdict.gameSeconds:F1} s of play in {verdict.runSeconds:F2} s ({verdict.Speed:F0}x real time) after {verdict.startSeconds:F2} s loading"));
        if (verdict.matched) return 0;
        errors.WriteLine($"Zorvik: {verdict.mismatch}");
        return MismatchExitCode;
    }
}
