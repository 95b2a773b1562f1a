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
        // The polygon must turn the same way at every corner; its sides then face inward by that sign.
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var turn = Cross(to - from, corners[(i + 2) % corners.Length] - to);
            if (MathF.Abs(turn) < 1e-3f) return;
            if (sign == 0f) sign = MathF.Sign(turn);
            else if (MathF.Sign(turn) != sign) return;
        }

        Span<Edge> edges = stackalloc Edge[4];
        for (var i = 0; i < corners.Length; i++) edges[i] = new Edge(corners[i], corners[(i + 1) % corners.Length], sign);

        edges = edges[..corners.Length];
        for (var y = bottom; y <= top; y++)
        {
            // The run of cells along this row whose corners every side lets in.
            int from = left, to = right;
            foreach (var edge in edges) edge.Narrow(y * CellSize, ref from, ref to);
            var row = _depth.AsSpan(y * _columns, _columns);
            for (var x = from; x <= to; x++)
            {
                if (farthest < row[x]) row[x] = farthest;
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// One side of a polygon as a line function a x + b y + c, positive inside. A cell lies wholly on the inner
    /// side when its corner farthest out does, so one corner stands for the cell, and along a row the cells
    /// that side lets in are one run.
    /// </summary>
    private readonly struct Edge
    {
        private readonly float _a;
        private readonly float _b;
        private readonly float _c;

        public Edge(Vector2 from, Vector2 to, float sign)
        {
            var along = to - from;
            _a = -sign * along.Y;
            _b = sign * along.X;
            // The cell's corner at (x, y) plus the offset that lowers the function most, less the slack.
            _c = -(_a * from.X + _b * from.Y) + MathF.Min(_a, 0f) * CellSize + MathF.Min(_b, 0f) * CellSize - EdgeSlack * along.Length();
        }

        /// <summary>Narrows a run of cells of the row whose corner is at height <paramref name="y"/> to those this side lets in.</summary>
        public void Narrow(float y, ref int from, ref int to)
        {
            // a x + rest >= 0 for the cell's corner x = column * CellSize.
            var rest = _b * y + _c;
            if (_a > 0f) from = Math.Max(from, (int)MathF.Ceiling(-rest / (_a * CellSize)));
            else if (_a < 0f) to = Math.Min(to, (int)MathF.Floor(-rest / (_a * CellSize)));
            else if (rest < 0f) to = from - 1;
        }
    }
}
