using Zorvik.Engine.Core;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.bridge.privacy;

/// <summary>A panel over the game whose component's object is the panel: showing it is an ad moment of its own,
/// hiding it brings the home moment back.</summary>
public abstract class PopupPanel : Component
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
}
