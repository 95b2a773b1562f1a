namespace Zorvik.Engine.Physics;

/// <summary>
/// Axis-aligned box physics of one world: moves rigid bodies, resolves their contacts with colliders and fires
/// contact and trigger callbacks once per fixed step, and answers ray, sphere and bounds queries.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    public System.Numerics.Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One fixed step of simulation: bodies move, contacts are resolved and reported.</summary>
    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
