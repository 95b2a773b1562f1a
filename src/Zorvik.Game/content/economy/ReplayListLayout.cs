using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.content.ui;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.replay;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The replays page: its title, a scrolling list of rows (when, hero and distance, the best and kept marks,
/// the score, and the row's four buttons) over the page's backdrop, the empty-folder note, home, and the question
/// a delete asks first.
/// </summary>
internal static class ReplayListLayout
{
    private const float width = 1040f;
    private const float rowHeight = 76f;

    public static ReplayListPage Build(GameObject container)
    {
        var (pageObject, canvas) = PageObject(container, "CanvasReplays");
        var page = pageObject.AddComponent<ReplayListPage>();
        BackStack.Mark(canvas, page.Back);
        var title = Text(canvas, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(column, 64f), 46, Alignment.MiddleCenter, accent);
        title.GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.replayList;

        var area = Rect(canvas, "ListArea", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(width, 500f));
        var (_, content) = VerticalList(area, 8f);
        page.rows = content;
        page.rowTemplate = RowTemplate(container, page);
        var empty = Text(canvas, "TextEmpty", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(column, 120f), 30, Alignment.MiddleCenter, dim);
        empty.GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.replayEmpty;
        page.empty = empty.GameObject;
        HomeButton(canvas, page.Back);
        page.deleteBox = DeleteBox(canvas, page);
        var fit = canvas.GetComponent<PageScreenFit>()!;
        // The list scrolls: it gives its height to the interface size.
        fit.leastShortSide = 480f;
        var places = new WidgetPlaces(canvas, "ListArea");
        var row = Places(page.rowTemplate);
        fit.arrange = room => Arrange(places, row, page, room);
        return page;
    }

    private const float titleBottom = 92f;
    private const float homeTop = 96f;
    private const float margin = 16f;
    /// <summary>A row's two lines in a compact room: its words, marks and score above, its buttons below.</summary>
    private const float compactRowHeight = 136f;
    private static readonly string[] rowButtons = ["ButtonWatch", "ButtonRace", "ButtonKeep", "ButtonDelete"];
    private static readonly string[] upperLine = ["MarkBest", "MarkKept", "ScoreIcon", "TextScore"];

    /// <summary>A room smaller than the page's own (a large interface size): the list takes the height between the
    /// title and the home button and the room's width less a margin, and each row, too narrow for one line, puts
    /// its buttons on a second line under its words.</summary>
    private static void Arrange(WidgetPlaces places, Dictionary<string, Vector2> row, ReplayListPage page, Vector2 room)
    {
        places.Restore();
        bool compact = PageScreenFit.IsCompact(room);
        float listWidth = MathF.Min(width, room.X - 2f * margin);
        if (compact)
            places.Place("ListArea", new Vector2(0f, (homeTop - titleBottom) / 2f), new Vector2(listWidth, room.Y - titleBottom - homeTop));
        bool twoLines = compact && listWidth < width;
        // The rows to come are made from the template, the rows shown are moved with it.
        ArrangeRow(page.rowTemplate!, row, twoLines, listWidth);
        if (page.rows is { } rows)
            foreach (var shown in rows.Transform.Children) ArrangeRow(shown.GameObject, row, twoLines, listWidth);
    }

    /// <summary>Where each part of a row that a compact room moves stands as built.</summary>
    private static Dictionary<string, Vector2> Places(GameObject? template)
    {
        var places = new Dictionary<string, Vector2>();
        foreach (var name in upperLine.Concat(rowButtons).Append("TextWhat"))
            if (template is not null && Zorvik.Game.state.Modules.GetChildGameObject(template, name)?.GetComponent<RectTransform>() is { } part)
                places[name] = part.AnchoredPosition;
        return places;
    }

    private static void ArrangeRow(GameObject row, Dictionary<string, Vector2> built, bool twoLines, float rowWidth)
    {
        float height = twoLines ? compactRowHeight : rowHeight;
        row.GetComponent<LayoutElement>()!.PreferredHeight = height;
        var rect = row.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        // The upper line keeps its distance from the row's top; the buttons stand on the lower line, at the right.
        float lift = (height - rowHeight) / 2f;
        float shift = twoLines ? rowWidth - width : 0f;
        foreach (var (name, at) in built)
        {
            if (Zorvik.Game.state.Modules.GetChildGameObject(row, name)?.GetComponent<RectTransform>() is not { } part) continue;
            part.AnchoredPosition = rowButtons.Contains(name) ? new Vector2(at.X + shift, twoLines ? -(height / 2f - buttonBottom - buttonHeight / 2f) : at.Y)
                : new Vector2(at.X, at.Y + (name == "TextWhat" ? 2f * lift : lift));
        }
    }

    private const float buttonBottom = 8f;
    private const float buttonHeight = 56f;

    /// <summary>The question before a replay is deleted, over the page: the safe answer first in focus, the back
    /// key the same as Cancel.</summary>
    private static GameObject DeleteBox(GameObject canvas, ReplayListPage page)
    {
        var box = Fill(canvas, "DeleteBox");
        Image(box, Panels.shade, Sprite.White);
        var panel = Rect(box.GameObject, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 300f));
        Image(panel, EconomyStyle.panel);
        Text(panel.GameObject, "TextQuestion", new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(560f, 140f), 30, Alignment.MiddleCenter)
            .GameObject.AddComponent<LocalizedLabel>().row = AllLanguages.replayDeleteQuestion;
        var (cancel, cancelCaption) = Button(panel.GameObject, "ButtonCancelDelete", new Vector2(0.5f, 0.5f), new Vector2(-145f, -85f), new Vector2(250f, 66f), quiet,
            page.CancelDelete, 26, AllLanguages.menuCancel);
        // In capitals like the Delete beside it; the table writes it as a word ("Cancel").
        cancelCaption.GameObject.GetComponent<LocalizedLabel>()!.compose = text => text.ToUpperInvariant();
        Button(panel.GameObject, "ButtonConfirmDelete", new Vector2(0.5f, 0.5f), new Vector2(145f, -85f), new Vector2(250f, 66f), error,
            page.ConfirmDelete, 26, AllLanguages.replayDelete);
        BackStack.Mark(box.GameObject, page.CancelDelete, firstFocus: cancel);
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    private static GameObject RowTemplate(GameObject container, ReplayListPage page)
    {
        var item = container.World.CreateTemplate("ReplayRow");
        var rect = item.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, rowHeight);
        item.AddComponent<LayoutElement>().PreferredHeight = rowHeight;
        Image(rect, row);
        var left = new Vector2(0f, 0.5f);
        Shrinking(Text(item, "TextWhen", new Vector2(0f, 1f), new Vector2(16f, -6f), new Vector2(260f, 34f), 26, Alignment.MiddleLeft));
        Shrinking(Text(item, "TextWhat", new Vector2(0f, 0f), new Vector2(16f, 6f), new Vector2(260f, 30f), 20, Alignment.MiddleLeft, dim));
        Mark(item, "MarkBest", AllLanguages.replayBest, new Vector2(290f, 14f), accent, Color.FromBytes(30, 30, 40));
        Mark(item, "MarkKept", AllLanguages.replayKept, new Vector2(290f, -14f), Color.FromBytes(214, 48, 49), text);
        Icon(item, "ScoreIcon", Icons.trophy, left, new Vector2(396f, 0f), 36f);
        Shrinking(Text(item, "TextScore", left, new Vector2(438f, 0f), new Vector2(120f, 44f), 28, Alignment.MiddleLeft));
        Button(item, "ButtonWatch", left, new Vector2(566f, 0f), new Vector2(110f, 56f), green, () => { }, 22, AllLanguages.replayWatch);
        Button(item, "ButtonRace", left, new Vector2(684f, 0f), new Vector2(130f, 56f), orange, () => { }, 20, AllLanguages.replayRace);
        Button(item, "ButtonKeep", left, new Vector2(822f, 0f), new Vector2(110f, 56f), blue, () => { }, 20);
        Button(item, "ButtonDelete", left, new Vector2(940f, 0f), new Vector2(90f, 56f), quiet, () => { }, 18, AllLanguages.replayDelete);
        return item;
    }

    private static void Mark(GameObject item, string name, IReadOnlyList<string> caption, Vector2 offset, Color color, Color ink)
    {
        var mark = Rect(item, name, new Vector2(0f, 0.5f), offset, new Vector2(96f, 26f));
        Image(mark, color).RaycastTarget = false;
        var label = FillText(mark.GameObject, "Caption", 16, Alignment.MiddleCenter, 2f, ink);
        label.GameObject.AddComponent<LocalizedLabel>().row = caption;
    }
}
