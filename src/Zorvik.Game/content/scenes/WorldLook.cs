using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Game.track.look;

namespace Zorvik.Game.content.scenes;

/// <summary>
/// The main scene's living look: the bend of the world that drifts during a run (off with the curved-world
/// setting), the sky backdrop with its turning clouds and the far city, and the fog reset on the main camera.
/// </summary>
public static class WorldLook
{
    private const float backdropWidth = 2400f;

    /// <summary>Builds the look; returns the far city, which the track hides on the bonus road.</summary>
    public static GameObject Build(World world, GameObject mainCamera, Color horizon)
    {
        Curve(world);
        var (city, cityLook) = Backdrop(world, horizon);
        var fog = mainCamera.AddComponent<ChangeHeightFog>();
        fog.fogOrigin = new Vector2(world.RenderSettings.FogStartDistance, world.RenderSettings.FogEndDistance);
        fog.matBGFakeCity = cityLook;
        return city;
    }

    /// <summary>The world sinks gently ahead and sways left and right; the bend starts a little ahead of
    /// the hero, so the lanes close by stay straight.</summary>
    private static void Curve(World world)
    {
        var holder = world.CreateObject("CurvedWorld");
        var curve = holder.AddComponent<CurvedWorld>();
        curve.XBend = 0f;
        curve.YBend = 0.0012f;
        curve.XBias = 12f;
        curve.YBias = 10f;
        var drift = holder.AddComponent<CurvedController>();
        (drift.minXBend, drift.maxXBend) = (-0.0016f, 0.0016f);
        (drift.minYBend, drift.maxYBend) = (0.0006f, 0.0018f);
        (drift.minXBias, drift.maxXBias) = (6f, 20f);
        (drift.minYBias, drift.maxYBias) = (6f, 14f);
        // At 50 steps a second and game speed 1 a sway from one side to the other takes some four seconds.
        drift.speedXBend = new Vector2(-0.000016f, 0.000016f);
        drift.speedYBend = new Vector2(-0.000008f, 0.000008f);
        drift.speedXBias = new Vector2(-0.03f, 0.03f);
        drift.speedYBias = new Vector2(-0.03f, 0.03f);
    }

    private static (GameObject city, Material cityLook) Backdrop(World world, Color horizon)
    {
        var random = new Rng(2466);
        var backdrop = world.CreateObject("SkyBackdrop");
        var sky = backdrop.AddComponent<SkyBackdrop>();
        var skyLook = new Material("Sky") { Unlit = true, Unbent = true };
        sky.skyMaterial = skyLook;
        backdrop.AddComponent<RotateSkyBox>().myMatSky = skyLook;
        Shape(backdrop, "Sky", SkyShapes.Sky(horizon, backdropWidth, -600f, 420f), skyLook, Vector3.Zero);

        var cloudLook = new Material("Clouds") { Unlit = true, Unbent = true };
        var clouds = backdrop.CreateChild("Clouds");
        for (int i = 0; i < 9; i++)
        {
            float x = -sky.bandWidth / 2f + (i + random.Range(0.1f, 0.9f)) * sky.bandWidth / 9f;
            var at = new Vector3(x, random.Range(22f, 110f), -1.5f);
            sky.clouds.Add(Shape(clouds, "Cloud", SkyShapes.Cloud(random, random.Range(70f, 130f)), cloudLook, at));
        }

        var cityLook = new Material("FakeCity") { Unlit = true, Unbent = true };
        var city = Shape(backdrop, "FakeCity", SkyShapes.Skyline(random, backdropWidth, -55f), cityLook, new Vector3(0f, 0f, -3f));
        return (city, cityLook);
    }

    private static GameObject Shape(GameObject parent, string name, Mesh mesh, Material look, Vector3 at)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = look;
        return part;
    }
}
