using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Timing;
using Zorvik.Game.lang;
using Zorvik.Game.settings;
using DayOfWeek = Zorvik.Game.settings.DayOfWeek;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.settings;

public class ReminderTests
{
    public ReminderTests() => Modules.ResetToDefaults();

    private static (CallNotifications Call, MemoryNotificationService Service) Start(DateTime now, Func<int, DayOfWeek>? day = null)
    {
        var service = new MemoryNotificationService();
        var world = new World(new WorldServices { Device = new FixedDeviceServices { Now = now }, Notifications = service });
        var go = world.CreateTemplate("reminder");
        var call = go.AddComponent<CallNotifications>();
        for (int i = 0; i < 7; i++) call.dayOfWeek.Add(day?.Invoke(i) ?? new DayOfWeek { dayName = ((System.DayOfWeek)i).ToString(), time = "20:00:00" });
        var live = world.Instantiate(go).GetComponent<CallNotifications>()!;
        live.ScheduleReminder();
        return (live, service);
    }

    private static readonly DateTime MondayMorning = new(2026, 12, 21, 8, 0, 0);

    [Theory]
    [InlineData(8, 4 * 86400 + 12 * 3600)]
    [InlineData(21, 4 * 86400 - 3600)]
    public void DelayMatchesTheWorkedExamples(int hour, int expected)
    {
        var (call, service) = Start(MondayMorning.AddHours(hour - 8));
        Assert.Equal(expected, call.timeDelay);
        var pending = Assert.Single(service.Pending);
        Assert.Equal(1, pending.Id);
        Assert.Equal(System.DayOfWeek.Friday, pending.Due.DayOfWeek);
        Assert.Equal(TimeSpan.FromSeconds(expected), pending.RepeatInterval);
    }

    [Fact]
    public void StartingTwiceLeavesOneReminder()
    {
        var (call, service) = Start(MondayMorning);
        call.ScheduleReminder();
        Assert.Single(service.Pending);
    }

    [Fact]
    public void ADayThatAllowsNoReminderMovesItToTheNextAllowedDayAtThatDaysTime()
    {
        // Friday and Saturday are closed; Sunday reminds at 10:00.
        var (call, service) = Start(MondayMorning, i => new DayOfWeek
        {
            alowRemind = i is not (5 or 6),
            time = i == 0 ? "10:00:00" : "20:00:00",
        });
        Assert.Equal(6 * 86400 + 2 * 3600, call.timeDelay);
        Assert.Equal(System.DayOfWeek.Sunday, service.Pending[0].Due.DayOfWeek);
    }

    [Fact]
    public void UnreadableTimeCountsAsMidnightAndTheMessageFollowsTheLanguage()
    {
        Modules.indexLanguage = 1;
        var (call, service) = Start(MondayMorning, _ => new DayOfWeek { time = "soon" });
        Assert.Equal(4 * 86400 - 8 * 3600, call.timeDelay);
        Assert.Equal(AllLanguages.notifiContent[1], service.Pending[0].Message);
        Assert.Equal(AllLanguages.notifiTitle[0], service.Pending[0].Title);
        Assert.NotEqual(AllLanguages.notifiContent[0], service.Pending[0].Message);
    }

    [Fact]
    public void TheDesktopServiceKeepsTheRecordAndPassesTextsAsSeparateArguments()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var commands = new List<(string Program, string[] Args)>();
        var service = new DesktopNotificationService(dir, new MainThreadQueue(), (p, a) => { commands.Add((p, a)); return new(true, ""); });
        service.Schedule(new ScheduledNotification(1, DateTime.Now.AddHours(1), "Title; rm -rf /", "Come back", null));
        Assert.True(service.CanDeliver);
        Assert.True(service.Launches.Wait(TimeSpan.FromSeconds(10)));
        var run = commands.Last();
        Assert.Equal("systemd-run", run.Program);
        Assert.Contains("Title; rm -rf /", run.Args);
        var reread = new DesktopNotificationService(dir, new MainThreadQueue(), (_, _) => new(true, ""));
        Assert.Equal("Come back", Assert.Single(reread.Pending).Message);
        File.WriteAllText(Path.Combine(dir, "reminders.json"), "{ not json");
        Assert.Empty(new DesktopNotificationService(dir, new MainThreadQueue(), (_, _) => new(true, "")).Pending);
    }
}
