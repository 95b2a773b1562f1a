namespace Zorvik.Server.Rooms;

/// <summary>One player's side of a decided race, to be counted under the player's device identifier.</summary>
public sealed record RaceResult(string IdUser, string Name, bool Won);
