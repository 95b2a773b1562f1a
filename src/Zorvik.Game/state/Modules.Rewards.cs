using System.Numerics;

namespace Zorvik.Game.state;

/// <summary>Rewards for watching videos and the store products.</summary>
public static partial class Modules
{
    /// <summary>What the next rewarded video grants: "Skis" or "Key".</summary>
    public static string itemBonusViewAds;
    /// <summary>Store product identifiers; nothing reads them.</summary>
    public static List<string> listProductID;
    /// <summary>Nothing reads it.</summary>
    public static Vector2 numberSkisBonus;
    /// <summary>Nothing reads it.</summary>
    public static Vector2 numberKeyBonus;
    /// <summary>Nothing reads it.</summary>
    public static int timeShowInterstitial;
    /// <summary>Nothing reads it.</summary>
    public static int runTimeShowInterstitial;

    private static void DefaultRewards()
    {
        itemBonusViewAds = "Skis";
        listProductID = ["ProductCoinA", "ProductKeyA"];
        numberSkisBonus = new Vector2(1f, 3f);
        numberKeyBonus = new Vector2(1f, 2f);
        timeShowInterstitial = 2;
        runTimeShowInterstitial = 0;
    }
}
