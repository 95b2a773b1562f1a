namespace Zorvik.Game.settings;

/// <summary>One weekday of the reminder week (Sunday first): whether a reminder may come that day, and at what time.</summary>
[Serializable]
public sealed class DayOfWeek
{
    public string dayName = "";
    public bool alowRemind = true;
    /// <summary>Time of day such as "19:30:00"; text that does not read as a time counts as midnight.</summary>
    public string time = "20:00:00";
}
