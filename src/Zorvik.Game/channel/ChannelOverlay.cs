using Zorvik.Engine.Core;

namespace Zorvik.Game.channel;

/// <summary>A panel the desktop channel shows above the game: hidden until asked for, kept with the channel across scene loads.</summary>
public abstract class ChannelOverlay : Component
{
    protected DesktopChannel channel { get; private set; } = null!;

    public bool isShown => GameObject.ActiveSelf;

    internal static T Create<T>(DesktopChannel channel, string name) where T : ChannelOverlay, new()
    {
        var panel = channel.World.CreateObject(name, channel.Transform);
        panel.SetActive(false);
        var overlay = panel.AddComponent<T>();
        overlay.channel = channel;
        return overlay;
    }

    protected void Open() => GameObject.SetActive(true);

    protected void Close() => GameObject.SetActive(false);
}
