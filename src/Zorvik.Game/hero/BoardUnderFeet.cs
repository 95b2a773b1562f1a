using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.hero;

/// <summary>
/// Keeps the bone that carries the ridden board under the figure's soles every frame, after the clip has
/// posed the legs: the board rises with the tucked feet of a jump, turns with the body in a tumble and tips
/// with the knees in a lean, so it never stays on the ground while the hero is in the air.
/// </summary>
public sealed class BoardUnderFeet : Component
{
    /// <summary>The bone the board hangs on, a child of this object.</summary>
    public Transform? feet;
    /// <summary>The figure's root bone, whose turn the board follows.</summary>
    public Transform? model;
    public Transform? soleLeft;
    public Transform? soleRight;
    /// <summary>How high a board's deck stands over its own origin.</summary>
    public float deckTop;

    // After the clips have posed the legs this frame.
    protected override void LateUpdate()
    {
        if (!feet || !model || !soleLeft || !soleRight) return;
        var root = Transform;
        var left = root.InverseTransformPoint(soleLeft.Position);
        var right = root.InverseTransformPoint(soleRight.Position);
        var turn = model.LocalRotation;
        // The board banks with the line from one sole to the other, seen in the figure's own frame.
        var across = Vector3.Transform(right - left, Quaternion.Inverse(turn));
        var bank = MathF.Atan2(across.Y, across.X);
        var rotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bank);
        feet.LocalRotation = rotation;
        feet.LocalPosition = (left + right) / 2f - Vector3.Transform(new Vector3(0f, deckTop, 0f), rotation);
    }
}
