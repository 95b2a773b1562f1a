using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Center"/> in the object's local space. Its world bounds are
/// the axis-aligned box around the transformed box, so a rotated box takes the room of its corners.
/// </summary>
public class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateBounds(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; InvalidateBounds(); }
    }

    protected override Bounds ComputeBounds(in Matrix4x4 m)
    {
        // The world extents of a transformed box are the local extents through the absolute matrix.
        var center = Vector3.Transform(_center, m);
        var e = Vector3.Abs(_size) * 0.5f;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return Bounds.FromMinMax(center - extents, center + extents);
    }
}
