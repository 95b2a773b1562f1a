using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.powerups;

namespace Zorvik.Game.state;

/// <summary>Between runs: what the upgrade levels make of the power-ups, the rewards of the free videos,
/// and the layer helper of the hero page.</summary>
public static partial class Modules
{
    /// <summary>
    /// The duration range in seconds of a timed power-up (<see cref="PowerUpKind.duration"/>); a code that is
    /// not timed has the hoverboard's.
    /// </summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem)
    {
        var kind = PowerUpKind.Of(codeItem);
        return (kind?.baseTime is null ? PowerUpKind.Of(TypeItems.hoverboard)! : kind).duration;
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
