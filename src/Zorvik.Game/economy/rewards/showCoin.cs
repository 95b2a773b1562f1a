using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.rewards;

/// <summary>
/// The free-coin panel, offered when a purchase fails for lack of coins: a video for 1000 coins. The shop
/// and the hero page show it; the coin label of whichever of them is showing is refreshed on a reward.
/// </summary>
public sealed class showCoin : Component
{
    public const int coinReward = 1000;

    public GameObject? butView;
    public Label? descText;
    public Label? btnText;

    public void showView()
    {
        AdShow.AdInGame();
        Modules.SetLabel(btnText, Words.Of(AllLanguages.free));
        Modules.SetLabel(descText, Words.Of(AllLanguages.menuGetFreeCoin));
        butView?.SetActive(true);
    }

    public void hideView()
    {
        butView?.SetActive(false);
        AdShow.AdInGame();
    }

    /// <summary>The page under the panel is leaving: the offer goes with it, so the next visit opens clean.</summary>
    public void CloseWithPage() => butView?.SetActive(false);

    public void buyViewBtn() => RewardedVideo.Request("buy", CallReward);

    /// <summary>The video's answer; a reward arriving after the panel was closed is still the player's.</summary>
    public void CallReward(bool watched)
    {
        if (!watched)
        {
            RewardedVideo.Toast(Words.Of(AllLanguages.no404));
            return;
        }
        GrantCoins();
        RewardedVideo.Alert(Words.Of(AllLanguages.menuGetFreeCoin) + " +" + Words.Number(coinReward));
        hideView();
    }

    /// <summary>1000 coins, stored at once, and the coin label of the open shop or hero page redrawn.</summary>
    public static void GrantCoins()
    {
        Modules.totalCoin += coinReward;
        Modules.SaveCoin();
        RefreshCoinLabel(Modules.containShopItem);
        RefreshCoinLabel(Modules.containHeroConstruct);
    }

    private static void RefreshCoinLabel(GameObject? container)
    {
        if (container && container.ActiveInHierarchy) Modules.PageOf(container)?.SendMessage("UpdateCoins");
    }
}
