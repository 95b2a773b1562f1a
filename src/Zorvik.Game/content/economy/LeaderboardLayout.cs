using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.online.results;
using Zorvik.Game.state;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The results page's leaderboard: a panel with the five tabs across its top, the scrolling list under them,
/// the state text (loading, empty, no connection) over the list, and the player's own row pinned at the bottom.
/// </summary>
internal static class LeaderboardLayout
{
    public static readonly Vector2 size = new(640f, 520f);
    private const float tabHeight = 48f;
    private const float ownHeight = 52f;
    private const float rowHeight = 48f;
    private static readonly Color stripe = Color.FromBytes(40, 54, 86);
    private static readonly Color own = Color.FromBytes(47, 128, 237);

    public static LeaderboardTabs Build(GameObject canvas, Vector2 offset)
    {
        var board = Rect(canvas, "Leaderboard", new Vector2(0.5f, 0.5f), offset, size);
        Image(board, panel);
        var tabs = board.GameObject.AddComponent<LeaderboardTabs>();
        tabs.tabOpenColor = accent;
        tabs.tabClosedColor = row;
        tabs.tabOpenText = backdrop;
        tabs.tabClosedText = text;
        tabs.stripeColor = stripe;
        tabs.ownColor = own;

        int count = BoardTabKind.all.Count;
        float width = (size.X - 16f - (count - 1) * 6f) / count;
        tabs.tabFaces = new Image?[count];
        tabs.tabLabels = new Label?[count];
        foreach (var kind in BoardTabKind.all)
        {
            int i = (int)kind.tab;
            float x = -size.X / 2f + 8f + width / 2f + i * (width + 6f);
            var (button, caption) = Button(board.GameObject, "Tab" + kind.tab, new Vector2(0.5f, 1f), new Vector2(x, -8f - tabHeight / 2f),
                new Vector2(width, tabHeight), row, () => tabs.Click(kind.tab), 20);
            button.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            tabs.tabFaces[i] = button.TargetGraphic as Image;
            tabs.tabLabels[i] = caption;
        }

        var area = Fill(board.GameObject, "ListArea", 8f, 8f + ownHeight + 6f, 8f, 8f + tabHeight + 8f);
        tabs.listArea = area.GameObject;
        tabs.listTemplate = RowsTemplate(canvas.World, size.X - 16f);
        tabs.stateText = FillText(area.GameObject, "StateText", 28, Alignment.MiddleCenter, 20f, dim);

        // Pinned to the board's bottom edge, so that a lower board (a large interface size) keeps it whole.
        var pinned = Fill(board.GameObject, "OwnRow", 8f, 8f, 8f, 0f);
        pinned.AnchorMax = new Vector2(1f, 0f);
        pinned.Pivot = new Vector2(0.5f, 0f);
        pinned.SizeDelta = new Vector2(-16f, ownHeight);
        pinned.AnchoredPosition = new Vector2(0f, 8f);
        Image(pinned, own);
        tabs.ownRow = pinned.GameObject;
        tabs.ownRank = Text(pinned.GameObject, "Rank", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(250f, 44f), 24, Alignment.MiddleLeft);
        tabs.ownName = Text(pinned.GameObject, "Name", new Vector2(0f, 0.5f), new Vector2(270f, 0f), new Vector2(200f, 44f), 24, Alignment.MiddleLeft);
        tabs.ownScore = Text(pinned.GameObject, "Score", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(140f, 44f), 24, Alignment.MiddleRight);
        foreach (var label in new[] { tabs.ownRank, tabs.ownName, tabs.ownScore })
            Pin(label);
        pinned.GameObject.SetActive(false);
        return tabs;
    }

    /// <summary>The ranking-list builder's template: rank, avatar, name, score and the verified mark on each row.</summary>
    private static GameObject RowsTemplate(World world, float width)
    {
        GameObject template = world.CreateTemplate("ListLeaderboard");
        var rect = template.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var (_, content) = VerticalList(rect, 4f);
        var item = content.GameObject.CreateChild("Item");
        item.AddComponent<RectTransform>().SizeDelta = new Vector2(width, rowHeight);
        item.AddComponent<LayoutElement>().PreferredHeight = rowHeight;
        item.AddComponent<Image>().Color = row;
        Part(item, "Index", 0f, 90f, Alignment.MiddleCenter);
        var avatar = item.CreateChild("Avatar");
        var avatarRect = avatar.AddComponent<RectTransform>();
        avatarRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        avatarRect.AnchoredPosition = new Vector2(116f, 0f);
        avatarRect.SizeDelta = new Vector2(40f, 40f);
        var picture = avatar.AddComponent<Image>();
        picture.Sprite = Modules.iconAvatarNull;
        picture.RaycastTarget = false;
        // The name takes what the rank and the score leave, and the score and the mark keep to the row's right end,
        // whatever the row's width.
        var name = Part(item, "Name", 146f, width - 146f - 200f, Alignment.MiddleLeft).RectTransform;
        name.AnchorMax = new Vector2(1f, 0.5f);
        name.SizeDelta = new Vector2(-146f - 200f, rowHeight - 4f);
        var score = Part(item, "Score", width - 196f, 140f, Alignment.MiddleRight).RectTransform;
        score.AnchorMin = score.AnchorMax = score.Pivot = new Vector2(1f, 0.5f);
        score.AnchoredPosition = new Vector2(-56f, 0f);
        var mark = Icon(item, "Verified", Icons.check, new Vector2(1f, 0.5f), Vector2.Zero, 30f);
        mark.GameObject.SetActive(false);
        return template;
    }

    private static Label Part(GameObject item, string name, float left, float width, Alignment alignment)
    {
        var label = Text(item, name, new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, rowHeight - 4f), 22, alignment);
        label.WordWrap = false;
        label.RaycastTarget = false;
        return Shrinking(label);
    }

    /// <summary>The board at <paramref name="width"/> by <paramref name="height"/>: the tabs share its width, the own row's name what its rank and score leave.</summary>
    public static void Resize(WidgetPlaces places, float width, float height)
    {
        int count = BoardTabKind.all.Count;
        float tab = (width - 16f - (count - 1) * 6f) / count;
        foreach (var kind in BoardTabKind.all)
        {
            int i = (int)kind.tab;
            places.Place("Tab" + kind.tab, new Vector2(-width / 2f + 8f + tab / 2f + i * (tab + 6f), -8f - tabHeight / 2f), new Vector2(tab, tabHeight));
        }
        float row = width - 16f;
        places.Place("Rank", new Vector2(12f, 0f), new Vector2(150f, 44f));
        places.Place("Name", new Vector2(170f, 0f), new Vector2(row - 170f - 160f, 44f));
    }

    /// <summary>The board's widgets a smaller room moves: the tabs and the own row's rank and name.</summary>
    public static WidgetPlaces Places(GameObject board) =>
        new(board, [.. BoardTabKind.all.Select(kind => "Tab" + kind.tab), "Rank", "Name"]);

    private static void Pin(Label? label)
    {
        if (label is null) return;
        label.WordWrap = false;
        Shrinking(label);
    }
}
