namespace Zorvik.Server.Verification;

/// <summary>Re-simulates a replay with the game's own code, headless, and says what the run really was.</summary>
public interface IRunJudge
{
    /// <summary>The game build this judge runs; a replay of another build cannot be judged here.</summary>
    string Build { get; }

    Task<RunJudgement> JudgeAsync(byte[] replayFile, CancellationToken cancellationToken);
}

/// <summary>
/// What a re-simulation found: whether every checkpoint (the final one included) was the recorded one, the
/// score the run reached, why it did not match when it did not, and the seconds of play simulated.
/// </summary>
public sealed record RunJudgement(bool Matched, long Score, string? Mismatch, double GameSeconds);
