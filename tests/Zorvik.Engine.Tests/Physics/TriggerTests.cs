/*
 * Checks when trigger overlaps are reported, and to whom. The tests place a trigger and another
 * collider, change the scene between calls to Run, and read the logs of both sides; a change shows
 * up in the logs only after a later Run.
 */
using System.Numerics;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Trigger_fires_once_per_entry_and_again_after_reentering(bool triggerOnBody, bool kinematic)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), trigger: !triggerOnBody);
        var body = scene.Body("hero", Vector3.Zero, Vector3.One, gravity: false, kinematic: kinematic);
        // Exactly one of the two colliders is the trigger, and the events must be the same
        // whichever side it is on.
        body.GetComponent<BoxCollider>()!.IsTrigger = triggerOnBody;
        var heroLog = PhysicsScene.Log(body);
        var zoneLog = PhysicsScene.Log(zone);

        // In, stay, out the far side, then back in and out the near side.
        float[] path = [5f, 5.2f, 4.8f, 5f, 10f, 5.5f, 0f];
        var counts = new List<(int Enter, int Exit)>();
        foreach (var z in path)
        {
            body.Position = new Vector3(0f, 0f, z);
            scene.Run(3);
            // The counts are running totals, so the three moves within the zone must leave (1, 0)
            // unchanged.
            counts.Add((heroLog.Count("trigger", "zone"), heroLog.Count("trigger-exit", "zone")));
        }

        Assert.Equal([(1, 0), (1, 0), (1, 0), (1, 0), (1, 1), (2, 1), (2, 2)], counts);
        Assert.Equal(heroLog.Events.Count, zoneLog.Events.Count);
        Assert.Equal(2, zoneLog.Count("trigger", "hero"));
        Assert.Empty(heroLog.Of("enter"));
    }

    /// <summary>
    /// The two boxes overlap fully, but neither has a Rigidbody, and without one no trigger event
    /// is raised.
    /// </summary>
    [Fact]
    public void Trigger_among_scenery_alone_fires_nothing()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, Vector3.One * 2f, trigger: true);
        var wall = scene.Box("wall", Vector3.Zero, Vector3.One);

        scene.Run(5);

        Assert.Empty(PhysicsScene.Log(zone).Events);
        Assert.Empty(PhysicsScene.Log(wall).Events);
    }

    [Fact]
    public void Deactivated_trigger_ends_the_overlap_for_the_body()
    {
        var scene = new PhysicsScene();
        var coin = scene.Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        var body = scene.Body("hero", Vector3.Zero, Vector3.One, gravity: false, kinematic: true);
        scene.Run(2);

        coin.GameObject.SetActive(false);
        // The steps between the switches matter: the overlap has to be seen as ended before
        // reactivation can count as a new entry.
        scene.Run(2);
        coin.GameObject.SetActive(true);
        scene.Run(2);

        var log = PhysicsScene.Log(body);
        Assert.Equal(["trigger:coin", "trigger-exit:coin", "trigger:coin"], log.Events.Select(e => $"{e.Kind}:{e.Other}"));
        Assert.Equal(2, PhysicsScene.Log(coin).Count("trigger", "hero"));
        // The exit goes to the body alone; the coin is inactive at that moment and logs only its
        // two entries.
        Assert.Equal(0, PhysicsScene.Log(coin).Count("trigger-exit", "hero"));
    }
}
