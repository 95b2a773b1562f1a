using System.Globalization;
using System.Text;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The run's small mission line and challenge letters: the icon and name of what the accepted mission asks
/// for with the count against its target, and the word with the letters collected so far lit. A line shows only while there is something to show,
/// and stays lit in the run that completed it. The texts are rebuilt only when a value changes.
/// </summary>
public sealed class MissionHud : Component
{
    public Label? textMissions;
    /// <summary>The picture of what the mission asks for, beside its line.</summary>
    public Image? iconMissions;
    public Label? textLetters;
    /// <summary>What shows and hides with each line (its backing panel); the label itself when none.</summary>
    public GameObject? lineMissions;
    public GameObject? lineLetters;
    /// <summary>Played once when the mission or the word is done in this run.</summary>
    public flow.celebration.Celebration? celebrationDone;

    public const string doneColour = "#7BD389";
    public const string litColour = "#FFC426";
    public const string dimColour = "#FFFFFF73";

    private (int run, int total, bool done, int language, int kind) shownMission = (-1, -1, false, -1, -1);
    private (int collected, string word, bool done) shownLetters = (-1, "", false);
    private (bool mission, bool letters)? wasDone;

    protected override void Update()
    {
        ShowMission();
        ShowLetters();
        Celebrate();
    }

    // Only the moment of finishing counts: a line already done when the HUD first looks is not cheered again.
    private void Celebrate()
    {
        var now = (Modules.doneMissionsRun, Modules.doneChallengeRun);
        if (wasDone is { } before && ((now.doneMissionsRun && !before.mission) || (now.doneChallengeRun && !before.letters)))
            celebrationDone?.Play();
        wasDone = now;
    }

    private void ShowMission()
    {
        if (!textMissions)
            return;
        bool running = Modules.dataMissionsUse != "" && Modules.dataMissionsUse == Modules.parsedMissionsData;
        bool visible = running || Modules.doneMissionsRun;
        (lineMissions ?? textMissions.GameObject).SetActive(visible);
        if (!visible)
            return;
        var now = (Math.Min(Modules.runItemMissions, Modules.totalItemMissions), Modules.totalItemMissions, Modules.doneMissionsRun, Modules.indexLanguage, Modules.indexItemMissions);
        if (now == shownMission)
            return;
        shownMission = now;
        var item = now.Item5 >= 0 && now.Item5 < Modules.listMissions.Count ? Modules.listMissions[now.Item5] : null;
        if (iconMissions)
        {
            iconMissions.Sprite = item?.icon;
            iconMissions.Enabled = item?.icon is not null;
        }
        string count = now.Item1.ToString(CultureInfo.InvariantCulture) + "/" + now.Item2.ToString(CultureInfo.InvariantCulture);
        string title = Words.Of(item?.title ?? AllLanguages.menuMissions);
        textMissions.Text = now.Item3 ? $"<color={doneColour}>{title} {count}</color>" : $"{title} {count}";
    }

    private void ShowLetters()
    {
        if (!textLetters)
            return;
        bool visible = Modules.listTextRequire.Count > 0 && (Modules.dataChallengeUse != "" || Modules.doneChallengeRun);
        (lineLetters ?? textLetters.GameObject).SetActive(visible);
        if (!visible)
            return;
        string word = string.Concat(Modules.listTextRequire);
        var now = (Modules.listTextColect.Count, word, Modules.doneChallengeRun);
        if (now == shownLetters)
            return;
        shownLetters = now;
        textLetters.Text = Lit(Modules.listTextRequire, Modules.listTextColect.Count, Modules.doneChallengeRun);
    }

    /// <summary>The word spaced out, the first <paramref name="collected"/> letters lit and the rest dim.</summary>
    internal static string Lit(IReadOnlyList<string> letters, int collected, bool done)
    {
        var text = new StringBuilder();
        text.Append("<color=").Append(done ? doneColour : litColour).Append('>');
        for (int i = 0; i < letters.Count; i++)
        {
            if (i == collected)
                text.Append("</color><color=").Append(dimColour).Append('>');
            if (i > 0)
                text.Append(' ');
            text.Append(letters[i]);
        }
        return text.Append("</color>").ToString();
    }
}
