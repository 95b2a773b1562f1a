using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;
using Zorvik.Game.powerups;

namespace Zorvik.Game.state;

/// <summary>The countdown panels of the running power-ups in the in-run display.</summary>
public static partial class Modules
{
    /// <summary>Where a new panel of the left (even slots) and the right column (odd slots) is put.</summary>
    public static readonly Vector3 pointPanelLeft = new(-10f, -80f, 0f);
    public static readonly Vector3 pointPanelRight = new(-10f, 90f, 0f);
    /// <summary>One per timed power-up: all of them may run at once in one column.</summary>
    private static int panelsPerColumn => PowerUpKind.timed.Count();

    /// <summary>
    /// Starts the countdown panel of a timed power-up, or renews the one it already has with a new length.
    /// A new panel takes the lowest free slot; while head starts or score boosters are in stock their
    /// buttons need the left column, so it takes the lowest free odd slot. A panel of that column put away
    /// before is shown again; only when there is none is one made.
    /// </summary>
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon)
    {
        var container = containMesItems;
        if (!container) return;
        var running = RunningPanel(codeItem);
        if (running)
        {
            running.ResetTime(GetTimeItemUse(codeItem));
            return;
        }
        bool stock = totalHeadStart != 0 || totalScoreBooster != 0;
        int slot = stock ? 1 : 0;
        while (SlotTaken(container, slot)) slot += stock ? 2 : 1;
        bool left = slot % 2 == 0;
        var countdown = SparePanel(left) ?? NewPanel(left);
        if (!countdown) return;
        var copy = countdown.GameObject;
        copy.Transform.SetParent(container.Transform, keepWorld: false);
        copy.Transform.LocalPosition = left ? pointPanelLeft : pointPanelRight;
        copy.Transform.LocalRotation = Quaternion.Identity;
        countdown.Begin(slot, codeItem, GetTimeItemUse(codeItem));
        var iconImage = ChildComponent<Image>(copy, "Icon");
        if (iconImage) iconImage.Sprite = icon;
        var bar = ChildComponent<Image>(copy, "RunTime");
        if (bar) bar.FillAmount = 1f;
        // The hero takes one board from the stock right after this, so the panel shows what will be left.
        var number = ChildComponent<Label>(copy, "Number");
        if (!number) return;
        if (codeItem == TypeItems.hoverboard) number.SetNumber(totalSkis - 1);
        else number.Text = "";
    }

    /// <summary>
    /// Takes every panel off the display (a new run), leaving the power-ups as they are, and has a panel put
    /// away in each column for every timed power-up, so that no run needs to make one.
    /// </summary>
    public static void PutAwayPanels()
    {
        if (!containMesItems) return;
        var panels = containMesItems.Transform;
        for (int i = panels.ChildCount - 1; i >= 0; i--)
        {
            var panel = panels.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel) panel.PutAway();
        }
        panels.EnsureChildCapacity(2 * panelsPerColumn);
        StockSpares(left: true);
        StockSpares(left: false);
    }

    private static void StockSpares(bool left)
    {
        if (!spareMesItems) return;
        int spares = 0;
        foreach (var child in spareMesItems.Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (panel && (panel.numberSlot % 2 == 0) == left) spares++;
        }
        for (; spares < panelsPerColumn; spares++)
        {
            var panel = NewPanel(left);
            if (!panel) return;
            panel.numberSlot = left ? 0 : 1;
            panel.PutAway();
        }
    }

    /// <summary>The countdown of <paramref name="codeItem"/> on the display, if it is running.</summary>
    public static PanelShowUseItem? RunningPanel(TypeItems codeItem)
    {
        var container = containMesItems;
        if (!container) return null;
        foreach (var child in container.Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (panel && panel.codeItemNow == codeItem) return panel;
        }
        return null;
    }

    private static bool SlotTaken(GameObject container, int slot)
    {
        foreach (var child in container.Transform.Children)
        {
            var panel = child.GameObject.GetComponent<PanelShowUseItem>();
            if (panel && panel.numberSlot == slot) return true;
        }
        return false;
    }

    /// <summary>The panel of the left (even slots) or the right column (odd slots) put away last.</summary>
    private static PanelShowUseItem? SparePanel(bool left)
    {
        if (!spareMesItems) return null;
        var spares = spareMesItems.Transform;
        for (int i = spares.ChildCount - 1; i >= 0; i--)
        {
            var panel = spares.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel && (panel.numberSlot % 2 == 0) == left) return panel;
        }
        return null;
    }

    private static PanelShowUseItem? NewPanel(bool left)
    {
        var template = left ? panelShowEatItemsLeft : panelShowEatItemsRight;
        if (!template) return null;
        return services.world.Instantiate(template!, containMesItems!.Transform).AddComponent<PanelShowUseItem>();
    }

    private static T? ChildComponent<T>(GameObject parent, string name) where T : Component
    {
        var child = GetChildGameObject(parent, name);
        return child ? child.GetComponent<T>() : null;
    }
}
