using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Game.economy.heroes;

/// <summary>Spins a board thumbnail about its own z axis while its row is selected; stopped, it rests at its starting angle.</summary>
public sealed class RotateZModels : Component
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100f;
    public bool startStatus;
    public Vector3 originAngle;

    public void StartRotate() => startStatus = true;

    public void StopRotate()
    {
        startStatus = false;
        Transform.LocalRotation = Euler.ToQuaternion(originAngle);
    }

    protected override void FixedUpdate()
    {
        if (!startStatus) return;
        float radians = speedRotate * Time.FixedDeltaTime * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
