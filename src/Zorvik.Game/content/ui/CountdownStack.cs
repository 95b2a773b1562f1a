using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.flow.hud;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Lays out the countdown panels: each column is a row that starts at the column's place and grows to
/// the left in slot order, so panels of one column never cover each other.
/// </summary>
public sealed class CountdownStack : Component
{
    public float spacing = CountdownPanels.side + 12f;

    protected override void LateUpdate()
    {
        foreach (var child in Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (!panel) continue;
            var start = panel.numberSlot % 2 == 0 ? Modules.pointPanelLeft : Modules.pointPanelRight;
            child.LocalPosition = start - new Vector3(panel.numberSlot / 2 * spacing, 0f, 0f);
        }
    }
}
