namespace Zorvik.Game.channel;

/// <summary>The channel's alert: a text and a button that closes it. Nothing is answered.</summary>
public sealed class AlertPanel : ChannelOverlay
{
    public string text { get; private set; } = "";

    public void Show(string message)
    {
        text = message;
        Open();
    }

    /// <summary>The close button.</summary>
    public void Dismiss() => Close();
}
