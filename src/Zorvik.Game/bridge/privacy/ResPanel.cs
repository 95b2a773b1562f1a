using Zorvik.Engine.Core;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.bridge.privacy;

/// <summary>The channel-account panel; the component's object is the panel. Its operations are bound to buttons.</summary>
public sealed class ResPanel : Component
{
    public void ShowPanel()
    {
        AdShow.AdCom();
        GameObject.SetActive(true);
    }

    public void HidePanel()
    {
        AdShow.AdHome();
        GameObject.SetActive(false);
    }

    public void LogOutGame() => AdShow.AdLogout();
}
