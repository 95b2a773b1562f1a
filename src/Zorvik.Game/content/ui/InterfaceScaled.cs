using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Grows a box's panel about its centre by the player's interface size (100% to 150%), the frame it changes,
/// as far as the screen holds it. The menu and the run grow as a whole (<see cref="InterfaceScaledFrame"/>).
/// </summary>
public sealed class InterfaceScaled : Component
{
    private const float screenMargin = 16f;

    /// <summary>The panel's content scrolls (a list stretched over its middle): a short screen takes height from
    /// the panel rather than size from the whole, so the chosen size holds.</summary>
    public bool scrollsToFit;

    /// <summary>The panel's columns stretch too: a narrow screen takes up to a fifth of its width.</summary>
    public bool narrowsToFit;

    private Vector2 designSize;

    protected override void LateUpdate()
    {
        float factor = Modules.interfaceScale / 100f;
        if (GetComponent<RectTransform>() is { } rect && rect.Canvas is { } canvas)
        {
            // A box over a page, or in a container that grows, grows with it already: here it is only kept on screen.
            var grown = GetComponentInParent<InterfaceScaledFrame>();
            if (grown is not null || canvas.GetComponent<economy.PageScreenFit>() is not null) factor = 1f;
            if (designSize == Vector2.Zero) designSize = rect.SizeDelta;
            var size = designSize;
            var room = (grown?.room ?? canvas.Size) - new Vector2(2f * screenMargin);
            if (scrollsToFit && size.X > 0f && size.Y > 0f)
            {
                // Down to four fifths of its width and half its height; below that the whole shrinks after all.
                var fitted = new Vector2(narrowsToFit ? Math.Clamp(room.X / factor, size.X * 0.8f, size.X) : size.X, Math.Clamp(room.Y / factor, size.Y / 2f, size.Y));
                if (rect.SizeDelta != fitted) rect.SizeDelta = fitted;
                size = fitted;
            }
            if (size.X > 0f) factor = MathF.Min(factor, room.X / size.X);
            if (size.Y > 0f) factor = MathF.Min(factor, room.Y / size.Y);
            factor = MathF.Max(factor, 0.5f);
        }
        var scale = new Vector3(factor, factor, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    /// <summary>The panel of a box: the child named "Panel" or "Box".</summary>
    public static void AddToPanel(GameObject box)
    {
        var panel = box.Transform.Find("Panel") ?? box.Transform.Find("Box");
        if (panel is not null && panel.GameObject.GetComponent<InterfaceScaled>() is null)
            panel.GameObject.AddComponent<InterfaceScaled>();
    }
}
