using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class WedgeTests
{
    private const float Skin = 0.011f;

    /// <summary>A wedge 8 long rising to 4, its foot at z = 3 (or, turned half round, rising towards -z with
    /// its foot at z = -3), on the floor of a track that the caller scrolls.</summary>
    private static (PhysicsScene scene, GameObject track) Ramp(bool turned, float landing = 0f)
    {
        var scene = new PhysicsScene();
        var track = scene.World.CreateObject("track");
        float side = turned ? -1f : 1f;
        scene.Box("floor", new Vector3(0f, 0f, side * 20f), new Vector3(4f, 1f, 60f), track.Transform);
        var wedge = scene.World.CreateObject("wedge", track.Transform);
        wedge.Transform.Position = new Vector3(0f, 2.5f, side * 7f);
        if (turned) wedge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        wedge.AddComponent<WedgeCollider>().Size = new Vector3(3f, 4f, 8f);
        wedge.AddComponent<ContactLog>();
        if (landing > 0f) scene.Box("landing", new Vector3(0f, 2.5f, side * (11f + landing / 2f)), new Vector3(3f, 4f, landing), track.Transform);
        return (scene, track);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0.3f)]
    // Fast: nearly the body's depth further up the slope each step, so the slope is still under it when the
    // landing comes.
    [InlineData(false, 0.9f)]
    [InlineData(true, 0.9f)]
    public void WedgeScrollingUnderABodyCarriesItUpTheSlopeInOneContactAndOntoTheLandingBehind(bool turned, float scrollPerStep)
    {
        var (scene, track) = Ramp(turned, landing: 10f);
        var body = scene.Body("hero", new Vector3(0f, 1f, 0f), Vector3.One);
        var towards = new Vector3(0f, 0f, turned ? scrollPerStep : -scrollPerStep);
        float along() => MathF.Abs(track.Transform.Position.Z);

        // Until the body's front is about half way up the slope: it stands as high as the slope there.
        int steps = (int)MathF.Round(6.5f / scrollPerStep);
        scene.Run(steps, () => track.Transform.Position += towards);
        float frontUp = 0.5f - (3f - steps * scrollPerStep);
        Assert.InRange(body.Position.Y, 1f + 0.5f * frontUp - 1e-3f, 1f + 0.5f * frontUp + Skin);
        Assert.InRange(body.Position.Z, -1e-4f, 1e-4f);

        scene.Run((int)MathF.Ceiling(12f / scrollPerStep), () => track.Transform.Position += towards);
        Assert.True(along() > 17f, "the landing has come under the body");

        var log = PhysicsScene.Log(body);
        var met = Assert.Single(log.Of("enter"), e => e.Other == "wedge");
        Assert.All(met.Points, p => Assert.Equal(Vector3.UnitY, p.Normal));
        var landed = Assert.Single(log.Of("enter"), e => e.Other == "landing");
        Assert.All(landed.Points, p => Assert.Equal(Vector3.UnitY, p.Normal));
        Assert.InRange(body.Position.Y, 5f, 5f + Skin);
        Assert.InRange(body.Position.Z, -1e-4f, 1e-4f);
    }

    [Fact]
    public void Body_moving_sideways_into_the_high_part_of_a_wedge_meets_its_side_once()
    {
        var (scene, _) = Ramp(turned: false);
        // Beside the wedge where its slope stands 3 high.
        var body = scene.Body("hero", new Vector3(-3f, 1f, 9f), Vector3.One);
        body.StepOffset = 0.5f;

        scene.Run(30, () => body.Transform.Position += new Vector3(0.1f, 0f, 0f));

        var met = Assert.Single(PhysicsScene.Log(body).Of("enter"), e => e.Other == "wedge");
        Assert.All(met.Points, p => Assert.Equal(-Vector3.UnitX, p.Normal));
        Assert.InRange(body.Position.X, -2f - 0.01f, -2f + 1e-4f);
        Assert.InRange(body.Position.Y, 1f - 0.01f, 1f + Skin);
    }

    [Fact]
    public void Body_falling_onto_a_wedge_rests_on_the_slope_under_its_upper_edge()
    {
        var (scene, _) = Ramp(turned: false);
        var body = scene.Body("hero", new Vector3(0f, 8f, 6.5f), Vector3.One);

        scene.Run(120);

        // The front edge at z = 7 stands over the slope's middle, 2 above the floor's top.
        Assert.InRange(body.Position.Y, 3f, 3f + Skin);
        Assert.Single(PhysicsScene.Log(body).Of("enter"), e => e.Other == "wedge");
    }

    [Theory]
    // Straight down onto the slope: the point on the slope, the slope's own normal.
    [InlineData(0f, 9f, 7f, 0f, -1f, 0f, 2.5f, true, "wedge")]
    // Down past the top's far edge onto the floor behind it.
    [InlineData(0f, 9f, 11.5f, 0f, -1f, 0f, 0.5f, false, "floor")]
    // Along the floor into its tall end.
    [InlineData(0f, 2f, 14f, 0f, 0f, -1f, 2f, false, "wedge")]
    // Sideways into it where it stands 3 high, below the slope.
    [InlineData(-5f, 3f, 9f, 1f, 0f, 0f, 3f, false, "wedge")]
    public void RayEntersAWedgeThroughItsSlopeOrAFace(float ox, float oy, float oz, float dx, float dy, float dz, float y, bool onSlope, string met)
    {
        var (scene, _) = Ramp(turned: false);

        Assert.True(scene.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit));

        Assert.Equal(y, hit.Point.Y, 1e-3f);
        var expected = onSlope ? Vector3.Normalize(new Vector3(0f, 1f, -0.5f)) : -new Vector3(dx, dy, dz);
        Assert.Equal(expected.X, hit.Normal.X, 1e-4f);
        Assert.Equal(expected.Y, hit.Normal.Y, 1e-4f);
        Assert.Equal(expected.Z, hit.Normal.Z, 1e-4f);
        Assert.Equal(met, hit.GameObject.Name);
    }

    [Fact]
    public void Queries_find_a_wedge_only_where_its_slope_reaches()
    {
        var (scene, _) = Ramp(turned: false);
        var results = new List<Collider>();

        // Over the low end, inside the wedge's box but above its slope.
        Assert.False(scene.Physics.CheckBox(new Bounds(new Vector3(0f, 3.5f, 4f), Vector3.One), 1 << Layers.Default));
        Assert.True(scene.Physics.CheckBox(new Bounds(new Vector3(0f, 3.5f, 10f), Vector3.One), 1 << Layers.Default));
        scene.Physics.OverlapSphere(new Vector3(0f, 3.5f, 4f), 0.5f, results);
        Assert.DoesNotContain(results, c => c.GameObject.Name == "wedge");
        scene.Physics.OverlapSphere(new Vector3(0f, 3.5f, 10f), 0.5f, results);
        Assert.Contains(results, c => c.GameObject.Name == "wedge");
    }
}
