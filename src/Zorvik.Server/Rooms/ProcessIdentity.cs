namespace Zorvik.Server.Rooms;

/// <summary>Names this server process among all that share one live state; a new name at every start.</summary>
public sealed class ProcessIdentity
{
    public string Id { get; } = Guid.NewGuid().ToString("N")[..12];
}
