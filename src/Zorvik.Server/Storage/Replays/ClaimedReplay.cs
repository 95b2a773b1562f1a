namespace Zorvik.Server.Storage.Replays;

/// <summary>A replay a worker holds for its lease: the replay, the claim that must match to record its verdict, and when it joined the queue.</summary>
public sealed record ClaimedReplay(StoredReplay Replay, string Claim, long QueuedAt);
