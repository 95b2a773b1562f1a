using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.bridge.privacy;

/// <summary>The channel-account panel; the component's object is the panel. Its operations are bound to buttons.</summary>
public sealed class ResPanel : PopupPanel
{
    public void LogOutGame() => AdShow.AdLogout();
}
