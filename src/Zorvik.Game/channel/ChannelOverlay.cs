using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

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
        panel.AddComponent<RectTransform>().Stretch();
        var overlay = panel.AddComponent<T>();
        overlay.channel = channel;
        if (overlay.isModal) flow.BackStack.Mark(panel, overlay.Back);
        overlay.BuildView();
        return overlay;
    }

    /// <summary>Lays out the panel's view under its object (a full-screen rectangle of the channel's canvas).</summary>
    protected abstract void BuildView();

    /// <summary>Whether the panel holds the back key and focus while it shows; a passing notice does not.</summary>
    protected virtual bool isModal => true;

    /// <summary>What the back key does while the panel shows: it closes.</summary>
    protected virtual void Back() => Close();

    protected void Open() => GameObject.SetActive(true);

    protected void Close() => GameObject.SetActive(false);
}
