using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.flow;

namespace Zorvik.Game.settings.controls;

/// <summary>
/// Lays out the controls page as a table: a row per command with its name, two key cells and a gamepad cell,
/// the column headings above, the message line and reset below. The cells stand in columns counted from the
/// panel's right edge and every caption shrinks to its cell, so each one fits in every language and at every
/// interface size; the rows scroll when the interface size leaves the panel less height than they need.
/// </summary>
public static class ControlsPageView
{
    private static readonly Vector2 panelSize = new(1000f, 684f);
    private const float edge = 28f;
    private const float cellWidth = 176f;
    private const float cellGap = 14f;
    private const float rowHeight = 44f;
    private const float rowGap = 4f;
    private const float headingTop = 82f;
    private const float listTop = headingTop + 42f;
    private const float listBottom = 128f;

    public static ControlsPage Create(Transform canvas)
    {
        var root = Panels.Backdrop(canvas, "ControlsPage");
        root.GameObject.SetActive(false);
        var panelRect = Panels.Panel(root.Transform, "Panel", panelSize);
        var panel = panelRect.Transform;
        var page = root.GameObject.AddComponent<ControlsPage>();
        BackStack.Mark(root.GameObject, page.ButtonCloseClick);
        // A short screen at a large interface size takes height from the rows, which scroll, not from the size.
        var scaled = panelRect.GameObject.GetComponent<content.ui.InterfaceScaled>()!;
        scaled.scrollsToFit = scaled.narrowsToFit = true;
        BoxAnimation.Add(root.GameObject);

        page.textTitle = Pinned(Panels.Text(panel, "Title", "", 38, new Vector2(600f, 56f)), top: 14f);
        var close = Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), Vector2.Zero, Panels.quiet, page.ButtonCloseClick);
        Pinned(close.GetComponent<RectTransform>()!, top: 14f, right: 16f);

        page.textKeys = Fitted(Pinned(Panels.Text(panel, "HeadingKeys", "", 22, new Vector2(2f * cellWidth + cellGap, 36f)), top: headingTop, right: CellRight(1)), 14);
        page.textGamepad = Fitted(Pinned(Panels.Text(panel, "HeadingGamepad", "", 22, new Vector2(cellWidth, 36f)), top: headingTop, right: CellRight(2)), 14);

        var area = content.ui.Ui.Fill(panel.GameObject, "Rows", 0f, listBottom, 0f, listTop);
        var (_, list) = content.economy.EconomyStyle.VerticalList(area, rowGap);
        foreach (var command in ControlBindings.all)
        {
            var row = panel.World.CreateObject("Row" + command, list.Transform).AddComponent<RectTransform>();
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = rowHeight;
            // The name takes what the cells leave of the row's width.
            var name = Panels.Text(row.Transform, "Name" + command, "", 24, Vector2.Zero, Vector2.Zero, Alignment.MiddleLeft);
            var nameRect = name.GetComponent<RectTransform>()!;
            nameRect.AnchorMin = new Vector2(0f, 0f);
            nameRect.AnchorMax = new Vector2(1f, 1f);
            nameRect.Pivot = new Vector2(0f, 0.5f);
            nameRect.AnchoredPosition = new Vector2(edge, 0f);
            nameRect.SizeDelta = new Vector2(-edge - CellRight(0) - cellWidth - cellGap, 0f);
            page.commandNames[command] = Fitted(name, 14);
            for (int slot = 0; slot < ControlBindings.slotCount; slot++)
            {
                var (c, s) = (command, slot);
                var button = Panels.Button(row.Transform, $"Bind{command}{slot}", "", new Vector2(cellWidth, rowHeight - 2f), Vector2.Zero, Panels.quiet, () => page.BeginRebind(c, s));
                Pinned(button.GetComponent<RectTransform>()!, right: CellRight(slot));
                var caption = Fitted(Panels.Caption(button), 12);
                caption.FontSize = 22;
                caption.MaxFontSize = 22;
                page.slotCaptions[(command, slot)] = caption;
            }
        }
        page.textMessage = Fitted(Pinned(Panels.Text(panel, "Message", "", 22, new Vector2(panelSize.X * 0.8f - 2f * edge, 40f)), bottom: 78f), 14);
        page.textMessage.Color = Panels.accent;
        page.message = page.textMessage.GameObject.AddComponent<content.ui.LocalizedLabel>();
        var reset = Panels.Button(panel, "Reset", "", new Vector2(320f, 56f), Vector2.Zero, Panels.accent, page.ButtonResetClick);
        Pinned(reset.GetComponent<RectTransform>()!, bottom: 16f);
        page.textReset = Fitted(Panels.Caption(reset), 14);
        return page;
    }

    /// <summary>The distance from the panel's right edge to the right of the cell in column <paramref name="slot"/>.</summary>
    private static float CellRight(int slot) => edge + (ControlBindings.slotCount - 1 - slot) * (cellWidth + cellGap);

    private static Label Pinned(Label label, float? top = null, float? bottom = null, float? left = null, float? right = null)
    {
        Pinned(label.GetComponent<RectTransform>()!, top, bottom, left, right);
        return label;
    }

    /// <summary>Holds a rectangle at a distance from its parent's edges (centred across the edges not given).</summary>
    private static void Pinned(RectTransform rect, float? top = null, float? bottom = null, float? left = null, float? right = null)
    {
        float x = left is not null ? 0f : right is not null ? 1f : 0.5f;
        float y = top is not null ? 1f : bottom is not null ? 0f : 0.5f;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(x, y);
        rect.AnchoredPosition = new Vector2(left ?? -(right ?? 0f), -(top ?? -(bottom ?? 0f)));
    }

    /// <summary>The caption shrinks (down to <paramref name="smallest"/>) rather than leave its cell.</summary>
    private static Label Fitted(Label label, int smallest)
    {
        label.BestFit = true;
        label.MinFontSize = smallest;
        label.MaxFontSize = label.FontSize;
        label.WordWrap = false;
        return label;
    }
}
