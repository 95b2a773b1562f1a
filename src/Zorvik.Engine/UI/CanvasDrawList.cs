namespace Zorvik.Engine.UI;

/// <summary>
/// What a canvas shows this frame, in drawing order (the first item is drawn first). The host keeps one list per
/// canvas and passes it to <see cref="Canvas.BuildDrawList"/> every frame; the list reuses its storage, so building
/// it allocates nothing once it has grown to the page.
/// </summary>
public sealed class CanvasDrawList
{
    private readonly List<UiDrawItem> _items = new(64);

    public IReadOnlyList<UiDrawItem> Items => _items;
    public int Count => _items.Count;
    public UiDrawItem this[int index] => _items[index];

    /// <summary>Pixels per canvas reference unit at the time the list was built.</summary>
    public float ScaleFactor { get; internal set; }
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public int SortOrder { get; internal set; }

    internal void Clear() => _items.Clear();
    internal void Add(in UiDrawItem item) => _items.Add(item);
}
