/*
 * Checks how CallNotifications turns the clock and a table of seven day entries into one pending
 * notification. Start builds a world with a fixed clock and an in-memory service, schedules once
 * and returns both the component and the service. Tests then compare the delay in seconds with a
 * hand-worked figure and read the notification itself.
 */
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Game.lang;
using Zorvik.Game.settings;
using DayOfWeek = Zorvik.Game.settings.DayOfWeek;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.settings;

public class ReminderTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the static settings are reset before each
    /// one, including the language that one test changes.
    /// </summary>
    public ReminderTests() => Modules.ResetToDefaults();

    private static (CallNotifications Call, MemoryNotificationService Service) Start(DateTime now, Func<int, DayOfWeek>? day = null)
    {
        var service = new MemoryNotificationService();
        var world = new World(new WorldServices { Device = new FixedDeviceServices { Now = now }, Notifications = service });
        var go = world.CreateTemplate("reminder");
        var call = go.AddComponent<CallNotifications>();
        // The index follows System.DayOfWeek, so entry 0 is Sunday and entry 5 is Friday. Without
        // a day function, the entries remind at 20:00.
        for (int i = 0; i < 7; i++) call.dayOfWeek.Add(day?.Invoke(i) ?? new DayOfWeek { dayName = ((System.DayOfWeek)i).ToString(), time = "20:00:00" });
        var live = world.Instantiate(go).GetComponent<CallNotifications>()!;
        live.ScheduleReminder();
        return (live, service);
    }

    private static readonly DateTime MondayMorning = new(2026, 12, 21, 8, 0, 0);

    [Theory]
    [InlineData(8, 4 * 86400 + 12 * 3600)]
    [InlineData(21, 4 * 86400 - 3600)]
    public void Delay_matches_the_worked_examples(int hour, int expected)
    {
        // From Monday 08:00 to Friday 20:00 is 4 days and 12 hours, 388800 seconds. From Monday
        // 21:00 it is an hour less than 4 days, 342000 seconds.
        var (call, service) = Start(MondayMorning.AddHours(hour - 8));
        Assert.Equal(expected, call.timeDelay);
        var pending = Assert.Single(service.Pending);
        Assert.Equal(1, pending.Id);
        Assert.Equal(System.DayOfWeek.Friday, pending.Due.DayOfWeek);
        Assert.Equal(TimeSpan.FromSeconds(expected), pending.RepeatInterval);
    }

    [Fact]
    public void Starting_twice_leaves_one_reminder()
    {
        var (call, service) = Start(MondayMorning);
        call.ScheduleReminder();
        Assert.Single(service.Pending);
    }

    [Fact]
    public void A_day_that_allows_no_reminder_moves_it_to_the_next_allowed_day_at_that_days_time()
    {
        // Friday and Saturday are closed; Sunday reminds at 10:00.
        var (call, service) = Start(MondayMorning, i => new DayOfWeek
        {
            alowRemind = i is not (5 or 6),
            time = i == 0 ? "10:00:00" : "20:00:00",
        });
        // Monday plus four days is Friday, which is closed, as is Saturday. Sunday 10:00 is 6 days
        // and 2 hours after Monday 08:00.
        Assert.Equal(6 * 86400 + 2 * 3600, call.timeDelay);
        Assert.Equal(System.DayOfWeek.Sunday, service.Pending[0].Due.DayOfWeek);
    }

    [Fact]
    public void Unreadable_time_counts_as_midnight_and_the_message_follows_the_language()
    {
        Modules.indexLanguage = 1;
        var (call, service) = Start(MondayMorning, _ => new DayOfWeek { time = "soon" });
        // Friday 00:00 is 8 hours short of four days after Monday 08:00.
        Assert.Equal(4 * 86400 - 8 * 3600, call.timeDelay);
        Assert.Equal(AllLanguages.notifiContent[1], service.Pending[0].Message);
        // The title is expected from entry 0 even though the language is 1; only the message
        // follows the language.
        Assert.Equal(AllLanguages.notifiTitle[0], service.Pending[0].Title);
        Assert.NotEqual(AllLanguages.notifiContent[0], service.Pending[0].Message);
    }
}
