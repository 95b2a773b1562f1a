namespace Zorvik.Game.bridge;

/// <summary>The channel record as handed to the callbacks that asked for it.</summary>
public sealed class ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn,
    bool showMail, bool showAdIcon, bool showLogout, bool showExit)
{
    public Channel initChannel { get; } = initChannel;
    public Platform platform { get; } = platform;
    public string mail { get; } = mail;
    public bool moreGames { get; } = moreGames;
    /// <summary>The channel wants the privacy-policy button shown.</summary>
    public bool ysclBtn { get; } = ysclBtn;
    public bool showMail { get; } = showMail;
    public bool showAdIcon { get; } = showAdIcon;
    public bool showLogout { get; } = showLogout;
    /// <summary>The game's own exit panel is wanted in place of the channel's quit dialog.</summary>
    public bool showExit { get; } = showExit;

    /// <summary>The record before any channel answered: no channel, no platform, every switch off.</summary>
    public static ChannelObj none { get; } = new(Channel.Null, Platform.Null, "", false, false, false, false, false, false);
}
