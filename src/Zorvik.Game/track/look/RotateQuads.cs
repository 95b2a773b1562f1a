using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.track.look;

/// <summary>A decoration that spins about its own z axis, <see cref="speedRotate"/> degrees per second of game
/// time (it stands still while the game is paused).</summary>
public sealed class RotateQuads : Component
{
    public float speedRotate = 100f;

    protected override void FixedUpdate()
    {
        float radians = speedRotate * Time.FixedDeltaTime * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
