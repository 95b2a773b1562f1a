using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.economy.heroes;

/// <summary>The sale badge of a hero or board template, shown on its row and in the detail area; a
/// template without one is not on sale.</summary>
public sealed class SaleBadge : Component
{
    public Sprite? iconSale;

    public static Sprite? Of(GameObject template) => template.GetComponent<SaleBadge>()?.iconSale;
}
