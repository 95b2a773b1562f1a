using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>The names a native ad view reports its show, click, download and close with.</summary>
public sealed record NativeAdReports(string show, string click, string download, string close);

/// <summary>
/// What both native ad views do alike: take a record with code 200, remember the ad's id and click flags, and
/// report show, click, download and close to the channel under the view's own names. A view says which
/// object it shows and how it lays out the record's first item.
/// </summary>
public abstract class NativeAdCanvas : Component
{
    /// <summary>Pictures requested so far.</summary>
    public int num;

    private bool AdTextGroupBtn;
    private bool AdCloseIconBtn;
    private string adId = "";

    protected abstract NativeAdReports Reports { get; }

    /// <summary>The object that is shown with the ad and hidden on a close.</summary>
    protected abstract GameObject? Shown { get; }

    /// <summary>The panel parts the record fills.</summary>
    protected abstract NativeAdPanel Panel();

    /// <summary>Lays out <paramref name="item"/>; false when it cannot be shown, and then nothing is reported.</summary>
    protected abstract bool Present(JCLNaviteAdItem item, JCLNaviteAdData record);

    public void showNativeAD(JCLNaviteAdData record)
    {
        ResetView();
        Log.Info(NativeAdRecord.ToJson(record));
        if (record.code != 200 || record.adList.Count == 0)
            return;
        var item = record.adList[0];
        AdTextGroupBtn = record.config.isTextBtn;
        AdCloseIconBtn = record.config.closeBgBtn;
        if (!Present(item, record))
            return;
        Shown?.SetActive(true);
        adId = item.adId;
        ClientIdeSystem.Control(Reports.show, adId);
    }

    /// <summary>The native side closed the ad: hidden without a report.</summary>
    public void onCallNativeClose()
    {
        Shown?.SetActive(false);
        ResetView();
    }

    public void clickNativeBtn()
    {
        if (adId.Length > 0)
            ClientIdeSystem.Control(Reports.click, adId);
    }

    public void onNativeDownload()
    {
        if (adId.Length > 0)
            ClientIdeSystem.Control(Reports.download, adId);
    }

    public void onNativeClose()
    {
        Shown?.SetActive(false);
        ResetView();
        ClientIdeSystem.Control(Reports.close, adId);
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

    /// <summary>Clears what a view adds to the shared panel.</summary>
    protected virtual void ResetExtras()
    {
    }

    protected void Download(string url, Image? target)
    {
        num++;
        if (target)
            StartCoroutine(NativeAdPictures.Download(url, target));
    }

    private void ResetView()
    {
        Panel().Reset();
        ResetExtras();
        AdTextGroupBtn = false;
        AdCloseIconBtn = false;
    }
}
