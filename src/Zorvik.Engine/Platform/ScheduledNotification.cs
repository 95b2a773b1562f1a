namespace Zorvik.Engine.Platform;

/// <summary>A reminder waiting to be shown: when it falls due, and whether it comes back after that interval.</summary>
public sealed record ScheduledNotification(int Id, DateTime Due, string Title, string Message, TimeSpan? RepeatInterval);
