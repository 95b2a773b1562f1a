using Zorvik.Engine;
using Zorvik.Game.settings;
using DayOfWeek = Zorvik.Game.settings.DayOfWeek;

namespace Zorvik.Game.content.scenes;

/// <summary>The come-back reminder of the main scene: any weekday, early in the evening, when a player who
/// has been away has most likely finished their day.</summary>
public static class ComeBackReminder
{
    private const string evening = "19:00:00";

    private static readonly string[] weekdays = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    public static CallNotifications Build(World world)
    {
        var reminder = world.CreateObject("CallNotifications").AddComponent<CallNotifications>();
        reminder.dayOfWeek = weekdays.Select(name => new DayOfWeek { dayName = name, alowRemind = true, time = evening }).ToList();
        return reminder;
    }
}
