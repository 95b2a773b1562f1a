namespace Zorvik.Engine.Platform;

/// <summary>
/// Local reminders shown by the machine while the game is closed. Scheduling an id replaces what was pending
/// under it. <see cref="CanDeliver"/> tells whether anything will actually reach the player.
/// </summary>
public interface INotificationService
{
    bool CanDeliver { get; }
    void Cancel(int id);
    void Schedule(ScheduledNotification notification);
    IReadOnlyList<ScheduledNotification> Pending { get; }
}
