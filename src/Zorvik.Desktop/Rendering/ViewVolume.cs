using System.Numerics;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// What a camera sees, in engine space, for leaving out objects that could not show. The curved world moves
/// geometry sideways and down with the square of its distance ahead, so a box is tested where it is drawn, not
/// where it stands: far ahead the bend carries things by many units, into the view or out of it.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _position;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _slackX;
    private readonly float _slackY;
    private readonly float _far;
    private readonly Vector4 _curve;

    /// <param name="curve">The curved world's sideways and downward bend and their biases, as the world shader takes them.</param>
    public ViewVolume(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float far, Vector4 curve)
    {
        _position = position;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        // A sphere clears a side plane when its centre is this many radii beyond the plane's line at its depth.
        _slackX = MathF.Sqrt(1 + _tanX * _tanX);
        _slackY = MathF.Sqrt(1 + _tanY * _tanY);
        _far = far;
        _curve = curve;
    }

    /// <summary>
    /// Whether any of the box may be seen; <paramref name="depth"/> is its centre's distance along the view.
    /// Unless <paramref name="bent"/>, the box is drawn where it stands (a backdrop the bend leaves alone).
    /// </summary>
    public bool Sees((Vector3 Min, Vector3 Max) box, out float depth, bool bent = true)
    {
        var centre = (box.Min + box.Max) / 2;
        var radius = (box.Max - box.Min).Length() / 2;
        if (bent)
        {
            var ahead = centre.Z - _position.Z;
            var dx = MathF.Max(ahead - _curve.Z, 0f);
            var dy = MathF.Max(ahead - _curve.W, 0f);
            centre.X += _curve.X * dx * dx;
            centre.Y -= _curve.Y * dy * dy;
            // Across the box the bend differs from its centre's by at most its slope there, over the radius.
            radius += (MathF.Abs(_curve.X) * (2 * dx + radius) + MathF.Abs(_curve.Y) * (2 * dy + radius)) * radius;
        }

        var offset = centre - _position;
        depth = Vector3.Dot(offset, _forward);
        if (depth < -radius || depth - radius > _far) return false;
        if (MathF.Abs(Vector3.Dot(offset, _right)) > depth * _tanX + radius * _slackX) return false;
        return MathF.Abs(Vector3.Dot(offset, _up)) <= depth * _tanY + radius * _slackY;
    }
}
