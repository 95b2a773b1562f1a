/*
 * Checks landing, side contacts, fast motion, triggers, queries and sleep on small hand-placed
 * worlds. The motion tests step a host built with 0.02 s and read a ContactLog on the moving body,
 * while the query tests call the physics world directly without running a frame. Expected numbers
 * follow from box centres and half sizes, so changing a size or position in a test means working
 * them out again. Contact normals point from the other collider towards the body that logs them.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Inside this class the name hides the namespace's ContactLog, so tests here get this simpler
    /// record, which only bodies made by Body carry.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public readonly List<(string Other, List<ContactPoint> Contacts)> Enters = new();
        public int Exits;
        public readonly List<string> Triggers = new();
        // The collision record is reused after the callback, so the log keeps copies.
        protected internal override void OnCollisionEnter(Collision collision) => Enters.Add((collision.GameObject.Name, collision.Contacts.ToList()));
        protected internal override void OnCollisionExit(Collision collision) => Exits++;
        protected internal override void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.GameObject.Name);
        protected internal override void OnTriggerExit(Collider other) => Triggers.Add("exit " + other.GameObject.Name);
    }

    private static GameObject Box(World w, string name, Vector3 at, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var go = w.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = at;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The collider is a unit cube, and the 0.5 in the expected positions below is its half size.
    /// The object is named "body" every time, so logs cannot tell two of them apart by name.
    /// </summary>
    private static (GameObject Go, Rigidbody Body, ContactLog Log) Body(World w, Vector3 at, bool gravity = true, bool kinematic = false)
    {
        var go = w.CreateObject("body");
        go.Transform.Position = at;
        var log = go.AddComponent<ContactLog>();
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        rb.IsKinematic = kinematic;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        return (go, rb, log);
    }

    [Fact]
    public void AFallingBoxLandsOnTheFloorWithABottomFaceContactAndRests()
    {
        var host = TestWorlds.Host(0.02f);
        Box(host.World, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var (go, body, log) = Body(host.World, new Vector3(0.3f, 3, 0));
        host.RunSeconds(2f);
        // The floor's top is at -0.5 + 0.5 = 0, so a resting unit box has its centre at 0.5.
        Assert.Equal(0.5f, go.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // Exactly one enter, and no exit further down, shows that resting does not flicker between
        // touching and apart.
        var hit = Assert.Single(log.Enters);
        Assert.Equal("floor", hit.Other);
        // Points at height 0 with upward normals place the contact on the floor's top; the
        // sideways start at x = 0.3 must not tilt them.
        Assert.All(hit.Contacts, p =>
        {
            Assert.Equal(0f, p.Point.Y, 3);
            Assert.Equal(Vector3.UnitY, p.Normal);
        });
        Assert.Equal(0, log.Exits);
    }

    [Fact]
    public void ABoxMovedSidewaysIntoAWallGetsASideContactAndStops()
    {
        var host = TestWorlds.Host(0.02f);
        Box(host.World, "wall", new Vector3(3, 0, 0), new Vector3(0.2f, 4, 4));
        var (go, body, log) = Body(host.World, Vector3.Zero, gravity: false);
        body.Velocity = new Vector3(5, 0, 0);
        host.RunSeconds(1f);
        // Wall centre minus half its thickness minus the body's half size gives 2.4, where the
        // centre must stop.
        Assert.Equal(3f - 0.1f - 0.5f, go.Transform.Position.X, 3);
        var hit = Assert.Single(log.Enters);
        Assert.Equal(-Vector3.UnitX, hit.Contacts[0].Normal);
        Assert.All(hit.Contacts, p => Assert.Equal(2.9f, p.Point.X, 3));
        // Backing off at 5 units per second for 0.2 s opens a gap of about 1 unit, which must end
        // the contact with a single exit.
        body.Velocity = new Vector3(-5, 0, 0);
        host.RunSeconds(0.2f);
        Assert.Equal(1, log.Exits);
    }

    [Fact]
    public void AFastBodyDoesNotTunnelThroughAThinCollider()
    {
        var host = TestWorlds.Host(0.02f);
        Box(host.World, "sheet", new Vector3(0, 0, 5), new Vector3(4, 4, 0.1f));
        var (go, body, log) = Body(host.World, Vector3.Zero, gravity: false);
        // At 4 units per step the centre would go from 4 to 8, so the body would span 3.5 to 4.5
        // and then 7.5 to 8.5. The sheet, from 4.95 to 5.05, overlaps neither, so testing end
        // positions alone would miss it.
        body.Velocity = new Vector3(0, 0, 200); // 4 units per step
        host.RunSeconds(0.5f);
        Assert.True(go.Transform.Position.Z < 5f);
        Assert.Single(log.Enters);
    }

    [Fact]
    public void AColliderMovedByItsParentRunsIntoAStandingBodyFaceFirst()
    {
        var host = TestWorlds.Host(0.02f);
        var segment = host.World.CreateObject("segment");
        var barrier = Box(host.World, "barrier", new Vector3(0, 0, 10), new Vector3(2, 2, 0.3f), Layers.Barrier);
        barrier.Transform.SetParent(segment.Transform);
        var (_, _, log) = Body(host.World, Vector3.Zero, gravity: false, kinematic: true);
        // The gap is 9.85 - 0.5 = 9.35, so moves of 0.5 close it on the 19th pass. The limit of 60
        // keeps a missed contact from looping forever, and stopping at the first enter keeps the
        // barrier from being pushed on through the body.
        for (int i = 0; i < 60 && log.Enters.Count == 0; i++)
        {
            segment.Transform.Position += new Vector3(0, 0, -0.5f); // the track scrolls towards the hero
            host.RunFrame();
        }
        var hit = Assert.Single(log.Enters);
        Assert.Equal(-Vector3.UnitZ, hit.Contacts[0].Normal); // met on the body's front face
    }

    [Fact]
    public void TriggersFireOncePerEntry()
    {
        var host = TestWorlds.Host(0.02f);
        Box(host.World, "coin", new Vector3(0, 0, 3), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        var (go, body, log) = Body(host.World, Vector3.Zero, gravity: false);
        // The boxes overlap while the body's centre is between 2.25 and 3.75. Three seconds at
        // speed 2 carry it about 6 units, right through the coin, and the reversed run brings it
        // back through, giving two full visits.
        body.Velocity = new Vector3(0, 0, 2);
        host.RunSeconds(3f);
        body.Velocity = new Vector3(0, 0, -2);
        host.RunSeconds(3f);
        Assert.Equal(["enter coin", "exit coin", "enter coin", "exit coin"], log.Triggers);
        Assert.Empty(log.Enters);
        _ = go;
    }

    [Fact]
    public void ADisabledTriggerLeavesWithoutAnExit()
    {
        var host = TestWorlds.Host(0.02f);
        var coin = Box(host.World, "coin", Vector3.Zero, Vector3.One, trigger: true);
        var (_, _, log) = Body(host.World, Vector3.Zero, gravity: false, kinematic: true);
        host.RunFrames(3);
        coin.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(["enter coin"], log.Triggers);
    }

    [Fact]
    public void RaycastsFindTheNearestColliderOnTheMaskedLayers()
    {
        // No frame is run in this test, so the queries must find colliders as soon as they are
        // placed.
        var host = TestWorlds.Host();
        var w = host.World;
        Box(w, "near-hero", new Vector3(0, -1, 0), Vector3.One, Layers.Hero);
        Box(w, "ground", new Vector3(0, -3, 0), new Vector3(5, 1, 5), Layers.Terrain);
        Box(w, "deep", new Vector3(0, -10, 0), new Vector3(5, 1, 5), Layers.Terrain);
        Box(w, "zone", new Vector3(0, -2, 0), Vector3.One, Layers.Terrain, trigger: true);
        // The mask is looked up by name, so the string has to match the name of the layer behind
        // Layers.Terrain.
        int terrain = Layers.GetMask("QRX-Terrain");
        // The mask drops near-hero, and zone is passed over because triggers are not hit by
        // default. That leaves the ground, whose top at -3 + 0.5 gives the distance 2.5; deep lies
        // behind it.
        Assert.True(w.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out var hit, layerMask: terrain));
        Assert.Equal("ground", hit.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // Without a mask the hero layer counts as well, so the nearer box wins.
        Assert.True(w.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out hit));
        Assert.Equal("near-hero", hit.GameObject.Name);
        // The reach of 2 ends before the ground at 2.5, and the zone at 1.5 is still ignored as a
        // trigger.
        Assert.False(w.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out _, 2f, terrain));
        Assert.True(w.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out hit, layerMask: terrain, hitTriggers: true));
        Assert.Equal("zone", hit.GameObject.Name);
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitY, out _));
    }

    [Fact]
    public void SphereOverlapAndBoxCheckSeeOnlyWhatTheyTouch()
    {
        var w = TestWorlds.Create();
        Box(w, "a", new Vector3(2, 0, 0), Vector3.One, Layers.Barrier);
        Box(w, "b", new Vector3(6, 0, 0), Vector3.One, Layers.Barrier);
        var found = new List<Collider>();
        // The near face of a is at x = 1.5, just within the radius of 1.6, although its centre at
        // 2 is outside. So the overlap is measured to the box and not to its centre.
        Assert.Equal(1, w.Physics.OverlapSphere(Vector3.Zero, 1.6f, found, Layers.GetMask("QRX-Barrier")));
        Assert.Equal("a", found[0].GameObject.Name);
        Assert.True(w.Physics.CheckBox(new Bounds(new Vector3(5.8f, 0, 0), Vector3.One)));
        // This box sits in the gap between a, which ends at 2.5, and b, which starts at 5.5.
        Assert.False(w.Physics.CheckBox(new Bounds(new Vector3(4, 0, 0), Vector3.One)));
    }

    [Fact]
    public void ASleepingBodyStandsStillUntilWoken()
    {
        var host = TestWorlds.Host(0.02f);
        var (go, body, _) = Body(host.World, new Vector3(0, 5, 0));
        // Gravity is on for this body, so staying at height 5 for half a second is due to sleep
        // alone.
        body.Sleep();
        host.RunSeconds(0.5f);
        Assert.Equal(5f, go.Transform.Position.Y, 4);
        body.AddForce(new Vector3(0, 2, 0), ForceMode.VelocityChange);
        // Checked before the next frame, so AddForce itself has to wake the body, not the step
        // that follows.
        Assert.False(body.IsSleeping);
        host.RunSeconds(0.1f);
        Assert.NotEqual(5f, go.Transform.Position.Y);
    }
}
