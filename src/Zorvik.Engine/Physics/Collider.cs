using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>A shape that takes part in contacts (solid) or only reports overlaps (trigger).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
