/*
 * Binds the scene parts of the standard native ad to the flow in NativeAdCanvas. The base class
 * resets the panel, calls Present, and on success activates NativeAd and reports the show under
 * the names given here. Layout is left wholly to NativeAdPanel.Fill.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.privacy;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// The native ad view: hidden until a record with code 200 arrives, laid out by the ad's creative type,
/// reporting show, click, download and close to the channel with the ad's id.
/// </summary>
public sealed class ADCanvasInfo : NativeAdCanvas
{
    public GameObject? NativeAd;
    public GameObject? AdImageGroup;
    public Image? AdImage;
    public GameObject? AdTextGroup;
    public GameObject? AdSmallGroup;
    public Image? AdSmallImage;
    public GameObject? AdThreeGroup;
    public List<Image> AdThreeImages = [];
    public GameObject? AdVideoGroup;
    public Image? Advideo;
    public RectTransform? AdCloseBtn;
    public Image? AdCloseIcon;
    public Button? AdBtn;
    public Label? AdBtnText;
    public Label? AdSourceText;
    public Label? AdTitle;

    protected override void Start()
    {
        // Scaling is adjusted only when the Canvas sits on this same object; otherwise nothing is
        // changed.
        if (GetComponent<Canvas>() is { } canvas)
        {
            var fit = ScreenFit.For(canvas.ScreenWidth, canvas.ScreenHeight);
            canvas.ReferenceResolution = fit.referenceResolution;
            canvas.MatchWidthOrHeight = fit.matchWidthOrHeight;
        }
    }

    protected override NativeAdReports Reports { get; } =
        new(ClientIde.ReportAdShow, ClientIde.ReportAdClick, ClientIde.StartDownload, ClientIde.ReportAdClose);

    protected override GameObject? Shown => NativeAd;

    /// <summary>
    /// Creative type 7 with no picture address yields false, so the ad stays hidden and unreported;
    /// a type without a picture layout yields true and shows its texts alone.
    /// </summary>
    protected override bool Present(JCLNaviteAdItem item, JCLNaviteAdData record) => Panel().Fill(item, record.config, Download);

    /// <summary>
    /// Each call wraps the same scene objects in a new panel, so a Reset through one instance is
    /// seen by a later Fill through another.
    /// </summary>
    protected override NativeAdPanel Panel() => new()
    {
        imageGroup = AdImageGroup, image = AdImage, textGroup = AdTextGroup, smallGroup = AdSmallGroup, smallImage = AdSmallImage,
        threeGroup = AdThreeGroup, threeImages = AdThreeImages, videoGroup = AdVideoGroup, video = Advideo,
        closeButton = AdCloseBtn, buttonText = AdBtnText, sourceText = AdSourceText, title = AdTitle,
    };
}
