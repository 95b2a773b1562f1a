using System.Text.Json;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.bridge;

/// <summary>
/// The receiver of the channel layer's answers: one persistent scene object whose public methods the
/// channel calls by name, one string each, on the main thread. It keeps the callbacks waiting for an
/// answer and the last channel record.
/// </summary>
public sealed partial class ClientIdeMessage : Component
{
    /// <summary>The object name the desktop channel layer addresses answers to.</summary>
    public const string objectName = "ClientIdeMessage";

    public static ClientIdeMessage? Instance { get; private set; }

    /// <summary>The rewarded video's result; a newer request replaces it, so only the newest caller hears.</summary>
    public Action<bool>? Action;
    /// <summary>Callers waiting for the channel record, served first in, first out, one per answer.</summary>
    public List<Action<ChannelObj>> ActionCh = [];
    /// <summary>The caller waiting for the privacy-policy text.</summary>
    public Action<string>? ActionString;
    /// <summary>The caller waiting for the content-pack locations.</summary>
    public Action<List<string>>? ActionAb;

    public Channel initChannel;
    public string mail = "";
    public bool showMail;
    public bool moreGames;
    public bool ysclBtn;
    public bool showAdIcon;
    public bool showLogout;
    public bool showExit;
    public Platform platform;

    public bool showAdView;
    public bool showAdIconView;

    // Taken at wake-up rather than at the first frame: components of the same scene ask for the channel
    // record in their own first frame, and their callbacks must find the receiver there.
    protected override void Awake()
    {
        Instance = this;
        World.DontDestroyOnLoad(GameObject);
        Store(ChannelObj.none);
        ClientIdeSystem.Control(ClientIde.Ready, "");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>The stored channel record.</summary>
    public ChannelObj record => new(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit);

    /// <summary>The rewarded video was watched; an empty text is no answer.</summary>
    public void callMsg(string message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        AnswerVideo(true);
    }

    public void callFail(string error) => AnswerVideo(false);

    /// <summary>
    /// Stores the record and serves the longest-waiting request for it. A record that cannot be read
    /// keeps the stored one, as an empty text does: the request it answers still gets its reply.
    /// </summary>
    public void callChannel(string info)
    {
        if (string.IsNullOrEmpty(info))
            Log.Info("使用默认参数");
        else if (ChannelRecord.TryParse(info, out var received, out string error))
            Store(received);
        else
            Log.Warn($"Ignored a channel record that could not be read ({error}): {info}");

        if (ActionCh.Count == 0)
            return;
        var waiting = ActionCh[0];
        ActionCh.RemoveAt(0);
        waiting(record);
    }

    public void callYSVal(string text)
    {
        if (string.IsNullOrEmpty(text))
            Log.Info("没有接收到参数");
        var waiting = ActionString;
        if (waiting is null)
            return;
        ActionString = null;
        waiting(text ?? "");
    }

    /// <summary>The content-pack locations, sent over the one-string bridge as a JSON array of strings.</summary>
    public void callAbPath(string paths)
    {
        List<string>? list;
        try
        {
            list = JsonSerializer.Deserialize<List<string>>(paths ?? "");
        }
        catch (JsonException e)
        {
            Log.Warn($"Ignored content-pack locations that could not be read ({e.Message}): {paths}");
            return;
        }
        var waiting = ActionAb;
        if (waiting is null)
            return;
        ActionAb = null;
        waiting(list?.Select(path => path ?? "").ToList() ?? []);
    }

    /// <summary>Hides the channel's mask view; the value is not read.</summary>
    public void abMask(string value)
    {
        var mask = World.Find("JADMask");
        if (mask)
            mask.SetActive(false);
    }

    public void callAcceptOperate(string type)
    {
        var operations = World.FindObjectOfType<JOperateFunction>(includeInactive: true);
        if (operations)
            operations.AcceptOperate(type);
    }

    private void AnswerVideo(bool watched)
    {
        var waiting = Action;
        if (waiting is null)
            return;
        // Cleared before the call, so a caller that asks for the next video at once keeps its callback.
        Action = null;
        waiting(watched);
    }

    private void Store(ChannelObj received)
    {
        initChannel = received.initChannel;
        platform = received.platform;
        mail = received.mail;
        moreGames = received.moreGames;
        ysclBtn = received.ysclBtn;
        showMail = received.showMail;
        showAdIcon = received.showAdIcon;
        showLogout = received.showLogout;
        showExit = received.showExit;
    }
}
