namespace Zorvik.Server.Storage;

/// <summary>One line of a list reply: name, avatar URL and the number the list is ordered by (score or wins).</summary>
public sealed record ListEntry(string Name, string Avatar, long Value);
