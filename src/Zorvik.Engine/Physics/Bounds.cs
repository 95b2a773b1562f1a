using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// An axis-aligned box in world space, kept as its two corners. Faces count as inside: a point on a face is
/// contained, and two boxes that share a face intersect.
/// </summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    private readonly Vector3 _min;
    private readonly Vector3 _max;

    /// <summary>A box around <paramref name="center"/>; a negative size counts as its absolute value.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        var extents = Vector3.Abs(size) * 0.5f;
        _min = center - extents;
        _max = center + extents;
    }

    private Bounds(Vector3 min, Vector3 max, bool _)
    {
        _min = min;
        _max = max;
    }

    /// <summary>The box between two corners, given in any order.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new(Vector3.Min(min, max), Vector3.Max(min, max), true);

    public Vector3 Center => (_min + _max) * 0.5f;
    public Vector3 Size => _max - _min;
    public Vector3 Extents => (_max - _min) * 0.5f;
    public Vector3 Min => _min;
    public Vector3 Max => _max;

    public bool Contains(Vector3 point) =>
        point.X >= _min.X && point.X <= _max.X &&
        point.Y >= _min.Y && point.Y <= _max.Y &&
        point.Z >= _min.Z && point.Z <= _max.Z;

    public bool Intersects(Bounds other) =>
        _min.X <= other._max.X && _max.X >= other._min.X &&
        _min.Y <= other._max.Y && _max.Y >= other._min.Y &&
        _min.Z <= other._max.Z && _max.Z >= other._min.Z;

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, _min, _max);

    /// <summary>The same box moved by <paramref name="offset"/>.</summary>
    public Bounds Translated(Vector3 offset) => new(_min + offset, _max + offset, true);

    /// <summary>The box grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expanded(float amount) => new(_min - new Vector3(amount), _max + new Vector3(amount), true);

    /// <summary>The smallest box holding both.</summary>
    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(_min, other._min), Vector3.Max(_max, other._max), true);

    public bool Equals(Bounds other) => _min == other._min && _max == other._max;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(_min, _max);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Center {Center}, Size {Size}";
}
