/*
 * Checks how solid contacts between boxes and bodies are found, resolved and reported. Each test
 * builds its own PhysicsScene, places colliders and rigid bodies, and calls Run to advance a
 * number of steps, often with a callback that moves something along the way. Afterwards it reads
 * the ContactLog entries, mainly through PhysicsScene.Log, and compares kinds, names, normals and
 * points with the geometry, together with the body's final position or velocity. Boxes are given
 * by centre and full size, so an expected face lies half a size from the centre.
 */
using System.Numerics;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Slack for contact points and resting heights. A body may settle slightly above the surface
    /// it lands on, so a unit box on a floor whose top is at 0.5 is accepted from 1 up to 1.011.
    /// </summary>
    private const float Skin = 0.011f;

    [Fact]
    public void Falling_box_lands_on_the_bottom_face_and_rests_without_firing_again()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("ground", new Vector3(0f, 0f, 0f), new Vector3(10f, 1f, 10f));
        // The ground's top is at 0.5 and the box's underside at 2.5, so it falls 2 units and must
        // rest with its centre at 1. The 150 steps leave time after the landing for an unwanted
        // second enter to show up.
        var body = scene.Body("box", new Vector3(2f, 3f, 1f), Vector3.One);

        scene.Run(150);

        var landed = Assert.Single(PhysicsScene.Log(body).Events);
        Assert.Equal(("enter", "ground"), (landed.Kind, landed.Other));
        Assert.NotEmpty(landed.Points);
        foreach (var p in landed.Points)
        {
            // A normal points from the other collider towards the object whose log holds it: up
            // for the box here, down for the ground below. X and Z must stay within the box's
            // footprint, its centre plus or minus 0.5.
            Assert.Equal(Vector3.UnitY, p.Normal);
            Assert.InRange(p.Point.Y, 0.5f - Skin, 0.5f + Skin);
            Assert.InRange(p.Point.X, 1.5f, 2.5f);
            Assert.InRange(p.Point.Z, 0.5f, 1.5f);
        }
        Assert.Equal(new Vector3(2f, 0.5f, 1f), landed.Points[^1].Point, new Vector3Comparer(Skin));
        // The velocity is relative to the box, the other side's minus its own, so a fall onto
        // still ground gives a positive Y.
        Assert.True(landed.RelativeVelocity.Y > 5f, "the ground meets the falling box from below");

        var groundSide = Assert.Single(PhysicsScene.Log(ground).Events);
        Assert.Equal(("enter", "box"), (groundSide.Kind, groundSide.Other));
        Assert.All(groundSide.Points, p => Assert.Equal(-Vector3.UnitY, p.Normal));

        Assert.InRange(body.Position.Y, 1f, 1f + Skin);
        Assert.InRange(body.Velocity.Y, -0.25f, 0f);
    }

    /// <summary>
    /// The wall must stop a body driven by its velocity as well as one whose transform is written
    /// directly. At 0.05 a step the gap of 2.4 closes after about 48 of the 60 steps, and the
    /// remaining moves keep pressing into the wall without a second enter.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Box_moved_sideways_into_a_wall_gets_a_side_contact_and_stops(bool byVelocity)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var body = scene.Body("box", Vector3.Zero, Vector3.One, gravity: false);
        if (byVelocity) body.Velocity = new Vector3(4f, 0f, 0f);

        scene.Run(60, () =>
        {
            if (!byVelocity) body.Transform.Position += new Vector3(0.05f, 0f, 0f);
        });

        var hit = Assert.Single(PhysicsScene.Log(body).Events);
        Assert.Equal(("enter", "wall"), (hit.Kind, hit.Other));
        Assert.All(hit.Points, p =>
        {
            Assert.Equal(-Vector3.UnitX, p.Normal);
            Assert.InRange(p.Point.X, 2.9f - Skin, 2.9f + Skin);
        });
        // Compares the body's front face with the wall's near face at 3 - 0.1 = 2.9. It may stop
        // up to 0.06 short, but only a rounding error beyond.
        Assert.InRange(body.Position.X + 0.5f, 2.9f - 0.06f, 2.9f + 1e-4f);
        Assert.Equal(0f, body.Velocity.X);
        Assert.Single(PhysicsScene.Log(wall).Events);
    }

    [Fact]
    public void Contact_ends_on_both_sides_when_the_bodies_separate()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var body = scene.Body("box", new Vector3(0f, 1.5f, 0f), Vector3.One);
        scene.Run(20);
        Assert.Equal(1, PhysicsScene.Log(body).Count("enter", "ground"));

        // Gravity goes off before the lift, or the body would start falling back during the five
        // steps. Once it is on again the body drops 2 units, and that landing must count as a new
        // enter.
        body.UseGravity = false;
        body.Position += new Vector3(0f, 2f, 0f);
        scene.Run(5);

        var exit = Assert.Single(PhysicsScene.Log(body).Of("exit"));
        Assert.Equal("ground", exit.Other);
        // An exit still names the other object but carries no points, as nothing touches any more.
        Assert.Empty(exit.Points);
        Assert.Equal(1, PhysicsScene.Log(ground).Count("exit", "box"));

        body.UseGravity = true;
        scene.Run(60);
        Assert.Equal(2, PhysicsScene.Log(body).Count("enter", "ground"));
    }

    /// <summary>
    /// The Rigidbody sits on the root and the collider on its child, so one landing has to reach
    /// two logs: that of the collider's own object and that of the object holding the body.
    /// </summary>
    [Fact]
    public void Child_collider_of_a_body_reports_to_the_bodys_object_too()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var root = scene.World.CreateObject("hero");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var rootLog = root.AddComponent<ContactLog>();
        root.AddComponent<Rigidbody>();
        var child = scene.Box("hero-box", new Vector3(0f, 2.5f, 0f), new Vector3(1f, 2f, 1f), root.Transform);

        scene.Run(80);

        Assert.Equal(1, rootLog.Count("enter", "ground"));
        Assert.Equal(1, PhysicsScene.Log(child).Count("enter", "ground"));
        // Measured on the collider's bounds, because the root's position is not the centre of the
        // box that lands.
        Assert.InRange(child.Bounds.Min.Y, 0.5f, 0.5f + Skin);
        Assert.Equal(child.AttachedRigidbody, root.GetComponent<Rigidbody>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scrolling_floor_segments_carry_a_resting_body_across_their_seam(bool nextBuiltFirst)
    {
        // The track moves under a body that stays put: the next segment must become its floor, never a wall.
        var scene = new PhysicsScene();
        // Both segments hang on one track, so moving it scrolls them together. They meet at z = 5,
        // and the build order is swapped between the two cases because the result must not depend
        // on which collider was created first.
        var track = scene.World.CreateObject("track");
        if (nextBuiltFirst) scene.Box("second", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 10f), track.Transform);
        scene.Box("first", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 10f), track.Transform);
        if (!nextBuiltFirst) scene.Box("second", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 10f), track.Transform);
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One);

        // 25 frames bring the second segment's edge 0.002 past the body's front face: less than gravity sinks
        // the body in one step, so the shallowest way out would wrongly be backwards.
        scene.Run(70, () => track.Transform.Position += new Vector3(0f, 0f, -4.502f / 25f));

        var log = PhysicsScene.Log(body);
        // The second segment is entered before the first is left, since the body straddles the
        // seam for a while. After 70 steps the track has moved about 12.6, which puts the first
        // segment wholly behind the body.
        Assert.Equal(["enter:first", "enter:second", "exit:first"], log.Events.Select(e => $"{e.Kind}:{e.Other}"));
        Assert.All(log.Of("enter"), e => Assert.All(e.Points, p => Assert.Equal(Vector3.UnitY, p.Normal)));
        Assert.InRange(body.Position.Z, -1e-4f, 1e-4f);
        Assert.InRange(body.Position.Y, 1f, 1f + Skin);
    }

    [Theory]
    [InlineData(false, 2f, 0.5f, 0.3f)]
    [InlineData(true, 2f, 0.5f, 0.3f)]
    // Low and fast: 1.2 into the body in one step, deeper than its 0.6 overlap in height.
    [InlineData(false, 0.6f, 0.5f, 1.2f)]
    [InlineData(true, 0.6f, 0.5f, 1.2f)]
    // Thin and fast: from just ahead of the body to just behind it in one step.
    [InlineData(true, 2f, 0.3f, 1.5f)]
    [InlineData(false, 2f, 0.3f, 1.5f)]
    public void ObstacleScrollingIntoARestingBodyHitsItsFrontFace(bool kinematic, float height, float depth, float scrollPerStep)
    {
        // In the thin case the barrier spans z 5.1 to 5.4. Three steps of 1.5 bring it to 0.6 to
        // 0.9, ahead of the body's front at 0.5, and the fourth to -0.9 to -0.6, behind its back
        // at -0.5. No step ends in an overlap, so the hit depends on the path between steps.
        var scene = new PhysicsScene();
        var track = scene.World.CreateObject("track");
        scene.Box("floor", new Vector3(0f, 0f, 20f), new Vector3(4f, 1f, 60f), track.Transform);
        scene.Box("barrier", new Vector3(0f, 0.5f + height / 2f, 5.25f), new Vector3(4f, height, depth), track.Transform);
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One, kinematic: kinematic);

        // Rounding the count up scrolls at least 7 units, enough to bring the barrier past the
        // body's starting place at any speed: 24 steps at 0.3, 6 at 1.2, 5 at 1.5.
        scene.Run((int)MathF.Ceiling(7f / scrollPerStep), () => track.Transform.Position += new Vector3(0f, 0f, -scrollPerStep));

        var hit = Assert.Single(PhysicsScene.Log(body).Of("enter"), e => e.Other == "barrier");
        Assert.All(hit.Points, p => Assert.Equal(-Vector3.UnitZ, p.Normal));
        // The last point is the centre of the patch: the middle of the overlap on the body's front face.
        var centre = hit.Points[^1].Point;
        Assert.Equal(0f, centre.X, 1e-4f);
        // The overlap runs from the body's underside at 0.5 to the lower of the two tops. A
        // barrier 2 high gives (0.5 + 1.5) / 2 = 1, one 0.6 high gives (0.5 + 1.1) / 2 = 0.8.
        Assert.Equal((0.5f + MathF.Min(1.5f, 0.5f + height)) / 2f, centre.Y, 0.01f);
        Assert.All(hit.Points, p => Assert.Equal(centre.Z, p.Point.Z));
        // The height must hold in every case: a body hit from the front is neither lifted onto the
        // barrier nor pressed into the floor.
        Assert.InRange(body.Position.Y, 1f - 0.01f, 1f + 0.011f);
        if (!kinematic) Assert.True(body.Position.Z < -0.1f, "the barrier pushes the body back");
    }

    [Theory]
    // A ledge within the body's step height is climbed: met on its top, the body lifted onto it.
    [InlineData(0.5f, 0.3f, false, true)]
    [InlineData(0.5f, 0.5f, false, true)]
    // Higher than the step, or no step height at all: a face like any other.
    [InlineData(0.5f, 0.7f, false, false)]
    [InlineData(0f, 0.3f, false, false)]
    // A kinematic body is never pushed, so it steps onto nothing.
    [InlineData(0.5f, 0.3f, true, false)]
    public void LedgeScrollingIntoABodyIsSteppedOntoWhenItIsWithinTheBodysStepHeight(float stepOffset, float ledge, bool kinematic, bool climbs)
    {
        var scene = new PhysicsScene();
        var track = scene.World.CreateObject("track");
        scene.Box("floor", new Vector3(0f, 0f, 20f), new Vector3(4f, 1f, 60f), track.Transform);
        // Centred half its height above 0.5, the ledge stands on the floor, so its height is
        // exactly the step the body faces. A ledge equal to the step offset still counts as
        // climbable.
        scene.Box("ledge", new Vector3(0f, 0.5f + ledge / 2f, 8f), new Vector3(4f, ledge, 6f), track.Transform);
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One, kinematic: kinematic);
        body.StepOffset = stepOffset;

        // 20 steps of 0.4 move the ledge 8 units, from z 5 to 11 down to -3 to 3, so a body that
        // climbed it ends up standing on its middle.
        scene.Run(20, () => track.Transform.Position += new Vector3(0f, 0f, -0.4f));

        var met = Assert.Single(PhysicsScene.Log(body).Of("enter"), e => e.Other == "ledge");
        Assert.All(met.Points, p => Assert.Equal(climbs ? Vector3.UnitY : -Vector3.UnitZ, p.Normal));
        if (climbs)
        {
            Assert.All(met.Points, p => Assert.Equal(0.5f + ledge, p.Point.Y, 0.011f));
            Assert.InRange(body.Position.Y, 1f + ledge, 1f + ledge + Skin);
            // Climbing must not cost any ground: the body is raised but stays at its z instead of
            // being pushed back.
            Assert.Equal(0f, body.Position.Z, 1e-4f);
        }
        else Assert.InRange(body.Position.Y, 1f - 0.01f, 1f + Skin);
    }

    [Theory]
    // Several steps of a staircase reach the body within one physics step when it scrolls fast.
    [InlineData(0.3f)]
    [InlineData(1.4f)]
    public void StaircaseScrollingUnderABodyCarriesItUpStepByStepOntoTheLanding(float scrollPerStep)
    {
        var scene = new PhysicsScene();
        var track = scene.World.CreateObject("track");
        scene.Box("floor", new Vector3(0f, 0f, 20f), new Vector3(4f, 1f, 60f), track.Transform);
        const int steps = 10;
        for (int i = 0; i < steps; i++)
        {
            // Each step is a solid block reaching down to the floor, 0.25 higher than the one
            // before. The tenth top is at 0.5 + 2.5 = 3, level with the landing, so the body
            // finishes with its centre at 3.5.
            float top = 0.25f * (i + 1);
            scene.Box("step", new Vector3(0f, 0.5f + top / 2f, 3f + 0.5f * i), new Vector3(4f, top, 0.5f), track.Transform);
        }
        scene.Box("landing", new Vector3(0f, 0.5f + 1.25f, 15f), new Vector3(4f, 2.5f, 15f), track.Transform);
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One);
        // Enough for one rise of 0.25 but not for two at once. At 1.4 per physics step nearly
        // three stairs arrive together, so they have to be climbed one after another.
        body.StepOffset = 0.4f;

        scene.Run((int)MathF.Ceiling(12f / scrollPerStep), () => track.Transform.Position += new Vector3(0f, 0f, -scrollPerStep));

        var log = PhysicsScene.Log(body);
        // All ten stairs share one name, so this checks the normals of whatever was entered and
        // not how many; a single sideways normal would mean a stair acted as a wall.
        Assert.All(log.Of("enter").Where(e => e.Other is "step" or "landing"), e => Assert.All(e.Points, p => Assert.Equal(Vector3.UnitY, p.Normal)));
        Assert.Equal(1, log.Count("enter", "landing"));
        Assert.InRange(body.Position.Y, 3.5f, 3.5f + Skin);
        Assert.Equal(0f, body.Position.Z, 1e-4f);
    }

    [Fact]
    public void Body_moving_sideways_onto_a_low_ledge_steps_up_and_goes_on()
    {
        var scene = new PhysicsScene();
        scene.Box("floor", new Vector3(0f, 0f, 0f), new Vector3(20f, 1f, 4f));
        scene.Box("ledge", new Vector3(6f, 0.7f, 0f), new Vector3(6f, 0.4f, 4f));
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One);
        body.StepOffset = 0.5f;
        // Lets the body settle on the floor before it is driven forward.
        scene.Run(5);

        // Only X is rewritten, so the vertical speed stays with the simulation. 70 steps of 5 *
        // 0.02 cover 7 units and end above the ledge, which spans x 3 to 9; a body blocked by its
        // face would stay near x = 2.5.
        scene.Run(70, () => body.Velocity = body.Velocity with { X = 5f });

        Assert.InRange(body.Position.X, 6.5f, 7.5f);
        Assert.InRange(body.Position.Y, 1.4f, 1.4f + Skin);
        var met = Assert.Single(PhysicsScene.Log(body).Of("enter"), e => e.Other == "ledge");
        Assert.All(met.Points, p => Assert.Equal(Vector3.UnitY, p.Normal));
    }

    [Fact]
    public void Collider_put_elsewhere_in_one_go_is_not_swept_through_the_body()
    {
        var scene = new PhysicsScene();
        var segment = scene.World.CreateObject("segment");
        segment.Transform.Position = new Vector3(0f, 0f, -20f);
        scene.Box("wall", new Vector3(0f, 0f, -20f), new Vector3(4f, 4f, 1f), segment.Transform);
        var body = scene.Body("hero", Vector3.Zero, Vector3.One, gravity: false);
        scene.Run(2);

        // A passed segment recycled to the far end of the track.
        segment.Transform.Position = new Vector3(0f, 0f, 30f);
        // The jump from z = -20 to 30 passes over the body at the origin. Treating it as motion,
        // as is right for a barrier scrolling 1.5 a step, would report a hit and shove the body.
        scene.Run(2);

        Assert.Empty(PhysicsScene.Log(body).Events);
        Assert.Equal(Vector3.Zero, body.Position);
    }

    [Theory]
    [InlineData(0f, -1f, 0f, 30f, 0.2f)]
    [InlineData(1f, 0f, 0f, 30f, 0.2f)]
    [InlineData(0f, 0f, -1f, 30f, 0.2f)]
    [InlineData(0f, 0f, 1f, 200f, 0.05f)]
    public void Fast_body_does_not_tunnel_through_a_thin_collider(float dx, float dy, float dz, float speed, float thickness)
    {
        var scene = new PhysicsScene();
        var direction = new Vector3(dx, dy, dz);
        // A thin plate across the path; body and plate together are thinner than one step's travel.
        var plateSize = Vector3.One * 6f - Vector3.Abs(direction) * (6f - thickness);
        scene.Box("plate", direction * 5f, plateSize);
        var body = scene.Body("bullet", Vector3.Zero, Vector3.One * 0.25f, gravity: false);
        body.Velocity = direction * speed;

        scene.Run(30);

        float travelled = Vector3.Dot(body.Position, direction);
        // The centre stops half a plate and half a body before 5: 5 - 0.1 - 0.125 = 4.775 for the
        // 0.2 plate. Unhindered, even the slower body would cover 0.6 a step and 18 in all.
        float stop = 5f - thickness * 0.5f - 0.125f;
        Assert.InRange(travelled, stop - 1e-3f, stop + 1e-3f);
        Assert.Equal(1, PhysicsScene.Log(body).Count("enter", "plate"));
        Assert.Equal(0f, Vector3.Dot(body.Velocity, direction));
    }

    [Fact]
    public void Kinematic_body_touches_without_being_pushed_and_pushes_dynamic_bodies()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 3f));
        var mover = scene.Body("mover", Vector3.Zero, Vector3.One, gravity: false, kinematic: true);
        var pushed = scene.Body("pushed", new Vector3(-2f, 0f, 0f), Vector3.One, gravity: false);

        // The kinematic body is walked into the wall, and a kinematic sweep then shoves the dynamic one.
        scene.Run(12, () => mover.MovePosition(mover.Position + new Vector3(0.1f, 0f, 0f)));
        // At 1.2 the mover's front is at 1.7, well inside the wall that begins at 1.5: the contact
        // is reported, yet a kinematic body is not pushed out.
        Assert.InRange(mover.Position.X, 1.19f, 1.21f);
        Assert.Equal(1, PhysicsScene.Log(mover).Count("enter", "wall"));
        Assert.Equal(1, PhysicsScene.Log(wall).Count("enter", "mover"));

        scene.Run(40, () => mover.MovePosition(mover.Position - new Vector3(0.1f, 0f, 0f)));
        // The mover travels 4 back to about -2.8 and meets the dynamic body halfway. Both are 1
        // wide, so the pushed centre must stay 1 ahead of it.
        Assert.InRange(pushed.Position.X, mover.Position.X - 1f - Skin, mover.Position.X - 1f + 1e-4f);
        Assert.Equal(1, PhysicsScene.Log(pushed).Count("enter", "mover"));
        Assert.Equal(1, PhysicsScene.Log(mover).Count("exit", "wall"));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance is not transitive, so only a constant hash is sure to agree
        /// with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
