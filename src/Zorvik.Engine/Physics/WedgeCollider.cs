using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A wedge: the box of <see cref="BoxCollider.Size"/> around <see cref="BoxCollider.Center"/> in the object's
/// local space, cut by a slope that rises from its bottom at the local -Z end to its full height at the local +Z
/// end, as a ramp up onto something. Turn it only in quarter turns about the vertical: in the world it is taken as the axis-aligned box
/// around it, rising along the horizontal axis its local +Z points along most.
/// <para>Against another box it stands as the part of itself under that box, as high as the slope reaches under
/// the box's end nearest the top. So a body it scrolls under is lifted up the slope from its foot and rests on it,
/// one contact all the way up; a body that meets it from the side meets a side as high as the slope there. A ray
/// enters it through the slope or through one of its faces.</para>
/// </summary>
public sealed class WedgeCollider : BoxCollider
{
    private int _riseAxis = 2;
    private float _riseSign = 1f;

    internal override bool FillsItsBounds => false;

    /// <summary>The foot: what lies beyond it meets the slope, not a face.</summary>
    internal override OpenSide Open => new(_riseAxis, -_riseSign);

    protected override Bounds ComputeBounds(in Matrix4x4 m)
    {
        // The local +Z axis through the matrix: the horizontal way the slope rises.
        float x = m.M31, z = m.M33;
        _riseAxis = MathF.Abs(x) > MathF.Abs(z) ? 0 : 2;
        _riseSign = (_riseAxis == 0 ? x : z) >= 0f ? 1f : -1f;
        return base.ComputeBounds(m);
    }

    internal override Bounds PartFacing(in Bounds bounds, in Bounds other)
    {
        float length = BoxContact.Component(bounds.Size, _riseAxis);
        float foot = _riseSign > 0f ? BoxContact.Component(bounds.Min, _riseAxis) : BoxContact.Component(bounds.Max, _riseAxis);
        float reach = _riseSign > 0f ? BoxContact.Component(other.Max, _riseAxis) : BoxContact.Component(other.Min, _riseAxis);
        float risen = length > 0f ? Math.Clamp((reach - foot) * _riseSign / length, 0f, 1f) : 1f;
        var min = bounds.Min;
        return Bounds.FromMinMax(min, bounds.Max with { Y = min.Y + bounds.Size.Y * risen });
    }

    internal override bool RayEnter(in Bounds bounds, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        // Below the plane through the foot's bottom edge and the top's far edge: y - k u <= bottom - k foot.
        float length = BoxContact.Component(bounds.Size, _riseAxis);
        float foot = _riseSign > 0f ? BoxContact.Component(bounds.Min, _riseAxis) : BoxContact.Component(bounds.Max, _riseAxis);
        float k = length > 0f ? _riseSign * bounds.Size.Y / length : 0f;
        var slope = BoxContact.With(Vector3.UnitY, _riseAxis, -k);
        return RayClip.Enter(bounds, slope, bounds.Min.Y - k * foot, origin, dir, out distance, out normal);
    }
}
