namespace Zorvik.Game.channel;

/// <summary>The channel's short notice: a text that goes away by itself after a moment, in unscaled time.</summary>
public sealed class NoticePanel : ChannelOverlay
{
    public const float shownSeconds = 2f;

    public string text { get; private set; } = "";

    public float remaining { get; private set; }

    public void Show(string message)
    {
        text = message;
        remaining = shownSeconds;
        Open();
    }

    protected override void Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
            Close();
    }
}
