using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Platform;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.settings;

/// <summary>
/// The come-back reminder: each start replaces the pending reminder (id 1) with one at least
/// <see cref="minDate"/> days ahead, on the first weekday from then that allows reminders, at that weekday's time.
/// </summary>
public sealed class CallNotifications : Component
{
    public const int reminderId = 1;

    public List<DayOfWeek> dayOfWeek = new();
    public int minDate = 4;
    public int timeDelay = 10;
    public bool loopRemind = true;

    protected override void Start() => ScheduleReminder();

    public void ScheduleReminder()
    {
        var service = World.Notifications;
        service.Cancel(reminderId);
        var now = World.Device.Now;
        int w = (int)now.DayOfWeek;
        int extra = CountToDate(minDate + w);
        int days = minDate + extra;
        timeDelay = days * 86400 + SecondOnDate(WeekIndex(w + days), now);
        Log.Info("=====\nRimind after: " + days + " days count down: " + timeDelay + " secs\n======");
        int lang = Math.Clamp(Modules.indexLanguage, 0, AllLanguages.notifiTitle.Count - 1);
        service.Schedule(new ScheduledNotification(
            reminderId,
            now.AddSeconds(timeDelay),
            AllLanguages.notifiTitle[lang],
            AllLanguages.notifiContent[lang],
            loopRemind ? TimeSpan.FromSeconds(timeDelay) : null));
    }

    /// <summary>
    /// Extra days to wait after the earliest reminder day (weekday number <paramref name="minDateRemind"/>,
    /// counted on from today's) until a weekday that allows reminders; 0 when none does.
    /// </summary>
    public int CountToDate(int minDateRemind)
    {
        for (int extra = 0; extra < 7; extra++)
        {
            if (Allowed(WeekIndex(minDateRemind + extra))) return extra;
        }
        return 0;
    }

    /// <summary>Seconds from the current time of day to the time of entry <paramref name="index"/>; negative once it has passed.</summary>
    public int SecondOnDate(int index, DateTime now)
    {
        var at = TimeOf(index);
        return (at.Hours - now.Hour) * 3600 + (at.Minutes - now.Minute) * 60 + (at.Seconds - now.Second);
    }

    private static int WeekIndex(int day) => ((day % 7) + 7) % 7;

    private bool Allowed(int index) => index >= dayOfWeek.Count || dayOfWeek[index].alowRemind;

    private TimeSpan TimeOf(int index)
    {
        if (index >= dayOfWeek.Count) return TimeSpan.Zero;
        return TimeSpan.TryParse(dayOfWeek[index].time, CultureInfo.InvariantCulture, out var t) && t >= TimeSpan.Zero && t < TimeSpan.FromDays(1)
            ? t
            : TimeSpan.Zero;
    }
}
