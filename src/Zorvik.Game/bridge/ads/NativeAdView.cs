/*
 * Builds the object tree of a native ad under a given parent and hands back the ADCanvasInfo
 * component that holds references to its parts. Build creates the card first, then hangs texts,
 * picture groups, action button and close button on it, connecting taps to the view's handlers as
 * it goes. Picture and HangFromTop are its helpers for repeated set-up. A NativeAdCardFit added
 * near the end watches the picture groups and sets the card's height from them. The card is
 * returned switched off.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>Lays out a native ad view in the look of the channel's panels: a rounded card near the bottom of
/// the screen with the four picture layouts, the title, the source, the action button and the close button
/// in its top-right corner (the record's close position counts from there). The texts hang from the card's
/// top and the button stands on its bottom, so a text-only ad gets a slim card.</summary>
public static class NativeAdView
{
    private static readonly Vector2 card = new(620f, 380f);
    /// <summary>
    /// With centred pivots the title ends 78 below the card's top and the action button ends 64
    /// above its bottom, so a height of 148 leaves 6 between them. Moving either one means changing
    /// this height too.
    /// </summary>
    private const float textOnlyHeight = 148f;

    public static ADCanvasInfo Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var root = world.CreateObject("ADCanvasInfo", parent);
        root.AddComponent<RectTransform>().Stretch();
        var view = root.AddComponent<ADCanvasInfo>();

        var ad = Panels.Panel(root.Transform, "NativeAd", card);
        // Anchors and pivot both sit on the bottom edge, so when NativeAdCardFit changes the
        // height the card grows upwards and its lower edge stays 4 above the parent's.
        ad.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        ad.Pivot = new Vector2(0.5f, 0f);
        ad.AnchoredPosition = new Vector2(0f, 4f);
        view.NativeAd = ad.GameObject;

        view.AdSourceText = Panels.Text(ad.Transform, "AdSourceText", "", 18, new Vector2(300f, 30f), new Vector2(-140f, -22f), Alignment.MiddleLeft);
        HangFromTop(view.AdSourceText);
        var textGroup = Panels.Text(ad.Transform, "AdTextGroup", "", 28, new Vector2(560f, 44f), new Vector2(0f, -56f));
        HangFromTop(textGroup);
        // The label has to receive taps itself, as the Button added to its object below has no
        // other graphic here to be hit through.
        textGroup.RaycastTarget = true;
        view.AdTitle = textGroup;
        view.AdTextGroup = textGroup.GameObject;
        var textClick = textGroup.GameObject.AddComponent<Button>();
        textClick.OnClick.AddListener(view.clickNativeTextGroup);

        (view.AdImageGroup, view.AdImage) = Picture(ad.Transform, "AdImageGroup", new Vector2(560f, 200f), new Vector2(0f, 0f));
        (view.AdVideoGroup, view.Advideo) = Picture(ad.Transform, "AdVideoGroup", new Vector2(356f, 200f), new Vector2(0f, 0f));
        (view.AdSmallGroup, view.AdSmallImage) = Picture(ad.Transform, "AdSmallGroup", new Vector2(200f, 200f), new Vector2(-170f, 0f));
        var three = Panels.Panel(ad.Transform, "AdThreeGroup", new Vector2(560f, 200f), Vector2.Zero, Panels.quiet);
        three.GameObject.SetActive(false);
        view.AdThreeGroup = three.GameObject;
        // The offsets come out as -186, 0 and 186; at 176 wide, neighbours are 10 apart and the
        // row takes 548 of the group's 560.
        for (int i = -1; i <= 1; i++)
            view.AdThreeImages.Add(Picture(three.Transform, "AdThreeImage", new Vector2(176f, 190f), new Vector2(i * 186f, 0f)).picture);

        var action = Panels.Button(ad.Transform, "AdBtn", "", new Vector2(240f, 56f), new Vector2(0f, 36f), Panels.accent, view.clickNativeBtn);
        action.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        view.AdBtn = action;
        view.AdBtnText = action.GetComponentInChildren<Label>();

        var close = Panels.Panel(ad.Transform, "AdCloseBtn", new Vector2(48f, 48f));
        close.SetAnchors(Vector2.One, Vector2.One);
        // The top-right corner is the fixed point: NativeAdPanel.PlaceClose, given this button,
        // makes it grow left and down, and a closePosY of 10 puts it 10 below the card's top.
        close.Pivot = Vector2.One;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(view.onNativeClose);
        view.AdCloseBtn = close;
        var icon = Panels.Panel(close.Transform, "AdCloseIcon", new Vector2(36f, 36f), Vector2.Zero, Panels.quiet);
        // Taps on the icon must fall through to the larger close panel, which carries the Button.
        icon.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Panels.Text(icon.Transform, "X", "X", 22, new Vector2(36f, 36f));
        view.AdCloseIcon = icon.GameObject.GetComponent<Image>();

        var fit = ad.GameObject.AddComponent<NativeAdCardFit>();
        // A picture group missing from this list would be shown on the slim card, because the
        // height depends on finding one of these active.
        fit.pictureGroups = [view.AdImageGroup, view.AdVideoGroup, view.AdSmallGroup, view.AdThreeGroup!];
        fit.fullHeight = card.Y;
        fit.textHeight = textOnlyHeight;

        ad.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Offsets then count from the card's top edge, negative going down, so the texts keep their
    /// distance from it at either height.
    /// </summary>
    private static void HangFromTop(Label label) =>
        label.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));

    /// <summary>
    /// Group and picture are the same object, so switching the group on also enables its image. It
    /// starts hidden, which NativeAdCardFit reads as no picture.
    /// </summary>
    private static (GameObject group, Image picture) Picture(Transform parent, string name, Vector2 size, Vector2 offset)
    {
        var group = parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();
        group.SizeDelta = size;
        group.AnchoredPosition = offset;
        var picture = group.GameObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        group.GameObject.SetActive(false);
        return (group.GameObject, picture);
    }
}
