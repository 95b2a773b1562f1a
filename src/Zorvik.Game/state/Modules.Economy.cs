using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.state;

/// <summary>Between runs: what the upgrade levels make of the power-ups, the rewards of the free videos,
/// and the layer helper of the hero page.</summary>
public static partial class Modules
{
    /// <summary>
    /// The duration range in seconds of a timed power-up: its base range with <see cref="timeAddPerLevel"/>
    /// added to both ends for every upgrade level bought. The sneakers, magnet, jetpack, multiplier and
    /// hoverbike have their own ranges; every other code, the hoverboard among them, has the hoverboard's.
    /// </summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem)
    {
        (Vector2 range, int level) = codeItem switch
        {
            TypeItems.sneaker => (timeUsePower, levelUpgradePower),
            TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
            TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
            TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
            TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
            _ => (timeUseSkis, levelUpgradeSkis),
        };
        float more = timeAddPerLevel * level;
        return new Vector2(range.X + more, range.Y + more);
    }

    /// <summary>One key or one hoverboard (up to <see cref="maxHoverboard"/>), as <see cref="itemBonusViewAds"/>
    /// says, stored at once; any other value grants nothing.</summary>
    public static void RewardKeysSkis()
    {
        if (itemBonusViewAds == "Skis")
        {
            totalSkis = Math.Min(totalSkis + 1, maxHoverboard);
            SaveSkis();
        }
        else if (itemBonusViewAds == "Key")
        {
            totalKey += 1;
            SaveKey();
        }
    }

    /// <summary>Puts <paramref name="parent"/> on the layer named <paramref name="layerName"/>, and with
    /// <paramref name="includeChildren"/> every descendant too. An unknown name leaves the layers as they are.</summary>
    public static void SetLayer(GameObject parent, string layerName, bool includeChildren)
    {
        int layer = Layers.NameToLayer(layerName);
        if (layer < 0) return;
        parent.Layer = layer;
        if (!includeChildren) return;
        foreach (var child in parent.Transform.Children) SetLayer(child.GameObject, layerName, true);
    }
}
