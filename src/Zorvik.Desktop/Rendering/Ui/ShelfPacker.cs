namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Places rectangles in a square on shelves: rows as tall as the first rectangle put on them, filled left to
/// right. Every rectangle keeps one clear pixel from its neighbours and from the square's edges, so that a
/// smoothed sample at a picture's border reads clear pixels, as it would at the border of a texture of its own.
/// Space given up by a picture is not taken again until everything is placed afresh.
/// </summary>
internal sealed class ShelfPacker(int size)
{
    private const int Gap = 1;

    private readonly List<(int Y, int Height, int NextX)> _shelves = [];
    private int _bottom = Gap;

    public int Size => size;

    /// <summary>Whether a picture of this size could go into an empty square of <paramref name="size"/>.</summary>
    public static bool Fits(int width, int height, int size) => width + 2 * Gap <= size && height + 2 * Gap <= size;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        // The lowest shelf the picture fits on wastes the least height.
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height > shelf.Height || shelf.NextX + width + Gap > size) continue;
            if (best < 0 || shelf.Height < _shelves[best].Height) best = i;
        }

        if (best < 0)
        {
            if (_bottom + height + Gap > size || Gap + width + Gap > size)
            {
                x = y = 0;
                return false;
            }

            _shelves.Add((_bottom, height, Gap));
            _bottom += height + Gap;
            best = _shelves.Count - 1;
        }

        var chosen = _shelves[best];
        x = chosen.NextX;
        y = chosen.Y;
        _shelves[best] = chosen with { NextX = chosen.NextX + width + Gap };
        return true;
    }
}
