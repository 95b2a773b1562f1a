using System.Numerics;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A coarse record of how near the view is already covered: the window in cells of <see cref="CellSize"/>
/// pixels, each holding the farthest depth at which a drawn opaque triangle covers the whole cell. Objects are
/// drawn nearest first, so a figure whose screen rectangle lies wholly in cells covered nearer than the figure
/// begins cannot show a pixel, and is left out before its triangles cost anything. Every step errs towards
/// drawing: a cell counts as covered only when one convex piece of a surface (a triangle, or the quad two
/// neighbouring triangles make) holds all of it, and a covered cell's depth is that piece's farthest corner.
/// </summary>
internal sealed class OcclusionGrid
{
    public const int CellSize = 8;

    // How far inside a triangle's edges a cell's corners must lie, in pixels, so rounding never counts a cell
    // the card leaves uncovered; and how much nearer than a figure a cover must be.
    private const float EdgeSlack = 0.5f;
    private const float DepthSlack = 0.01f;

    private float[] _depth = [];
    private int _columns;
    private int _rows;

    /// <summary>Empties the grid for a view of <paramref name="viewport"/> pixels.</summary>
    public void Reset(Vector2 viewport)
    {
        _columns = Math.Max(1, (int)MathF.Ceiling(viewport.X / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(viewport.Y / CellSize));
        if (_depth.Length < _columns * _rows) _depth = new float[_columns * _rows];
        Array.Fill(_depth, float.PositiveInfinity, 0, _columns * _rows);
    }

    /// <summary>Whether everything within the window rectangle, none of it nearer than <paramref name="nearest"/>, is hidden.</summary>
    public bool Hides(Vector2 min, Vector2 max, float nearest)
    {
        var left = Math.Max(0, (int)MathF.Floor(min.X / CellSize));
        var bottom = Math.Max(0, (int)MathF.Floor(min.Y / CellSize));
        var right = Math.Min(_columns - 1, (int)MathF.Floor(max.X / CellSize));
        var top = Math.Min(_rows - 1, (int)MathF.Floor(max.Y / CellSize));
        if (left > right || bottom > top) return false;
        var limit = nearest - DepthSlack;
        for (var y = bottom; y <= top; y++)
        {
            var row = _depth.AsSpan(y * _columns, _columns);
            for (var x = left; x <= right; x++)
            {
                if (!(row[x] < limit)) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Records a drawn opaque convex polygon (three or four corners in window pixels, in order around it) none
    /// of whose points is farther than <paramref name="farthest"/>. A four-cornered one that is not convex
    /// records nothing.
    /// </summary>
    public void Cover(ReadOnlySpan<Vector2> corners, float farthest)
    {
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        var left = Math.Max(0, (int)MathF.Ceiling(min.X / CellSize));
        var bottom = Math.Max(0, (int)MathF.Ceiling(min.Y / CellSize));
        var right = Math.Min(_columns, (int)MathF.Floor(max.X / CellSize)) - 1;
        var top = Math.Min(_rows, (int)MathF.Floor(max.Y / CellSize)) - 1;
        if (left > right || bottom > top) return;
        // Edges as inward-facing lines: a point is inside by at least the slack when it is so for every edge.
        Span<Edge> edges = stackalloc Edge[4];
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var turn = Cross(to - from, corners[(i + 2) % corners.Length] - to);
            if (MathF.Abs(turn) < 1e-3f) return;
            if (sign == 0f) sign = MathF.Sign(turn);
            else if (MathF.Sign(turn) != sign) return;
            edges[i] = new Edge(from, to);
        }

        edges = edges[..corners.Length];
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var corner = new Vector2(x * CellSize, y * CellSize);
                var inside = true;
                foreach (var edge in edges)
                {
                    if (!edge.HoldsCell(corner, sign))
                    {
                        inside = false;
                        break;
                    }
                }

                if (!inside) continue;
                ref var depth = ref _depth[y * _columns + x];
                if (farthest < depth) depth = farthest;
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private readonly struct Edge(Vector2 from, Vector2 to)
    {
        private readonly Vector2 _along = to - from;
        private readonly float _slack = EdgeSlack * (to - from).Length();

        // All four corners of the cell inside; a line's distance is linear, so the corners suffice.
        public bool HoldsCell(Vector2 corner, float sign) =>
            Inside(corner, sign) && Inside(corner + new Vector2(CellSize, 0), sign) &&
            Inside(corner + new Vector2(0, CellSize), sign) && Inside(corner + new Vector2(CellSize, CellSize), sign);

        private bool Inside(Vector2 p, float sign) => sign * Cross(_along, p - from) >= _slack;
    }
}
