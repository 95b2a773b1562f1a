namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The order a view's objects are drawn in, by one number each, smallest first. Objects are sorted through
/// their positions in the list, so the large records themselves are never moved.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Room for depths in a key: the depths of a view differ by far less.</summary>
    public const double DepthSpan = 1e7;

    /// <summary>Room for a look's number and its objects' depths in a key.</summary>
    public const double LookSpan = 1e12;

    private double[] _keys = new double[256];
    private int[] _indices = new int[256];

    /// <summary>Positions in the list last sorted, in drawing order.</summary>
    public int[] Indices => _indices;

    public void Sort<T>(List<T> items, Func<T, double> key)
    {
        if (_keys.Length < items.Count)
        {
            _keys = new double[Math.Max(items.Count, _keys.Length * 2)];
            _indices = new int[_keys.Length];
        }

        for (var i = 0; i < items.Count; i++)
        {
            _keys[i] = key(items[i]);
            _indices[i] = i;
        }

        Array.Sort(_keys, _indices, 0, items.Count);
    }
}
