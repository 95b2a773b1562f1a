/*
 * Holds the call names that the game passes to ClientIdeSystem.Control, which hands them on as
 * plain strings to INativeChannel.Call. No compiler check ties a name to the method it reaches, so
 * a changed letter or casing here changes which method is asked for.
 */
namespace Zorvik.Game.bridge;

/// <summary>The names of the channel layer's methods that the game calls.</summary>
public static class ClientIde
{
    public const string Interstitial = "ADInterstitial";
    public const string Video = "ADShowVideo";
    public const string NativeNt = "ADShowNativeNt";
    public const string Native = "ADShowNative";
    /// <summary>Spelled as the channel layer spells it.</summary>
    public const string iconNative = "showIconNavtive";
    public const string HideNative = "ADHideNative";
    public const string Quit = "ADShowQuit";
    public const string MoreExciting = "ADShowMoreExciting";
    public const string Yscl = "YinSiZhengCe";
    public const string YsclVal = "YinSiZhengCeVal";
    public const string Alert = "ADShowAlert";
    /// <summary>Spelled as the channel layer spells it.</summary>
    public const string Toast = "ADShowTost";
    public const string TestNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    /// <summary>
    /// Has to stay equal to TestPrefix + Video: Control joins "Test" and "ADShowVideo" at run time
    /// and stores the result callback only when the joined name matches this constant or Video.
    /// </summary>
    public const string TestVideo = "TestADShowVideo";
    /// <summary>
    /// Sent from ClientIdeMessage.Awake after Instance is set, so an answer prompted by it finds
    /// its receiver.
    /// </summary>
    public const string Ready = "onReady";
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";
    public const string ReqOperate = "onReqOperate";
    public const string EnterGame = "onEnterGame";

    /// <summary>What the test variants of a name start with.</summary>
    public const string TestPrefix = "Test";

    public const string ReportAdShow = "reportAdShow";
    public const string ReportAdClick = "reportAdClick";
    public const string StartDownload = "startDownload";
    public const string ReportAdClose = "reportAdclose";
    public const string IconReportAdShow = "icon_reportAdShow";
    public const string IconReportAdClick = "icon_reportAdClick";
    public const string IconStartDownload = "icon_startDownload";
    public const string IconReportAdClose = "icon_reportAdclose";
}
