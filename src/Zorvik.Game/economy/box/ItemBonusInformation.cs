using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.economy.box;

/// <summary>On a prize template of the mystery box: which entry of the prize names and notes describes it
/// (coins, keys, hoverboard, head start, score booster) and the range of amounts it gives.</summary>
public sealed class ItemBonusInformation : Component
{
    public int codeItem;
    public int indexInfo;
    /// <summary>The lowest (x) and highest (y) amount.</summary>
    public Vector2 valueItem;
}
