using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.flow;

namespace Zorvik.Game.settings.controls;

/// <summary>Lays out the controls page: the commands down the left, two key columns and a gamepad column, the message line and reset below.</summary>
public static class ControlsPageView
{
    private static readonly Vector2 panelSize = new(860f, 640f);
    private const float rowStep = 58f;
    private static readonly float[] columns = [60f, 230f, 380f];

    public static ControlsPage Create(Transform canvas)
    {
        var root = Panels.Backdrop(canvas, "ControlsPage");
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", panelSize).Transform;
        var page = root.GameObject.AddComponent<ControlsPage>();
        BackStack.Mark(root.GameObject, page.ButtonCloseClick);
        BoxAnimation.Add(root.GameObject);

        float top = panelSize.Y / 2f;
        page.textTitle = Panels.Text(panel, "Title", "", 38, new Vector2(600f, 56f), new Vector2(0f, top - 44f));
        Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), new Vector2(panelSize.X / 2f - 44f, top - 44f), Panels.quiet, page.ButtonCloseClick);
        float y = top - 104f;
        page.textKeys = Panels.Text(panel, "HeadingKeys", "", 22, new Vector2(300f, 36f), new Vector2((columns[0] + columns[1]) / 2f, y));
        page.textGamepad = Panels.Text(panel, "HeadingGamepad", "", 22, new Vector2(150f, 36f), new Vector2(columns[2], y));
        foreach (var command in ControlBindings.all)
        {
            y -= rowStep;
            page.commandNames[command] = Panels.Text(panel, "Name" + command, "", 24, new Vector2(300f, 50f), new Vector2(-250f, y), Alignment.MiddleLeft);
            for (int slot = 0; slot < ControlBindings.slotCount; slot++)
            {
                var (c, s) = (command, slot);
                var button = Panels.Button(panel, $"Bind{command}{slot}", "", new Vector2(140f, 46f), new Vector2(columns[slot], y), Panels.quiet, () => page.BeginRebind(c, s));
                var caption = Panels.Caption(button);
                caption.FontSize = 22;
                page.slotCaptions[(command, slot)] = caption;
            }
        }
        page.textMessage = Panels.Text(panel, "Message", "", 22, new Vector2(780f, 40f), new Vector2(0f, -top + 100f));
        page.textMessage.Color = Panels.accent;
        page.message = page.textMessage.GameObject.AddComponent<content.ui.LocalizedLabel>();
        page.textReset = Panels.Caption(Panels.Button(panel, "Reset", "", new Vector2(320f, 56f), new Vector2(0f, -top + 48f), Panels.accent, page.ButtonResetClick));
        return page;
    }
}
