using Zorvik.Engine.Core;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.economy.rewards;

/// <summary>A coin button: a video for 1000 coins, confirmed or refused by the channel's alert.</summary>
public sealed class ProductButton : Component
{
    public void OnClick() => RewardedVideo.Request("buy", CallReward);

    public void CallReward(bool watched)
    {
        if (!watched)
        {
            AdShow.AdAlert("奖励获取失败", "Watch videos to earn rewards");
            return;
        }
        showCoin.GrantCoins();
        AdShow.AdAlert("获取成功", " Unlocked for successfully");
    }
}
