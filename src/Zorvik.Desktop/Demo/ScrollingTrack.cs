using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Desktop.Demo;

/// <summary>Moves its children toward the camera and puts each one that passes behind it back at the far end.</summary>
public sealed class ScrollingTrack : Component
{
    public float Speed { get; set; } = 12f;

    /// <summary>Length of the loop the children travel along Z.</summary>
    public float Length { get; set; } = 120f;

    /// <summary>Z behind the camera at which a child goes back to the far end.</summary>
    public float BehindZ { get; set; } = -12f;

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        foreach (var child in Transform.Children)
        {
            var p = child.LocalPosition - new Vector3(0, 0, step);
            if (p.Z < BehindZ) p.Z += Length;
            child.LocalPosition = p;
        }
    }
}
