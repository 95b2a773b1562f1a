using System.Globalization;
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;

namespace Zorvik.Game.state;

/// <summary>The countdown panels of the running power-ups in the in-run display.</summary>
public static partial class Modules
{
    /// <summary>Where a new panel of the left (even slots) and the right column (odd slots) is put.</summary>
    public static readonly Vector3 pointPanelLeft = new(-10f, -80f, 0f);
    public static readonly Vector3 pointPanelRight = new(-10f, 90f, 0f);

    /// <summary>
    /// Starts the countdown panel of a timed power-up, or renews the one it already has with a new length.
    /// A new panel takes the lowest free slot; while head starts or score boosters are in stock their
    /// buttons need the left column, so it takes the lowest free odd slot.
    /// </summary>
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon)
    {
        var container = containMesItems;
        if (!container) return;
        var used = new List<int>();
        foreach (var child in container!.Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (!panel) continue;
            if (panel!.codeItemNow == codeItem)
            {
                panel.ResetTime(GetTimeItemUse(codeItem));
                return;
            }
            used.Add(panel.numberSlot);
        }
        bool stock = totalHeadStart != 0 || totalScoreBooster != 0;
        int slot = stock ? 1 : 0;
        while (used.Contains(slot)) slot += stock ? 2 : 1;
        bool left = slot % 2 == 0;
        var template = left ? panelShowEatItemsLeft : panelShowEatItemsRight;
        if (!template) return;
        var copy = services.world.Instantiate(template!, container.Transform);
        copy.Transform.LocalPosition = left ? pointPanelLeft : pointPanelRight;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var countdown = copy.AddComponent<PanelShowUseItem>();
        countdown.numberSlot = slot;
        countdown.codeItemNow = codeItem;
        countdown.timeUseItem = GetTimeItemUse(codeItem);
        var iconImage = ChildComponent<Image>(copy, "Icon");
        if (iconImage) iconImage!.Sprite = icon;
        var bar = ChildComponent<Image>(copy, "RunTime");
        if (bar) bar!.FillAmount = 1f;
        // The hero takes one board from the stock right after this, so the panel shows what will be left.
        string number = codeItem == TypeItems.hoverboard ? (totalSkis - 1).ToString(CultureInfo.InvariantCulture) : "";
        SetLabel(ChildComponent<Label>(copy, "Number"), number);
    }

    private static T? ChildComponent<T>(GameObject parent, string name) where T : Component
    {
        var child = GetChildGameObject(parent, name);
        return child ? child!.GetComponent<T>() : null;
    }
}
