using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Desktop.Demo;

/// <summary>Bounces its object up and down and turns it slowly, so the runner in the demo looks alive.</summary>
public sealed class Bobbing : Component
{
    private Vector3 _origin;

    public float Height { get; set; } = 0.4f;

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)Time.Time;
        Transform.LocalPosition = _origin + new Vector3(0, MathF.Abs(MathF.Sin(t * 3f)) * Height, 0);
    }
}
