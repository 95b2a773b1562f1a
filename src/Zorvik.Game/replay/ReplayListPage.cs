using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;
using Zorvik.Game.content.heroes;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// The replays page: the files of the profile's replays folder, newest first, each row with its date (UTC), hero,
/// distance, score and its best and kept marks, and its own Watch, Race this run, Keep or Let go, and Delete (which
/// asks first).
/// </summary>
public sealed class ReplayListPage : Component
{
    internal RectTransform? rows;
    internal GameObject? rowTemplate;
    internal GameObject? empty;
    /// <summary>The question a delete asks first; a kept best is one press from gone otherwise.</summary>
    internal GameObject? deleteBox;

    private ReplayEntry? pendingDelete;

    private readonly List<GameObject> shown = [];

    /// <summary>The replays the page lists, newest first, as it last read the folder.</summary>
    public IReadOnlyList<ReplayEntry> entries { get; private set; } = [];

    public void CallStart()
    {
        CloseDeleteBox();
        Refresh();
    }

    /// <summary>Reads the folder again and lists what it holds.</summary>
    public void Refresh()
    {
        foreach (var row in shown)
            if (row) Destroy(row);
        shown.Clear();
        var folder = ReplaySession.folder;
        entries = folder?.List() ?? [];
        var best = folder?.Best();
        if (empty) empty.SetActive(entries.Count == 0);
        if (!rows || !rowTemplate) return;
        foreach (var entry in entries)
        {
            var row = World.Instantiate(rowTemplate, rows.Transform);
            row.SetActive(true);
            Fill(row, entry, best is not null && best.path == entry.path);
            shown.Add(row);
        }
    }

    private void Fill(GameObject row, ReplayEntry entry, bool isBest)
    {
        Replay? replay = null;
        try
        {
            replay = ReplayReader.ReadFile(entry.path, expectedBuild: null);
        }
        catch (Exception e) when (e is ReplayRefusedException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The replay {Path.GetFileName(entry.path)} cannot be read ({e.Message})");
        }
        Set(row, "TextWhen", When(entry.stamp));
        Set(row, "TextWhat", replay is null ? "?" : $"{HeroName(replay.header)}   {Words.Number(replay.Final.Metres)} m");
        Set(row, "TextScore", Words.Number(entry.score));
        Modules.GetChildGameObject(row, "MarkBest")?.SetActive(isBest);
        Modules.GetChildGameObject(row, "MarkKept")?.SetActive(entry.kept);
        Set(row, "ButtonKeep", Words.Of(entry.kept ? AllLanguages.replayLetGo : AllLanguages.replayKeep), "Caption");
        Click(row, "ButtonWatch", () => Watch(entry));
        Click(row, "ButtonRace", () => Race(entry));
        Click(row, "ButtonKeep", () => Keep(entry));
        Click(row, "ButtonDelete", () => AskDelete(entry));
    }

    public void Watch(ReplayEntry entry)
    {
        var container = Modules.containReplays;
        Show(Modules.containMainGame, container);
        ReplayView.WatchFile(entry.path, () =>
        {
            Show(container, Modules.containMainGame);
            Refresh();
        });
    }

    /// <summary>A race against the run: its seed, starting state and path are all a race needs, so a run of an
    /// earlier build races too.</summary>
    public void Race(ReplayEntry entry)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Replay rival;
        try
        {
            rival = ReplayReader.ReadFile(entry.path, expectedBuild: null);
        }
        catch (Exception e) when (e is ReplayRefusedException or IOException or UnauthorizedAccessException)
        {
            Log.Warn(e.Message);
            bridge.ClientIdeSystem.Control(bridge.ClientIde.Toast, e is ReplayRefusedException refused ? RefusalWords.Of(refused) : RefusalWords.Unreadable);
            return;
        }
        PageNavigation.ToMenu(Modules.containReplays, play: false);
        if (Modules.pageMainGame is { } page) GhostRace.Start(page, rival);
    }

    public void Keep(ReplayEntry entry)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ChangeFolder(() => ReplaySession.folder?.SetKept(entry, !entry.kept));
    }

    /// <summary>Asks before <paramref name="entry"/> is deleted.</summary>
    public void AskDelete(ReplayEntry entry)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        pendingDelete = entry;
        if (deleteBox) deleteBox.SetActive(true);
    }

    /// <summary>The question's Delete: the asked-about replay goes from the folder.</summary>
    public void ConfirmDelete()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        var entry = pendingDelete;
        CloseDeleteBox();
        if (entry is not null) ChangeFolder(() => ReplaySession.folder?.Delete(entry));
    }

    /// <summary>The question's Cancel, and the back key while it shows: nothing changes.</summary>
    public void CancelDelete()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CloseDeleteBox();
    }

    private void CloseDeleteBox()
    {
        pendingDelete = null;
        if (deleteBox) deleteBox.SetActive(false);
    }

    public void Back()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.ToMenu(Modules.containReplays, play: false);
    }

    private void ChangeFolder(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The replays folder could not be changed ({e.Message})");
            bridge.ClientIdeSystem.Control(bridge.ClientIde.Toast, e.Message);
        }
        Refresh();
    }

    private static void Show(GameObject? show, GameObject? hide)
    {
        if (show) show.SetActive(true);
        if (hide && hide != show) hide.SetActive(false);
    }

    /// <summary>The recording's time as its file name keeps it (UTC): 2027-01-02 19:22.</summary>
    private static string When(string stamp) =>
        DateTime.TryParseExact(stamp.Length >= 15 ? stamp[..15] : stamp, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : stamp;

    /// <summary>The hero's name, the first line of its card in the player's language ("Name: Max").</summary>
    private static string HeroName(ReplayHeader header)
    {
        int index = HeroCatalogue.all.ToList().FindIndex(l => l.code == header.StartValue(nameof(Modules.codeHeroUse)));
        string card = Words.Of(AllLanguages.heroInfoHero, Math.Max(0, index));
        string line = card.Split('\n')[0];
        int colon = line.IndexOfAny([':', '：']);
        return (colon >= 0 ? line[(colon + 1)..] : line).Trim();
    }

    private static void Set(GameObject row, string name, string text, string? inner = null)
    {
        var part = Modules.GetChildGameObject(row, name);
        if (part is not null && inner is not null) part = Modules.GetChildGameObject(part, inner);
        if (part?.GetComponent<Label>() is { } label) label.Text = text;
    }

    private static void Click(GameObject row, string name, Action action)
    {
        if (Modules.GetChildGameObject(row, name)?.GetComponent<Button>() is { } button) button.OnClick.AddListener(action);
    }
}
