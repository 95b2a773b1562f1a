namespace Zorvik.Engine.Platform;

/// <summary>Keeps reminders in memory and shows nothing; for tests and headless runs.</summary>
public sealed class MemoryNotificationService : INotificationService
{
    private readonly List<ScheduledNotification> _pending = new();

    public bool CanDeliver => false;
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Cancel(int id) => _pending.RemoveAll(n => n.Id == id);

    public void Schedule(ScheduledNotification notification)
    {
        Cancel(notification.Id);
        _pending.Add(notification);
    }
}
