using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.lang;

namespace Zorvik.Game.bridge.privacy;

/// <summary>
/// Lays out the privacy policy's text view for a <see cref="JPPDetails"/>: the text in a scrolling viewport
/// over a dimmed screen, with a close button below. Starts hidden; the gate and the settings panel each have one.
/// </summary>
public static class PolicyTextView
{
    public static void Build(JPPDetails details, Transform parent, string name)
    {
        var view = Panels.Backdrop(parent, name);
        var box = Panels.Panel(view.Transform, "Policy", new Vector2(760f, 560f));
        // The text's viewport takes the height the box has: a large interface size gives it less, and it scrolls.
        var viewport = Panels.Panel(box.Transform, "Viewport", Vector2.Zero, colour: Panels.quiet);
        viewport.Stretch(30f, 100f, 30f, 40f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = parent.GameObject.World.CreateObject("Content", viewport.Transform).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(-24f, 1400f);
        var text = Panels.Text(content.Transform, "Text", "", 20, Vector2.Zero, alignment: Alignment.UpperLeft);
        text.RectTransform.Stretch();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        var close = Panels.Button(box.Transform, "Close", "", new Vector2(200f, 56f), new Vector2(0f, 45f), Panels.accent, details.hide);
        close.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        Panels.Caption(close).Localized(AllLanguages.privacyClose);
        view.GameObject.SetActive(false);
        details.View = view.GameObject;
        BackStack.Mark(view.GameObject, details.hide);
        box.GameObject.AddComponent<content.ui.InterfaceScaled>().scrollsToFit = true;
        details.contetText = text;
        details.scrollView = scroll;
    }
}
