using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.lang;

namespace Zorvik.Game.channel;

/// <summary>
/// The desktop's rewarded video: a short clip of the game's own (a runner hopping lanes while coins
/// stream past) with a countdown and a close button. Watching to the end answers success, closing early
/// answers failure; either way once per showing. The countdown runs in unscaled time, so a paused game
/// does not hold it.
/// </summary>
public sealed class RewardedVideoOverlay : ChannelOverlay
{
    public const string watchedAnswer = "watched";
    public const string closedAnswer = "closed early";

    private const float laneWidth = 120f;
    private const float coinSpeed = 260f;
    private const float stageHeight = 260f;

    private Label countdown = null!;
    private RectTransform runner = null!;
    private readonly List<RectTransform> coins = [];

    /// <summary>Seconds left until the video counts as watched.</summary>
    public float remaining { get; private set; }

    public float length { get; private set; }

    /// <summary>Starts a showing. A request while one runs starts it again: only the newest caller is answered.</summary>
    public void Play(float seconds)
    {
        length = seconds;
        remaining = seconds;
        Open();
        Animate();
    }

    /// <summary>The close button: the video was not watched.</summary>
    protected override void Back() => CloseEarly();

    public void CloseEarly()
    {
        if (!isShown)
            return;
        Close();
        channel.Answer(nameof(ClientIdeMessage.callFail), closedAnswer);
    }

    /// <summary>The end of the clip: the video was watched.</summary>
    public void Finish()
    {
        if (!isShown)
            return;
        remaining = 0f;
        Close();
        channel.Answer(nameof(ClientIdeMessage.callMsg), watchedAnswer);
    }

    protected override void Update()
    {
        remaining = Math.Max(0f, remaining - Time.UnscaledDeltaTime);
        if (remaining <= 0f)
        {
            Finish();
            return;
        }
        Animate();
    }

    protected override void BuildView()
    {
        Panels.Backdrop(Transform);
        var box = Panels.Panel(Transform, "Video", new Vector2(640f, 420f));
        box.GameObject.AddComponent<content.ui.InterfaceScaled>();
        var stage = Panels.Panel(box.Transform, "Clip", new Vector2(3f * laneWidth + 40f, stageHeight), new Vector2(0f, 20f), Panels.quiet);
        stage.GameObject.AddComponent<RectMask>();
        for (int lane = -1; lane <= 1; lane++)
            Panels.Panel(stage.Transform, "Lane", new Vector2(laneWidth - 12f, stageHeight), new Vector2(lane * laneWidth, 0f), Panels.panel);
        for (int i = 0; i < 6; i++)
            coins.Add(Panels.Panel(stage.Transform, "Coin", new Vector2(26f, 26f), Vector2.Zero, Panels.accent));
        runner = Panels.Panel(stage.Transform, "Runner", new Vector2(44f, 64f), new Vector2(0f, -80f), Panels.text);
        countdown = Panels.Text(box.Transform, "Countdown", "", 28, new Vector2(560f, 50f), new Vector2(0f, -170f));
        Panels.Button(box.Transform, "Close", "X", new Vector2(56f, 56f), new Vector2(280f, 170f), Panels.quiet, CloseEarly);
    }

    private void Animate()
    {
        float shown = length - remaining;
        // The runner changes lane every 0.8 s and hops; the coins stream down their lanes.
        int lane = (int)(shown / 0.8f) % 4 switch { 0 => 0, 1 => 1, 2 => 0, _ => -1 };
        float hop = MathF.Abs(MathF.Sin(shown * MathF.PI / 0.8f)) * 30f;
        runner.AnchoredPosition = new Vector2(lane * laneWidth, -80f + hop);
        for (int i = 0; i < coins.Count; i++)
        {
            float y = stageHeight / 2f - ((shown * coinSpeed + i * stageHeight / coins.Count) % stageHeight);
            coins[i].AnchoredPosition = new Vector2(((i % 3) - 1) * laneWidth, y);
        }
        countdown.Text = economy.Words.Of(AllLanguages.channelRewardIn).Replace("?", economy.Words.Number((int)MathF.Ceiling(remaining)), StringComparison.Ordinal);
    }
}
