using System.Collections.Concurrent;

namespace Zorvik.Server.Verification;

/// <summary>What the workers did, for the operator's and the benchmark's eyes: each verdict with how long it waited and ran.</summary>
public sealed class VerificationStats
{
    private readonly ConcurrentQueue<VerificationRecord> _records = new();

    public IReadOnlyCollection<VerificationRecord> Records => _records;

    public void Add(VerificationRecord record) => _records.Enqueue(record);
}

/// <summary>One verdict: the replay, its new status, its wait in the queue, its re-simulation's wall time and the game seconds it covered.</summary>
public sealed record VerificationRecord(string ReplayId, string Status, TimeSpan Waited, TimeSpan Ran, double GameSeconds);
