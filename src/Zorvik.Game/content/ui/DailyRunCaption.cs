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
    private string lead = "";
    private DateTime shownDay;
    private int shownLanguage = -1;
    private bool bestUnread = true;

    // A day's run may have set a new best while the menu was away.
    protected override void OnEnable() => bestUnread = true;

    protected override void Update()
    {
        if (!text) return;
        var utc = online.ServerClock.UtcNow;
        // The words before the clock change with the day's best, the day and the language, so they are made (and
        // the best read from the store) only then; the clock is the label's to show, second by second, without a
        // new text or picture.
        if (bestUnread || utc.Date != shownDay || Modules.indexLanguage != shownLanguage)
        {
            bestUnread = false;
            shownDay = utc.Date;
            shownLanguage = Modules.indexLanguage;
            long? best = DailyRun.BestOf(DailySeed.Day(utc));
            string next = Words.Of(AllLanguages.menuDailyNext);
            lead = best is { } b ? $"{Words.Of(AllLanguages.menuDailyBest)} {Words.Number(b)}\n{next}" : next;
        }

        text.SetClock((long)DailySeed.UntilNext(utc).TotalSeconds, lead);
    }
}
