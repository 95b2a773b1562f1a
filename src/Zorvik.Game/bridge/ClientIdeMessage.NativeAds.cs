/*
 * Turns the channel's native-ad calls into actions on two scene views, ADCanvasInfo and its icon
 * counterpart ADCanvasIconInfo. Calls that carry a record parse it before touching the scene, so
 * an unreadable one leaves the view as it was. The view is looked up afresh on every call and no
 * reference is kept; a missing one only logs a warning.
 */
using Zorvik.Engine.Diagnostics;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.bridge;

/// <summary>The native-ad answers: records to show in the scene's ad views, and the native side's hides.</summary>
public sealed partial class ClientIdeMessage
{
    public void callNaviteData(string ad)
    {
        Log.Info("接受到调用命令================>");
        var record = NativeAdRecord.Parse(ad ?? "", out string error);
        if (record is null)
        {
            Log.Warn("原生加载失败 " + error);
            return;
        }
        // Inactive objects are searched too, because a view that is currently hidden must still be
        // found to be shown.
        var view = World.FindObjectOfType<ADCanvasInfo>(includeInactive: true);
        if (view)
            view.showNativeAD(record);
        else
            Log.Warn("请添加广告预制体");
    }

    public void hideNavite()
    {
        var view = World.FindObjectOfType<ADCanvasInfo>(includeInactive: true);
        if (view)
            view.onCallNativeClose();
        else
            Log.Warn("请添加广告预制体");
    }

    public void callIconNaviteData(string ad)
    {
        var record = NativeAdRecord.Parse(ad ?? "", out string error);
        if (record is null)
        {
            Log.Warn("原生ICON加载失败 " + error);
            return;
        }
        var view = World.FindObjectOfType<ADCanvasIconInfo>(includeInactive: true);
        if (view)
            view.showNativeAD(record);
        else
            Log.Warn("请添加ICON广告预制体");
    }

    /// <summary>
    /// Only the exact text "true" shows the icon; "True", "1", an empty text or null hides it.
    /// </summary>
    public void IconSetActive(string show)
    {
        var view = World.FindObjectOfType<ADCanvasIconInfo>(includeInactive: true);
        if (view)
            view.setIconShow(show == "true");
        else
            Log.Warn("请添加ICON广告预制体");
    }

    public void hideIconNavite()
    {
        var view = World.FindObjectOfType<ADCanvasIconInfo>(includeInactive: true);
        if (view)
            view.onCallNativeClose();
        else
            Log.Warn("请添加ICON广告预制体");
    }
}
