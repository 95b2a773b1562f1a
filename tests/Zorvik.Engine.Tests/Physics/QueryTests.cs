/*
 * Checks the questions that can be put to the physics world directly: rays, sphere overlaps and
 * box checks, with their layer masks and trigger switch. Several tests share the row of boxes
 * built by Row, while the others build a scene for one special case. Queries go through
 * scene.Physics and need no step beforehand, as the tests on the row never call Run.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class QueryTests
{
    // Layers of a game's kind: the engine itself names none but the default.
    private const int Hero = 8, Barrier = 9, Terrain = 10;

    /// <summary>
    /// Each near face lies 0.5 before its centre, so a ray from the origin along +Z meets them at
    /// 4.5, 7.5, 9.5 and 14.5.
    /// </summary>
    private static PhysicsScene Row()
    {
        // Along +Z: a barrier at 5, a trigger at 8, a default box at 10 and terrain at 15, each 1 unit deep.
        var scene = new PhysicsScene();
        scene.Box("barrier", new Vector3(0f, 0f, 5f), Vector3.One, layer: Barrier);
        scene.Box("pickup", new Vector3(0f, 0f, 8f), Vector3.One, trigger: true);
        scene.Box("crate", new Vector3(0f, 0f, 10f), Vector3.One);
        scene.Box("road", new Vector3(0f, 0f, 15f), Vector3.One, layer: Terrain);
        return scene;
    }

    [Theory]
    [InlineData(Layers.AllMask, false, "barrier", 4.5f)]
    [InlineData(1 << Layers.Default, false, "crate", 9.5f)]
    [InlineData(1 << Layers.Default, true, "pickup", 7.5f)]
    [InlineData((1 << Terrain) | (1 << Layers.Default), false, "crate", 9.5f)]
    [InlineData(1 << Terrain, false, "road", 14.5f)]
    public void Ray_returns_the_nearest_hit_on_the_masked_layers(int mask, bool triggers, string expected, float distance)
    {
        var scene = Row();

        // The direction is 3 long on purpose: the distance must come back in world units, not in
        // multiples of the vector.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit, layerMask: mask, hitTriggers: triggers));

        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(1 << Hero, float.PositiveInfinity)]
    [InlineData(Layers.AllMask, 4f)]
    public void Ray_misses_what_is_masked_out_or_out_of_reach(int mask, float maxDistance)
    {
        // No box is on the Hero layer, and a reach of 4 ends before the barrier's face at 4.5.
        var scene = Row();
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance, mask));
    }

    [Fact]
    public void Ray_from_inside_a_box_sees_what_lies_beyond_it()
    {
        var scene = new PhysicsScene();
        scene.Box("hero", Vector3.Zero, Vector3.One);
        scene.Box("ground", new Vector3(0f, -3f, 0f), new Vector3(10f, 1f, 10f));

        // The ray starts inside the hero box, which must not count as a hit. From y = 0.1 down to
        // the ground's top at -2.5 is 2.6.
        Assert.True(scene.Physics.Raycast(new Vector3(0.2f, 0.1f, 0f), -Vector3.UnitY, out var hit));

        Assert.Equal("ground", hit.GameObject.Name);
        Assert.Equal(2.6f, hit.Distance, 1e-4f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Moved_parents_carry_their_colliders_to_where_queries_find_them()
    {
        var scene = new PhysicsScene();
        var segment = scene.World.CreateObject("segment");
        scene.Box("barrier", new Vector3(0f, 0f, 20f), Vector3.One, segment.Transform);
        var hits = new List<float>();

        scene.Run(4, () =>
        {
            segment.Transform.Position += new Vector3(0f, 0f, -4f);
            // Cast in the same callback as the move, so the query must already see the parent's
            // new position.
            scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
            hits.Add(hit.Distance);
        });

        Assert.Equal([15.5f, 11.5f, 7.5f, 3.5f], hits);
        var near = new List<Collider>();
        Assert.Equal(1, scene.Physics.OverlapSphere(new Vector3(0f, 0f, 1f), 3f, near));
        Assert.True(scene.Physics.CheckBox(new Bounds(new Vector3(0f, 0f, 4f), Vector3.One), Layers.AllMask));
        // The barrier now stands at z = 4. It was at 8 before the last move, so a hit here would
        // mean a stale position.
        Assert.False(scene.Physics.CheckBox(new Bounds(new Vector3(0f, 0f, 8f), Vector3.One), Layers.AllMask));
    }

    [Theory]
    [InlineData(1.5f, Layers.AllMask, true, new string[0])]
    [InlineData(2.5f, Layers.AllMask, true, new[] { "barrier", "pickup" })]
    [InlineData(3f, Layers.AllMask, true, new[] { "barrier", "pickup", "crate" })]
    [InlineData(3f, Layers.AllMask, false, new[] { "barrier", "crate" })]
    [InlineData(3f, 1 << Barrier, true, new[] { "barrier" })]
    public void Sphere_overlap_finds_the_boxes_within_its_radius(float radius, int mask, bool triggers, string[] expected)
    {
        var scene = Row();
        // The list starts with a null entry, which the query has to clear: left in place, it would
        // break the name lookup below.
        var results = new List<Collider> { null! };

        // From (0, 2, 7) the nearest points are about 1.58 away on the pickup, 2.12 on the barrier
        // and 2.92 on the crate, which is why radii of 1.5, 2.5 and 3 separate them.
        int count = scene.Physics.OverlapSphere(new Vector3(0f, 2f, 7f), radius, results, mask, triggers);

        Assert.Equal(expected.Length, count);
        Assert.Equal(expected.Order(), results.Select(c => c.GameObject.Name).Order());
    }
}
