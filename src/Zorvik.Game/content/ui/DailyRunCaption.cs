using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>Beside the daily run's button: today's best and the time until the next day's track, kept current.</summary>
public sealed class DailyRunCaption : Component
{
    public Label? text;
    private double shownAt = double.NegativeInfinity;
    private long shownSeconds = -1;
    private long? shownBest;
    private int shownLanguage = -1;

    protected override void Update()
    {
        // The clock in the caption moves by seconds; twice a second is enough to show it.
        if (!text || World.Time.UnscaledTime - shownAt < 0.5) return;
        shownAt = World.Time.UnscaledTime;
        var utc = online.ServerClock.UtcNow;
        long? best = DailyRun.BestOf(DailySeed.Day(utc));
        var next = DailySeed.UntilNext(utc);
        // Looked at twice a second, the caption changes once a second or with the language: its text is made only
        // when it does.
        long seconds = (long)next.TotalSeconds;
        if (seconds == shownSeconds && best == shownBest && Modules.indexLanguage == shownLanguage) return;
        shownSeconds = seconds;
        shownBest = best;
        shownLanguage = Modules.indexLanguage;
        string bestLine = best is { } b ? $"{Words.Of(AllLanguages.menuDailyBest)} {Words.Number(b)}" : "";
        string nextLine = string.Create(CultureInfo.InvariantCulture, $"{Words.Of(AllLanguages.menuDailyNext)} {(int)next.TotalHours}:{next.Minutes:00}:{next.Seconds:00}");
        text.Text = bestLine.Length > 0 ? bestLine + "\n" + nextLine : nextLine;
    }
}
