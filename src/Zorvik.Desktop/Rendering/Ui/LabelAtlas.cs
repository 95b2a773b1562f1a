namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// The pictures of the interface's labels, kept side by side on a few shared textures (pages), so that labels
/// drawn one after another go to the card as one draw instead of one each. A repainted picture keeps its place
/// while it fits there; otherwise it moves to wherever there is room, a page being laid out afresh or a new one
/// opened (as big as the picture needs) when there is none. A picture too big for any page is refused and keeps a texture of its own.
/// </summary>
public sealed class LabelAtlas : IDisposable
{
    private const int FirstPageSize = 1024;
    private const int MaxPageSize = 4096;

    private readonly List<AtlasPage> _pages = [];

    /// <summary>
    /// Stores a picture of <paramref name="width"/> x <paramref name="height"/> straight-alpha pixels for the
    /// owner of <paramref name="slot"/> (null before its first picture); the slot it now lies in, or null when
    /// it is too big for the atlas.
    /// </summary>
    public AtlasSlot? Store(AtlasSlot? slot, ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (!ShelfPacker.Fits(width, height, MaxPageSize))
        {
            Free(slot);
            return null;
        }

        if (slot?.Page is { } page && width <= slot.RoomWidth && height <= slot.RoomHeight)
        {
            SetPixels(slot, pixels, width, height);
            page.Update(slot);
            return slot;
        }

        Free(slot);
        var fresh = new AtlasSlot();
        SetPixels(fresh, pixels, width, height);
        foreach (var existing in _pages)
        {
            if (existing.TryAdd(fresh)) return fresh;
        }

        var size = FirstPageSize;
        while (!ShelfPacker.Fits(width, height, size)) size *= 2;
        var opened = new AtlasPage(size);
        _pages.Add(opened);
        opened.TryAdd(fresh);
        return fresh;
    }

    /// <summary>Gives up the place of <paramref name="slot"/>; a page left without pictures lets its texture go.</summary>
    public void Free(AtlasSlot? slot)
    {
        if (slot?.Page is not { } page) return;
        page.Remove(slot);
        if (!page.IsEmpty) return;
        page.Dispose();
        _pages.RemoveSame(page);
    }

    private static void SetPixels(AtlasSlot slot, ReadOnlySpan<uint> pixels, int width, int height)
    {
        slot.Pixels = pixels.ToArray();
        slot.Width = width;
        slot.Height = height;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}
