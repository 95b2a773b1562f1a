namespace Zorvik.Game.channel;

/// <summary>The channel's quit dialog: asks, and ends the game on yes.</summary>
public sealed class QuitDialog : ChannelOverlay
{
    public void Show() => Open();

    /// <summary>The yes button: the host ends the program after this frame.</summary>
    public void Confirm()
    {
        Close();
        World.Quit();
    }

    /// <summary>The no button.</summary>
    public void Cancel() => Close();
}
