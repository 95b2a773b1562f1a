/*
 * Builds two overlay boxes on the menu canvas, one for keys and one for boards, through one
 * generic builder that differs only in component type, object name and icon. Build then links each
 * box with the page both ways: the box receives the page's total label, and the page receives the
 * box's root object. Both boxes end up inactive, so something must activate that root to show one.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.flow;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.economy;

/// <summary>The menu's free-key and free-board boxes: title, note, status line, the video button and a close button over a dimmed screen.</summary>
internal static class FreeRewardBoxes
{
    public static void Build(GameObject menuCanvas, PageMainGame page)
    {
        var keys = Box<CooldownKey>(menuCanvas, "GetKeysBox", Icons.key);
        // Copies the reference held now, so the page's total labels must be assigned before Build
        // runs.
        keys.textNumMenu = page.textTotalKeys;
        page.getKeysBox = keys.GameObject;
        var boards = Box<CooldownSkis>(menuCanvas, "GetSkisBox", Icons.board);
        boards.textNumMenu = page.textTotalSkis;
        page.getSkisBox = boards.GameObject;
    }

    private static T Box<T>(GameObject canvas, string name, Sprite icon) where T : CooldownBox, new()
    {
        var view = Fill(canvas, name);
        Image(view, new Color(0f, 0f, 0f, 0.6f), Sprite.White);
        // The component sits on the full-screen root, so messageBox, the page's reference and the
        // dimmed backdrop are one object, shown or hidden together.
        var box = view.GameObject.AddComponent<T>();
        box.messageBox = view.GameObject;
        var panelRect = Rect(view.GameObject, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 380f));
        Image(panelRect, panel);
        var p = panelRect.GameObject;
        BackStack.Mark(view.GameObject, box.ButtonCloseClick);
        box.textTitle = Text(p, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(420f, 50f), 34, Alignment.MiddleCenter, accent);
        Icon(p, "Icon", icon, new Vector2(0.5f, 1f), new Vector2(0f, -76f), 80f);
        box.textInfo = Text(p, "TextInfo", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(500f, 80f), 24, Alignment.MiddleCenter);
        box.textStatus = Text(p, "TextStatus", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(500f, 40f), 24, Alignment.MiddleCenter, dim);
        // The caption follows the language row, whereas title, info and status get no text here.
        box.buttonViewAds = Button(p, "ButtonViewAds", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(260f, 66f), green, box.ButtonViewAdsClick, 28, Zorvik.Game.lang.AllLanguages.free).button;
        Button(p, "ButtonClose", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(52f, 52f), quiet, box.ButtonCloseClick, 26).caption.Text = "X";
        view.GameObject.SetActive(false);
        return box;
    }
}
