using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.privacy;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// The native ad view: hidden until a record with code 200 arrives, laid out by the ad's creative type,
/// reporting show, click, download and close to the channel with the ad's id.
/// </summary>
public sealed class ADCanvasInfo : Component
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

    /// <summary>Pictures requested so far.</summary>
    public int num;

    private bool AdTextGroupBtn;
    private bool AdCloseIconBtn;
    private string adId = "";

    protected override void Start()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            var fit = ScreenFit.For(canvas.ScreenWidth, canvas.ScreenHeight);
            canvas.ReferenceResolution = fit.referenceResolution;
            canvas.MatchWidthOrHeight = fit.matchWidthOrHeight;
        }
    }

    public void showNativeAD(JCLNaviteAdData record)
    {
        ResetView();
        Log.Info(NativeAdRecord.ToJson(record));
        if (record.code != 200 || record.adList.Count == 0)
            return;
        var item = record.adList[0];
        AdTextGroupBtn = record.config.isTextBtn;
        AdCloseIconBtn = record.config.closeBgBtn;
        if (!Panel().Fill(item, record.config, Download))
            return;
        NativeAd?.SetActive(true);
        adId = item.adId;
        ClientIdeSystem.Control(ClientIde.ReportAdShow, adId);
    }

    /// <summary>The native side closed the ad: hidden without a report.</summary>
    public void onCallNativeClose()
    {
        NativeAd?.SetActive(false);
        ResetView();
    }

    public void clickNativeBtn()
    {
        if (adId.Length > 0)
            ClientIdeSystem.Control(ClientIde.ReportAdClick, adId);
    }

    public void onNativeDownload()
    {
        if (adId.Length > 0)
            ClientIdeSystem.Control(ClientIde.StartDownload, adId);
    }

    public void onNativeClose()
    {
        NativeAd?.SetActive(false);
        ResetView();
        ClientIdeSystem.Control(ClientIde.ReportAdClose, adId);
    }

    public void clickNativeCloseBg()
    {
        if (AdCloseIconBtn)
            clickNativeBtn();
    }

    public void clickNativeTextGroup()
    {
        if (AdTextGroupBtn)
            clickNativeBtn();
    }

    private void ResetView()
    {
        Panel().Reset();
        AdTextGroupBtn = false;
        AdCloseIconBtn = false;
    }

    private void Download(string url, Image? target)
    {
        num++;
        if (target)
            StartCoroutine(NativeAdPictures.Download(url, target!));
    }

    private NativeAdPanel Panel() => new()
    {
        imageGroup = AdImageGroup, image = AdImage, textGroup = AdTextGroup, smallGroup = AdSmallGroup, smallImage = AdSmallImage,
        threeGroup = AdThreeGroup, threeImages = AdThreeImages, videoGroup = AdVideoGroup, video = Advideo,
        closeButton = AdCloseBtn, buttonText = AdBtnText, sourceText = AdSourceText, title = AdTitle,
    };
}
