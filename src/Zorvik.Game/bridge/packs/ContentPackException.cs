namespace Zorvik.Game.bridge.packs;

/// <summary>A content pack that failed its checks; the message says which and why.</summary>
public sealed class ContentPackException(string message) : Exception(message);
