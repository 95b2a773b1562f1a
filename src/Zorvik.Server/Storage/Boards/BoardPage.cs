namespace Zorvik.Server.Storage.Boards;

/// <summary>Some rows of a board, best first, and how many players the whole board holds.</summary>
public sealed record BoardPage(long Players, IReadOnlyList<BoardRow> Rows);
