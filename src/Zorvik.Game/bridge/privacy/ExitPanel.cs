using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.bridge.privacy;

/// <summary>The game's own exit panel; the component's object is the panel. Its operations are bound to buttons.</summary>
public sealed class ExitPanel : PopupPanel
{
    /// <summary>An exit request: this panel when the channel wants the game's own, else the channel's quit dialog.</summary>
    public void AdQuitFrom() => AdShow.AdQuitFrom(ShowPanel);

    public void QuitGame() => AdShow.AdQuit();
}
