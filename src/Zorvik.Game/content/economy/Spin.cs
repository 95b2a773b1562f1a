using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.content.economy;

/// <summary>Turns a showpiece slowly about the vertical, with a gentle bob: the box and prizes on their stage.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 45f;
    public float bob = 0.08f;
    private float baseY;
    private float time;

    protected override void Start() => baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * degreesPerSecond * MathF.PI / 180f);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = baseY + MathF.Sin(time * 2.4f) * bob };
    }
}
