using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The two countdown panel templates: a dark round face with the power-up's icon, a ring that empties
/// as the time runs out ("RunTime") and a small count below right ("Number"). The left column's ring is
/// sky blue, the right column's gold.
/// </summary>
public static class CountdownPanels
{
    public const float side = 92f;

    public static GameObject BuildLeft(World world) => Build(world, "PanelShowEatItemsLeft", new Color(0.34f, 0.8f, 0.95f));

    public static GameObject BuildRight(World world) => Build(world, "PanelShowEatItemsRight", new Color(1f, 0.84f, 0.31f));

    private static GameObject Build(World world, string name, Color ringColor)
    {
        var panel = world.CreateTemplate(name);
        var rect = panel.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(side, side);
        var face = panel.AddComponent<Image>();
        face.Sprite = Icons.round;
        face.Color = shade;
        face.RaycastTarget = false;

        var ring = Panel(Rect(panel, "RunTime", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side)), ringColor, Icons.ring);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = false;
        ring.RaycastTarget = false;
        Panel(Rect(panel, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54f, 54f)), Color.White).RaycastTarget = false;
        Text(panel, "Number", new Vector2(1f, 0f), new Vector2(4f, -6f), new Vector2(44f, 30f), 24, Alignment.MiddleRight, ringColor);
        return panel;
    }
}
