/*
 * Shows a native icon ad in one of two layouts: a mini icon when the record's icon type is 2, a
 * full panel otherwise. Present places both layouts by the icon settings, fills the chosen one and
 * only then activates it. The NativeAdCanvas base supplies the download and gets this view's
 * objects and report names through the overrides.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// The native icon ad view: a full panel or, for icon type 2, a mini icon, both placed by the record's
/// icon settings; reports go out with the "icon_" names.
/// </summary>
public sealed class ADCanvasIconInfo : NativeAdCanvas
{
    public GameObject? Icon_NativeGroup;
    public GameObject? Icon_NativeAd;
    public GameObject? Icon_AdImageGroup;
    public Image? Icon_AdImage;
    public GameObject? Icon_AdTextGroup;
    public GameObject? Icon_AdSmallGroup;
    public Image? Icon_AdSmallImage;
    public GameObject? Icon_AdThreeGroup;
    public List<Image> Icon_AdThreeImages = [];
    public GameObject? Icon_AdVideoGroup;
    public Image? Icon_Advideo;
    public RectTransform? Icon_AdCloseBtn;
    public Image? Icon_AdCloseIcon;
    public Label? Icon_AdSourceText;
    public Label? Icon_AdTitle;
    public GameObject? Icon_miniAD;
    public Image? Icon_miniAdImage;
    public RectTransform? Icon_miniAdCloseBtn;
    public Image? Icon_miniAdCloseIcon;

    protected override NativeAdReports Reports { get; } =
        new(ClientIde.IconReportAdShow, ClientIde.IconReportAdClick, ClientIde.IconStartDownload, ClientIde.IconReportAdClose);

    protected override GameObject? Shown => Icon_NativeGroup;

    /// <summary>
    /// False means the full panel could not be filled, and it is then not activated; the mini
    /// layout returns true even when it has no picture.
    /// </summary>
    protected override bool Present(JCLNaviteAdItem item, JCLNaviteAdData record)
    {
        Place(Icon_NativeAd, record.icon);
        Place(Icon_miniAD, record.icon);
        if (record.icon.type == 2)
        {
            NativeAdPanel.PlaceClose(Icon_miniAdCloseBtn, record.config);
            // The item's own icon wins over the image list: an empty icon with the list [a, b]
            // gives a, and with neither no download starts.
            string picture = item.icon.Length > 0 ? item.icon : item.imgUrlList.FirstOrDefault() ?? "";
            if (picture.Length > 0)
                Download(picture, Icon_miniAdImage);
            Icon_miniAD?.SetActive(true);
        }
        else
        {
            if (!Panel().Fill(item, record.config, Download))
                return false;
            Icon_NativeAd?.SetActive(true);
        }
        return true;
    }

    /// <summary>The native side's <c>IconSetActive</c>.</summary>
    public void setIconShow(bool show) => Icon_NativeGroup?.SetActive(show);

    /// <summary>Anchors <paramref name="rect"/> by the icon settings and places it, kept on the screen.</summary>
    public void positionAssay(RectTransform rect, JCLIconAd icon)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        // With no canvas above the rect, the input's screen size serves as the area to place it
        // in.
        var screen = canvas is not null ? canvas.Size : new Vector2(World.Input.ScreenWidth, World.Input.ScreenHeight);
        var placed = IconPlacement.For(rect.SizeDelta, icon, screen);
        // Both anchors sit on one point, so SizeDelta stays the rect's real size, the same size
        // the placement was worked out from.
        rect.SetAnchors(placed.anchor, placed.anchor);
        rect.AnchoredPosition = placed.position;
    }

    private void Place(GameObject? panel, JCLIconAd icon)
    {
        if (panel && panel.GetComponent<RectTransform>() is { } rect)
            positionAssay(rect, icon);
    }

    /// <summary>
    /// Present activates one layout without hiding the other, so this must run between a type 2
    /// record and one of another type, or both would show.
    /// </summary>
    protected override void ResetExtras()
    {
        Icon_NativeAd?.SetActive(false);
        Icon_miniAD?.SetActive(false);
        if (Icon_miniAdImage)
            Icon_miniAdImage.Sprite = null;
    }

    /// <summary>
    /// Built anew on each call from the current fields; the mini layout is absent because Present
    /// fills it directly.
    /// </summary>
    protected override NativeAdPanel Panel() => new()
    {
        imageGroup = Icon_AdImageGroup, image = Icon_AdImage, textGroup = Icon_AdTextGroup, smallGroup = Icon_AdSmallGroup,
        smallImage = Icon_AdSmallImage, threeGroup = Icon_AdThreeGroup, threeImages = Icon_AdThreeImages, videoGroup = Icon_AdVideoGroup,
        video = Icon_Advideo, closeButton = Icon_AdCloseBtn, sourceText = Icon_AdSourceText, title = Icon_AdTitle,
    };
}
