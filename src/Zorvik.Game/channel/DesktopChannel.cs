using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.channel;

/// <summary>
/// The channel layer of the desktop: the far side of the bridge, which a phone's distribution channel
/// would be. Calls are queued and handled in this component's frame update; answers go to the receiver
/// object by name in a later frame update, never inside the call that caused them, so a callback can
/// make the next call without meeting itself halfway.
/// </summary>
public sealed class DesktopChannel : Component, INativeChannel
{
    public const string objectName = "DesktopChannel";

    /// <summary>How long the word that progress cannot be saved stays: longer than a notice, as it matters more.</summary>
    public const float cannotSaveSeconds = 6f;

    private readonly Queue<(string method, string parameter)> requests = new();
    private readonly Queue<(string method, string argument)> answers = new();
    private readonly List<(string method, string parameter)> calls = [];
    private readonly List<string> placementList = [];

    public ChannelSettings settings { get; private set; } = new();
    public string profileFolder { get; private set; } = "";

    public RewardedVideoOverlay video { get; private set; } = null!;
    public AlertPanel alert { get; private set; } = null!;
    public NoticePanel notice { get; private set; } = null!;
    public QuitDialog quitDialog { get; private set; } = null!;

    /// <summary>The native ad view the house ads appear in.</summary>
    public ADCanvasInfo houseAdView { get; private set; } = null!;

    /// <summary>Every call received, in order.</summary>
    public IReadOnlyList<(string method, string parameter)> received => calls;

    /// <summary>The numbered ad placements asked for, in order (the parameters of the native-ad calls).</summary>
    public IReadOnlyList<string> placements => placementList;

    /// <summary>The receiver announced itself.</summary>
    public bool receiverReady { get; private set; }

    /// <summary>The player was told this session that progress cannot be saved; they are told once.</summary>
    public bool toldCannotSave { get; private set; }

    /// <summary>
    /// Makes the desktop channel the bridge's far side for this world: one object kept across scene
    /// loads, with its overlays, reading its settings from <paramref name="profileFolder"/>.
    /// </summary>
    public static DesktopChannel Install(World world, string profileFolder)
    {
        var host = world.CreateObject(objectName);
        world.DontDestroyOnLoad(host);
        // Above every canvas of the game: the channel's panels are modal.
        Panels.OverlayCanvas(host, sortOrder: 1000);
        var channel = host.AddComponent<DesktopChannel>();
        channel.profileFolder = profileFolder;
        channel.settings = ChannelSettings.Load(profileFolder);
        channel.video = ChannelOverlay.Create<RewardedVideoOverlay>(channel, "RewardedVideo");
        channel.alert = ChannelOverlay.Create<AlertPanel>(channel, "Alert");
        channel.quitDialog = ChannelOverlay.Create<QuitDialog>(channel, "QuitDialog");
        channel.houseAdView = NativeAdView.Build(host.Transform);
        // Last, so a notice is drawn over whatever else the channel shows.
        channel.notice = ChannelOverlay.Create<NoticePanel>(channel, "Notice");
        ClientIdeSystem.UseNative(channel);
        return channel;
    }

    public void Call(string method, string parameter)
    {
        calls.Add((method, parameter));
        requests.Enqueue((method, parameter));
    }

    /// <summary>Sends <paramref name="argument"/> to the receiver's method <paramref name="method"/> at the next delivery.</summary>
    public void Answer(string method, string argument) => answers.Enqueue((method, argument));

    protected override void Update()
    {
        TellWhenSavingFails();
        // Only what was queued before this frame's turn: calls and answers made while handling wait a frame.
        for (int n = requests.Count; n > 0; n--)
        {
            var (method, parameter) = requests.Dequeue();
            Handle(method, parameter);
        }
        for (int n = answers.Count; n > 0; n--)
        {
            var (method, argument) = answers.Dequeue();
            Deliver(method, argument);
        }
    }

    private void Handle(string method, string parameter)
    {
        switch (method)
        {
            case ClientIde.Video or ClientIde.TestVideo:
                video.Play(settings.videoSeconds);
                break;
            case ClientIde.Alert:
                alert.Show(parameter);
                break;
            case ClientIde.Toast:
                notice.Show(parameter);
                break;
            case ClientIde.Quit:
                // With its own exit panel the game has asked the player already; asking again would be a
                // second "are you sure". Without it, this dialog is the only question.
                if (settings.record.showExit) World.Quit();
                else quitDialog.Show();
                break;
            case ClientIde.ChannelInfo:
                Answer(nameof(ClientIdeMessage.callChannel), ChannelRecord.ToJson(settings.record));
                break;
            case ClientIde.YsclVal:
                Answer(nameof(ClientIdeMessage.callYSVal), PrivacyText.current);
                break;
            case ClientIde.Yscl:
                ShowPrivacyPolicy();
                break;
            case ClientIde.MoreExciting:
                Open(settings.moreGamesAddress, "more games");
                break;
            case ClientIde.ABPath:
                Answer(nameof(ClientIdeMessage.callAbPath), JsonSerializer.Serialize(ContentPackFolder.Find(profileFolder)));
                break;
            case ClientIde.Logout:
                LogOut();
                break;
            case ClientIde.Native or ClientIde.TestNative:
                placementList.Add(parameter);
                if (settings.houseAds)
                    Answer(nameof(ClientIdeMessage.callNaviteData), HouseAd.Record(parameter));
                break;
            case ClientIde.HideNative:
                Answer(nameof(ClientIdeMessage.hideNavite), "");
                break;
            case ClientIde.ReportAdClick or ClientIde.StartDownload when HouseAd.IsOurs(parameter):
                Open(settings.houseAdAddress, "the house ad");
                break;
            case ClientIde.Ready:
                receiverReady = true;
                break;
            default:
                // The other calls (interstitials, icon ads, reports) have nothing to show on the desktop;
                // they stay in the record of calls.
                break;
        }
    }

    // The store keeps trying at every save and the game plays on; the player needs to hear it once, not at
    // every coin.
    private void TellWhenSavingFails()
    {
        if (toldCannotSave || !World.Store.SavingFails)
            return;
        toldCannotSave = true;
        notice.Show(Words.Of(AllLanguages.noticeCannotSave), cannotSaveSeconds);
        Log.Warn("Progress cannot be saved; the player was told");
    }

    private void Deliver(string method, string argument)
    {
        var receiver = World.Find(ClientIdeMessage.objectName);
        if (!receiver)
        {
            Log.Warn($"No receiver named \"{ClientIdeMessage.objectName}\" for the channel's answer {method}");
            return;
        }
        if (receiver.SendMessage(method, argument) == 0)
            Log.Warn($"The receiver has no method {method}");
    }

    private void ShowPrivacyPolicy()
    {
        if (settings.privacyPolicyAddress.Length > 0 && World.Device.OpenUrl(settings.privacyPolicyAddress))
            return;
        alert.Show(PrivacyText.current);
    }

    private void Open(string address, string what)
    {
        if (address.Length == 0)
            Log.Info($"No address is set for {what}");
        else
            World.Device.OpenUrl(address);
    }

    /// <summary>The desktop's account is the local display name: logging out forgets it.</summary>
    private static void LogOut()
    {
        Modules.fbName = AllLanguages.topNoName[Math.Clamp(Modules.indexLanguage, 0, AllLanguages.topNoName.Count - 1)];
        Modules.fbID = "Null";
    }
}
