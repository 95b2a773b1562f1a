namespace Zorvik.Server.Storage.Boards;

/// <summary>One player on a board: who (the identifier never leaves the server), as shown, with the verified score and the rank (1 is the best).</summary>
public sealed record BoardRow(string IdUser, string Name, string Avatar, long Score, long Rank);
