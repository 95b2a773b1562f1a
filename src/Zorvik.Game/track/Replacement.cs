using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>Shows the replacement of a pick-up or obstacle that does not appear on this pass, and starts
/// what it carries.</summary>
internal static class Replacement
{
    public static void Show(GameObject? other)
    {
        if (!other)
            return;
        other.SetActive(true);
        BarrierController? barrier = other.GetComponent<BarrierController>();
        if (barrier is not null)
        {
            barrier.CallStart();
            return;
        }
        ItemInformation? item = other.GetComponent<ItemInformation>();
        if (item is not null)
        {
            item.CallStart();
            return;
        }
        // A plain container: each child is a pick-up of its own.
        for (int i = 0; i < other.Transform.ChildCount; i++)
        {
            GameObject child = other.Transform.GetChild(i).GameObject;
            child.SetActive(true);
            child.GetComponent<ItemInformation>()?.CallStart();
        }
    }
}
