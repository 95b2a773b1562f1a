using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.content.figures;
using Zorvik.Game.flow;
using Zorvik.Game.track.look;

namespace Zorvik.Game.content.powerups;

/// <summary>The main scene's power-up pieces: the worn models the page hands to the hero, and the speed
/// lines that stream past the camera during a flight.</summary>
public static class PowerUpContent
{
    public static void Build(World world, PageMainGame page, GameObject camera)
    {
        page.itemShoeLeft = WornItems.Shoe(world, "ShoeLeft", "KneeLeft");
        page.itemShoeRight = WornItems.Shoe(world, "ShoeRight", "KneeRight");
        page.itemMagnet = WornItems.Magnet(world);
        page.itemRocket = WornItems.Jetpack(world);
        page.itemCable = WornItems.Hoverbike(world);
        page.parSpeedFly = SpeedLines(camera);
    }

    /// <summary>
    /// Thin white streaks flying at the camera from a ring around the view's centre. The ring is turned to the
    /// screen's shape; on a landscape window (turned to −110 degrees) its streaks fly straight down the track.
    /// </summary>
    private static GameObject SpeedLines(GameObject camera)
    {
        var lines = camera.CreateChild("ParSpeedFly");
        lines.Transform.LocalPosition = new Vector3(0f, 0f, 14f);
        lines.AddComponent<RotateParticleSpeed>();
        var ring = lines.CreateChild("Streaks");
        ring.Transform.LocalEulerAngles = new Vector3(0f, 110f, 0f);
        var streaks = ring.AddComponent<ParticleSystem>();
        streaks.Looping = true;
        streaks.PlayOnAwake = false;
        streaks.EmissionRate = 70f;
        streaks.MaxParticles = 160;
        streaks.Lifetime = new Vector2(0.2f, 0.35f);
        streaks.Speed = new Vector2(35f, 55f);
        streaks.Size = new Vector2(0.05f, 0.1f);
        streaks.ShapeRadius = 6f;
        streaks.Direction = -Vector3.UnitZ;
        streaks.Spread = 0.05f;
        streaks.StartColor = Palette.Hex("#FFFFFF").WithAlpha(0.8f);
        streaks.EndColor = Palette.Hex("#FFFFFF").WithAlpha(0f);
        streaks.Additive = true;
        lines.SetActive(false);
        return lines;
    }
}
