namespace Zorvik.Server.Rooms;

/// <summary>One WebSocket message waiting in a player's outbox: UTF-8 JSON text or a binary image message.</summary>
public sealed record OutgoingMessage(byte[] Payload, bool IsText);
