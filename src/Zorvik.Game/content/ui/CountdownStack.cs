using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.flow.hud;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Lays out the countdown panels: each column is a row that starts at the column's place and grows to
/// the left in slot order, so panels of one column never cover each other. A compact display brings the rows closer.
/// </summary>
public sealed class CountdownStack : Component
{
    public float spacing = CountdownPanels.side + 12f;

    /// <summary>The heights of the two rows' middles (even slots, odd slots) above the container's place.</summary>
    public float lowerRow = Modules.pointPanelLeft.Y, upperRow = Modules.pointPanelRight.Y;

    protected override void LateUpdate()
    {
        foreach (var child in Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (!panel) continue;
            bool lower = panel.numberSlot % 2 == 0;
            var start = lower ? Modules.pointPanelLeft : Modules.pointPanelRight;
            child.LocalPosition = new Vector3(start.X - panel.numberSlot / 2 * spacing, lower ? lowerRow : upperRow, 0f);
        }
    }
}
