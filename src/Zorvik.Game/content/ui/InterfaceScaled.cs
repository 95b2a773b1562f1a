using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Grows an interface element about its own pivot by the player's interface size (100% to 150%), applied
/// the frame it changes. Each corner widget of the menu and the run grows where it stands, so the layout's
/// gaps shrink but nothing moves onto anything else; a box's panel grows only as far as the screen holds it.
/// </summary>
public sealed class InterfaceScaled : Component
{
    /// <summary>Kept inside the canvas (a box's panel): the growth stops where the panel would leave the screen.</summary>
    public bool fitOnScreen;

    private const float screenMargin = 16f;

    protected override void LateUpdate()
    {
        float factor = Modules.interfaceScale / 100f;
        if (fitOnScreen && GetComponent<RectTransform>() is { } rect && rect.Canvas is { } canvas)
        {
            var size = rect.SizeDelta;
            var room = canvas.Size - new Vector2(2f * screenMargin);
            if (size.X > 0f) factor = MathF.Min(factor, room.X / size.X);
            if (size.Y > 0f) factor = MathF.Min(factor, room.Y / size.Y);
            factor = MathF.Max(factor, 0.5f);
        }
        var scale = new Vector3(factor, factor, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    /// <summary>Every widget directly under <paramref name="container"/> that sits at a corner or an edge
    /// (not one stretched over it, and not one that animates its own scale).</summary>
    public static void AddToCorners(GameObject? container)
    {
        if (container is null) return;
        foreach (var child in container.Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null || rect.AnchorMin != rect.AnchorMax || child.GameObject.GetComponent<PulseScale>() is not null) continue;
            child.GameObject.AddComponent<InterfaceScaled>();
        }
    }

    /// <summary>The panel of a box: the child named "Panel" or "Box".</summary>
    public static void AddToPanel(GameObject box)
    {
        var panel = box.Transform.Find("Panel") ?? box.Transform.Find("Box");
        if (panel is not null && panel.GameObject.GetComponent<InterfaceScaled>() is null)
            panel.GameObject.AddComponent<InterfaceScaled>().fitOnScreen = true;
    }
}
