namespace Zorvik.Engine.Core;

/// <summary>
/// The enabled components of one kind (renderers, cameras, colliders, canvases...), kept by the world so that
/// systems and hosts iterate them without searching the tree. Components add themselves when enabled and
/// remove themselves when disabled. Order is not kept.
/// </summary>
public sealed class ComponentSet<T> : IComponentSet where T : Component
{
    private readonly List<T> _items;
    private readonly Dictionary<T, int> _index;

    internal ComponentSet(int capacity)
    {
        _items = new List<T>(capacity);
        _index = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
    }

    public int Count => _items.Count;
    public T this[int i] => _items[i];
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public void Add(T item)
    {
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    void IComponentSet.Reserve(int count)
    {
        _items.EnsureCapacity(count);
        _index.EnsureCapacity(count);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out int i)) return;
        int last = _items.Count - 1;
        if (i != last)
        {
            var moved = _items[last];
            _items[i] = moved;
            _index[moved] = i;
        }
        _items.RemoveAt(last);
    }
}
