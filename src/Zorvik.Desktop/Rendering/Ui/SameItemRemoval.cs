namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Takes an item out of a list by reference. A list's own search makes the item type's equality comparer the
/// first time it runs, which as a label's picture is let go is an allocation in the middle of a frame.
/// </summary>
internal static class SameItemRemoval
{
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }

        return false;
    }
}
