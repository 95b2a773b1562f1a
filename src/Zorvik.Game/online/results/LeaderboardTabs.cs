using System.Collections;
using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.online.results;

/// <summary>
/// The leaderboard on the results page: five tabs (country, world, today, online race, around you), each a
/// scrolling list built by the ranking-list builder, with the player's own row highlighted and always pinned
/// under the list, with its rank ("#1,234 of 1,000,000") when the board says it. A tab with no rows says "Nobody has
/// raced yet" (around you: that the player is not on the board yet); one whose request failed says "No connection". A reply that arrives after another tab was
/// chosen is dropped.
/// </summary>
public sealed class LeaderboardTabs : Component
{
    /// <summary>The tab buttons' faces, in <see cref="BoardTab"/> order.</summary>
    public Image?[] tabFaces = [];
    public Label?[] tabLabels = [];
    public Color tabOpenColor = Color.White;
    public Color tabClosedColor = Color.Gray;
    public Color tabOpenText = Color.Black;
    public Color tabClosedText = Color.White;
    /// <summary>Every other row, and the player's own row.</summary>
    public Color stripeColor = Color.Gray;
    public Color ownColor = Color.White;
    /// <summary>The list template of the ranking-list builder, and where the built list goes.</summary>
    public GameObject? listTemplate;
    public GameObject? listArea;
    /// <summary>Shown over the list while it loads, and in place of it when it is empty or failed.</summary>
    public Label? stateText;
    /// <summary>The player's own row, pinned under the list.</summary>
    public GameObject? ownRow;
    public Label? ownRank, ownName, ownScore;

    private RankingList? built;
    private int asked;

    public BoardTab shown { get; private set; } = BoardTab.country;

    /// <summary>The lines of the list on show; empty while loading, when empty and after a failure.</summary>
    public IReadOnlyList<ListLine> lines { get; private set; } = [];

    /// <summary>True while a tab's request runs.</summary>
    public bool loading { get; private set; }

    public void Open(BoardTab tab)
    {
        shown = tab;
        for (int i = 0; i < tabFaces.Length; i++)
        {
            bool open = i == (int)tab;
            if (tabFaces[i] is { } face) face.Color = open ? tabOpenColor : tabClosedColor;
            if (i < tabLabels.Length && tabLabels[i] is { } label)
            {
                label.Text = Words.Of(BoardTabKind.all[i].title);
                label.Color = open ? tabOpenText : tabClosedText;
            }
        }
        Clear();
        ShowState(Words.Of(AllLanguages.menuWaitMoment));
        loading = true;
        StartCoroutine(Load(BoardTabKind.Of(tab), ++asked));
    }

    /// <summary>A tab button: opens its tab with the button's sound.</summary>
    public void Click(BoardTab tab)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Open(tab);
    }

    private IEnumerator Load(BoardTabKind kind, int ask)
    {
        using var request = World.Web.Post(kind.link(), kind.form(World.Device.DeviceUniqueIdentifier));
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        if (ask != asked)
            yield break;
        loading = false;
        if (request.Error is not null)
        {
            ShowState(Words.Of(AllLanguages.boardNoConnection));
            yield break;
        }
        var (players, read) = kind.Read(request.Text);
        if (read.Count == 0)
        {
            ShowState(Words.Of(kind.empty));
            yield break;
        }
        lines = read;
        stateText?.GameObject.SetActive(false);
        if (listTemplate is null)
            yield break;
        built = RankingList.Build(this, listTemplate, built, read, () => IsActiveAndEnabled, stripeColor, ownColor);
        if (listArea is not null)
            built.root.Transform.SetParent(listArea.Transform, keepWorld: false);
        ShowOwn(read.Find(line => line.own) ?? kind.OwnWhenMissing(), players);
    }

    private void ShowOwn(ListLine own, long players)
    {
        ownRow?.SetActive(true);
        Modules.SetLabel(ownName, own.name);
        Modules.SetLabel(ownScore, own.scoreText);
        string rank = own.rank.ToString("N0", CultureInfo.InvariantCulture);
        Modules.SetLabel(ownRank, own.rank == 0 ? "#-" : players > 0 ? RankOf(rank, players.ToString("N0", CultureInfo.InvariantCulture)) : "#" + rank);
    }

    /// <summary>"#1,234 of 1,000,000" in the player's language: the text's first mark takes the rank, the second the players.</summary>
    public static string RankOf(string rank, string players)
    {
        string text = Words.Of(AllLanguages.boardRankOf);
        int first = text.IndexOf('?');
        int second = first < 0 ? -1 : text.IndexOf('?', first + 1);
        return second < 0 ? $"#{rank} / {players}" : text[..first] + rank + text[(first + 1)..second] + players + text[(second + 1)..];
    }

    private void Clear()
    {
        lines = [];
        if (built is not null && built.root)
            Destroy(built.root);
        built = null;
        ownRow?.SetActive(false);
    }

    private void ShowState(string text)
    {
        Clear();
        Modules.SetLabel(stateText, text);
        stateText?.GameObject.SetActive(true);
    }
}
