using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.flow;
using Zorvik.Game.lang;

namespace Zorvik.Game.bridge.privacy;

/// <summary>
/// Lays out the game's own exit panel: a question and two buttons over a dimmed screen, in the player's
/// language. Starts hidden.
/// </summary>
public static class ExitPanelView
{
    public static ExitPanel Create(Transform parent)
    {
        var root = Panels.Backdrop(parent, "ExitPanel");
        var panel = root.GameObject.AddComponent<ExitPanel>();
        var box = Panels.Panel(root.Transform, "Box", new Vector2(560f, 300f));
        BackStack.Mark(root.GameObject, panel.HidePanel);
        Panels.Text(box.Transform, "Question", "", 34, new Vector2(500f, 120f), new Vector2(0f, 50f))
            .Localized(AllLanguages.exitQuestion);
        var stay = Panels.Button(box.Transform, "ButtonExitStay", "", new Vector2(220f, 64f), new Vector2(-125f, -80f), Panels.quiet, panel.HidePanel);
        Panels.Caption(stay).Localized(AllLanguages.exitKeepPlaying);
        var quit = Panels.Button(box.Transform, "ButtonExitQuit", "", new Vector2(220f, 64f), new Vector2(125f, -80f), Panels.accent, panel.QuitGame);
        Panels.Caption(quit).Localized(AllLanguages.exitQuit);
        root.GameObject.SetActive(false);
        return panel;
    }
}
