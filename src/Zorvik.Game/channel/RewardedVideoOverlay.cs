using Zorvik.Game.bridge;

namespace Zorvik.Game.channel;

/// <summary>
/// The desktop's rewarded video: a short clip of the game's own with a countdown and a close button.
/// Watching to the end answers success, closing early answers failure; either way once per showing.
/// The countdown runs in unscaled time, so a paused game does not hold it.
/// </summary>
public sealed class RewardedVideoOverlay : ChannelOverlay
{
    public const string watchedAnswer = "watched";
    public const string closedAnswer = "closed early";

    /// <summary>Seconds left until the video counts as watched.</summary>
    public float remaining { get; private set; }

    public float length { get; private set; }

    /// <summary>Starts a showing. A request while one runs starts it again: only the newest caller is answered.</summary>
    public void Play(float seconds)
    {
        length = seconds;
        remaining = seconds;
        Open();
    }

    /// <summary>The close button: the video was not watched.</summary>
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
            Finish();
    }
}
