using System.Runtime.CompilerServices;

namespace Zorvik.Engine.UI;

/// <summary>
/// Which way the world's interface reads. For a right-to-left language every canvas lays out mirrored, as
/// desktop toolkits do: what sits at the left sits at the right, rows run from the right, left-aligned text
/// aligns right and horizontal fills and sliders grow from the right. Pictures and text themselves are not
/// flipped, and a subtree marked <see cref="KeepLeftToRight"/> (a hint that shows which way to swipe) moves to
/// its mirrored place as a block without being mirrored inside.
/// </summary>
public sealed class UiDirection
{
    private static readonly ConditionalWeakTable<World, UiDirection> ByWorld = new();

    private UiDirection()
    {
    }

    public static UiDirection Of(World world) => ByWorld.GetValue(world, static _ => new UiDirection());

    public bool RightToLeft { get; set; }
}
