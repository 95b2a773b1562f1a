using Zorvik.Game.bridge.ads;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

public sealed partial class PageConstructHero
{
    /// <summary>Into a run; after a choice or a purchase the run is first set up with it.</summary>
    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.ToMenu(Modules.containHeroConstruct, play: true);
    }

    public void ButtonGoHomeClick()
    {
        AdShow.AdHome();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.ToMenu(Modules.containHeroConstruct, play: false);
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.Open(Modules.containHeroConstruct, Modules.containAchievement);
    }

    /// <summary>However the page is left, its free-coin offer goes with it.</summary>
    protected override void OnDisable() => freeCoin?.CloseWithPage();
}
