using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The expand button of a shop row: the row grows from <see cref="minHeightItem"/> to
/// <see cref="maxHeightItem"/> (or shrinks back) in <see cref="timeRun"/> physics steps, and opening one
/// row closes the others of its list. A press while the row animates is ignored. While a row opens the
/// list's scrolling stands still, and a row opened low on the screen pulls the list up as it grows.
/// </summary>
public sealed class ButtonDownItem : Component
{
    public GameObject? listItems;
    public float minHeightItem = 80f;
    public float maxHeightItem = 160f;
    public int timeRun = 10;
    public bool statusOpen;
    /// <summary>The list's moving content, or none.</summary>
    public RectTransform? objParent;
    public ScrollRect? myScrollrect;
    /// <summary>Height on the reference screen below which an opening press also pulls the list up.</summary>
    public float pointWorld = -1f;

    private float originElas;
    private float originDeceler;
    private LayoutElement? layoutEdit;
    private float stepRun;
    private bool mesRun;
    private int runTime;
    private int typeRun = 1;
    private bool pullUp;

    /// <summary>An animation runs.</summary>
    public bool isAnimating => mesRun;

    protected override void Start()
    {
        if (myScrollrect)
        {
            originElas = myScrollrect.Elasticity;
            originDeceler = myScrollrect.DecelerationRate;
        }
        stepRun = (maxHeightItem - minHeightItem) / timeRun;
        layoutEdit = Transform.Parent?.Parent?.GameObject.GetComponent<LayoutElement>();
    }

    public void ButtonClick()
    {
        if (statusOpen) StartRun(-1);
        else ButtonDown();
    }

    public void ButtonDown()
    {
        if (mesRun) return;
        StartRun(+1);
        TurnOffEffectScroll();
        var input = World.Input;
        float screenHeight = Math.Max(1, input.ScreenHeight);
        pullUp = input.PointerPosition.Y * Modules.KTCScenes.Y / screenHeight < pointWorld;
        CloseItemOther();
    }

    public void ButtonUp() => StartRun(-1);

    public void CloseItemOther()
    {
        if (!listItems) return;
        foreach (var row in listItems.Transform.Children)
        {
            var other = OfRow(row.GameObject);
            if (other && other != this && other.statusOpen && !other.mesRun) other.ButtonUp();
        }
    }

    public void TurnOffEffectScroll()
    {
        if (!myScrollrect) return;
        myScrollrect.Elasticity = 0f;
        myScrollrect.DecelerationRate = 0f;
    }

    public void TurnOnEffectScroll()
    {
        if (!myScrollrect) return;
        myScrollrect.Elasticity = originElas;
        myScrollrect.DecelerationRate = originDeceler;
    }

    /// <summary>The expand button of a row: its child "AllElements", then that one's child "ButDown".</summary>
    public static ButtonDownItem? OfRow(GameObject row)
    {
        var all = row.Transform.Find("AllElements");
        return all?.Find("ButDown")?.GameObject.GetComponent<ButtonDownItem>();
    }

    protected override void FixedUpdate()
    {
        if (!mesRun) return;
        if (runTime < timeRun)
        {
            runTime += 1;
            if (layoutEdit) layoutEdit.PreferredHeight = HeightNow() + stepRun * typeRun;
            if (objParent && !statusOpen && pullUp)
                objParent.AnchoredPosition = new Vector2(0f, objParent.AnchoredPosition.Y + stepRun * typeRun);
            return;
        }
        if (typeRun > 0)
        {
            SetHeight(maxHeightItem);
            statusOpen = true;
            TurnOnEffectScroll();
        }
        else
        {
            SetHeight(minHeightItem);
            statusOpen = false;
        }
        mesRun = false;
        pullUp = false;
    }

    private void StartRun(int direction)
    {
        if (mesRun) return;
        mesRun = true;
        runTime = 0;
        typeRun = direction;
    }

    private float HeightNow() => layoutEdit!.PreferredHeight < 0f ? minHeightItem : layoutEdit.PreferredHeight;

    private void SetHeight(float height)
    {
        if (layoutEdit) layoutEdit.PreferredHeight = height;
    }
}
