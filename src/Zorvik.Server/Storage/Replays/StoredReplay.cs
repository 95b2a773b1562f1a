namespace Zorvik.Server.Storage.Replays;

/// <summary>An uploaded replay as kept: who sent it, what it claims (read from the file), where it stands, and the file.</summary>
public sealed record StoredReplay(string Id, string IdUser, string Build, string Board, long Claimed, string Status, byte[] File);
