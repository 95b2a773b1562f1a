/*
 * Tests the scenery effects one at a time in a headless world: curved-world drift, fog reset,
 * signal lights, sky rotation, speed lines, gradients, spinners and the sky backdrop. A test adds
 * the component to a fresh object, sets its fields, runs frames through the host and reads the
 * result from the component, material or transform. The fixed frame time makes frame counts and
 * elapsed time interchangeable, which the step and phase checks depend on.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content;
using Zorvik.Game.state;
using Zorvik.Game.track.look;

namespace Zorvik.Game.Tests.track.look;

public sealed class WorldLookTests
{
    private readonly World world;
    private readonly HeadlessHost host;

    /// <summary>
    /// xUnit builds a new instance for each test case, so objects and settings of one world do not
    /// reach the next. Modules is static and outlives them, which is why the curve tests set the
    /// game status themselves.
    /// </summary>
    public WorldLookTests()
    {
        world = GameBootstrap.CreateWorld(new WorldServices());
        // A fixed step per frame, so a frame is a step of the drift.
        host = new HeadlessHost(world, 0.02f);
    }

    /// <summary>
    /// Gives all four channels the same start, bounds and speed range, so one set of numbers
    /// describes them all. The speed's X and Y are the low and high end of the random draw. The
    /// CurvedWorld sits on the same object, and callers fetch it from the returned controller.
    /// </summary>
    private CurvedController Curve(float start, float min, float max, Vector2 speed)
    {
        var holder = world.CreateObject("CurvedWorld");
        var curve = holder.AddComponent<CurvedWorld>();
        curve.XBend = curve.YBend = curve.XBias = curve.YBias = start;
        var drift = holder.AddComponent<CurvedController>();
        drift.minXBend = drift.minYBend = drift.minXBias = drift.minYBias = min;
        drift.maxXBend = drift.maxYBend = drift.maxXBias = drift.maxYBias = max;
        drift.speedXBend = drift.speedYBend = drift.speedXBias = drift.speedYBias = speed;
        return drift;
    }

    private static Vector4 Values(CurvedWorld curve) => new(curve.XBend, curve.YBend, curve.XBias, curve.YBias);

    [Fact]
    public void With_the_setting_off_nothing_bends()
    {
        Modules.curvedWorld = 0;
        Curve(0.5f, 0f, 1f, new Vector2(-0.1f, 0.1f));
        Modules.statusGame = StatusGame.play;
        host.RunFrames(10);
        Assert.Null(CurvedWorld.ActiveIn(world));
    }

    [Fact]
    public void The_bends_wander_between_their_bounds_only_during_a_run()
    {
        var drift = Curve(0.5f, 0f, 1f, new Vector2(-0.05f, 0.05f));
        var curve = drift.GetComponent<CurvedWorld>()!;
        Modules.statusGame = StatusGame.menu;
        host.RunFrames(20);
        Assert.Equal(new Vector4(0.5f), Values(curve));

        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        var seen = new HashSet<float>();
        for (int i = 0; i < 2000; i++)
        {
            host.RunFrame();
            var v = Values(curve);
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 0f, 1f);
            Assert.InRange(v.Z, 0f, 1f);
            Assert.InRange(v.W, 0f, 1f);
            seen.Add(v.X);
        }
        // Exact matches with 0 and 1 are possible because a step past a bound ends on the bound
        // itself.
        Assert.Contains(0f, seen);
        Assert.Contains(1f, seen);
    }

    [Fact]
    public void Each_step_is_the_draw_times_the_game_speed_and_a_bound_stops_it()
    {
        // Equal ends of the speed range take the chance out of the draw: each step is 0.02 times
        // the game speed of 1.5, so 0.03. The first frame leaves 0.95 alone, the second gives
        // 0.98, and the third would give 1.01 but stops at 1.
        var drift = Curve(0.95f, 0f, 1f, new Vector2(0.02f, 0.02f));
        var curve = drift.GetComponent<CurvedWorld>()!;
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        host.RunFrame();
        Assert.Equal(0.95f, curve.XBend);
        host.RunFrame();
        Assert.Equal(0.98f, curve.XBend, 5);
        host.RunFrame();
        Assert.Equal(1f, curve.XBend);

        // A value outside its bounds goes to the bound on its first moving step; with both bounds 0 it stays 0.
        var outside = Curve(3f, 0f, 0f, new Vector2(-0.02f, 0.02f)).GetComponent<CurvedWorld>()!;
        host.RunFrames(2);
        Assert.Equal(Vector4.Zero, Values(outside));
        host.RunFrames(50);
        Assert.Equal(Vector4.Zero, Values(outside));
    }

    [Fact]
    public void The_fog_reset_puts_the_scene_fog_and_the_backdrop_tint_back()
    {
        var backdrop = new Material("FakeCity", Color.Red);
        var fog = world.CreateObject("MainCamera").AddComponent<ChangeHeightFog>();
        fog.matBGFakeCity = backdrop;
        // Fog distances and tint start away from the expected values, so each has to be written by
        // the reset.
        world.RenderSettings.FogStartDistance = 5f;
        world.RenderSettings.FogEndDistance = 20f;
        fog.ResetValue();
        Assert.Equal((70f, 130f, Color.White), (world.RenderSettings.FogStartDistance, world.RenderSettings.FogEndDistance, backdrop.Color));
    }

    [Theory]
    [InlineData(true, "red green yellow red green yellow red")]
    [InlineData(false, "red green red green red green red")]
    public void Signal_lights_cycle_within_their_phase_times(bool withYellow, string cycle)
    {
        Material red = new("red"), green = new("green"), yellow = new("yellow");
        var lamp = world.CreateObject("Signal");
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Material = red;
        var light = lamp.AddComponent<ChangeLightFence>();
        light.lightRed = red;
        light.lightGreen = green;
        // Without a yellow material the cycle goes from green straight back to red.
        light.lightYellow = withYellow ? yellow : null;
        light.timeChange = new Vector2(1f, 2f);

        var shown = new List<string> { renderer.Material!.Name };
        float sinceChange = 0f;
        while (shown.Count < 7)
        {
            host.RunFrame();
            sinceChange += 0.02f;
            if (renderer.Material!.Name == shown[^1])
                continue;
            // Phases last 1 to 2 seconds, and a change is noticed only on a whole frame of 0.02,
            // so the limits leave room for one late frame and rounding.
            Assert.InRange(sinceChange, 0.99f, 2.03f);
            shown.Add(renderer.Material.Name);
            sinceChange = 0f;
        }
        Assert.Equal(cycle, string.Join(' ', shown));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_sky_turns_except_on_the_lowest_effects(int effects, bool turns)
    {
        Modules.reducedEffect = effects;
        var sky = new Material("Sky");
        var turner = world.CreateObject("Sky").AddComponent<RotateSkyBox>();
        turner.myMatSky = sky;
        turner.speed = 2f;
        host.RunFrames(50);
        // Fifty frames add about one second, which at speed 2 turns the sky by about 2. The
        // expectation reads the world's clock instead of assuming that figure.
        Assert.Equal(turns ? (float)(world.Time.Time * 2.0) : 0f, sky.GetFloat(RotateSkyBox.rotationName), 3);
    }

    /// <summary>
    /// Only the screen that is taller than wide expects -135; the square one counts with the wide
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, -110f)]
    [InlineData(1280, 720, -110f)]
    [InlineData(3840, 1080, -110f)]
    [InlineData(1080, 1920, -135f)]
    [InlineData(720, 720, -110f)]
    public void Speed_lines_turn_to_the_screens_shape(int width, int height, float expected)
    {
        host.Script!.Width = width;
        host.Script.Height = height;
        var lines = world.CreateObject("SpeedLines").AddComponent<RotateParticleSpeed>();
        host.RunFrames(2);
        float turned = lines.Transform.EulerAngles.Y;
        // Euler angles may come back as 0 to 360, so 250 is folded to -110 before comparing.
        Assert.Equal(expected, turned > 180f ? turned - 360f : turned, 2);
    }

    /// <summary>
    /// The expected shares fit 0 and 1 minus the offset, held between 0 and 1: offset 0.5 gives 0
    /// and 0.5, offset -0.25 gives 0.25 and 1.
    /// </summary>
    [Theory]
    [InlineData(Gradient.Type.Vertical, 0f, 0f, 1f)]
    [InlineData(Gradient.Type.Horizontal, 0f, 0f, 1f)]
    [InlineData(Gradient.Type.Vertical, 0.5f, 0f, 0.5f)]
    [InlineData(Gradient.Type.Vertical, -0.25f, 0.25f, 1f)]
    public void A_gradient_runs_from_the_end_colour_at_the_low_edge_to_the_start_colour_at_the_high_edge(Gradient.Type type, float offset, float lowShare, float highShare)
    {
        var panel = world.CreateObject("Panel");
        panel.AddComponent<Zorvik.Engine.UI.RectTransform>();
        var image = panel.AddComponent<Zorvik.Engine.UI.Image>();
        var gradient = panel.AddComponent<Gradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        host.RunFrames(1);

        var corners = image.CornerColors!.Value;
        var (low, high) = type == Gradient.Type.Vertical ? (corners.BottomLeft, corners.TopRight) : (corners.BottomLeft, corners.TopRight);
        // The other corner on the low edge must match: bottom right for a vertical gradient, top
        // left for a horizontal one.
        Assert.Equal(type == Gradient.Type.Vertical ? corners.BottomRight : corners.TopLeft, low);
        Assert.Equal(new Color(lowShare, lowShare, lowShare), low);
        Assert.Equal(new Color(highShare, highShare, highShare), high);

        gradient.Enabled = false;
        // No frame runs in between, so disabling the gradient must itself clear the corner
        // colours.
        Assert.Null(image.CornerColors);
    }

    [Fact]
    public void A_spinner_turns_with_game_time_and_rests_while_paused()
    {
        var spinner = world.CreateObject("Spinner").AddComponent<RotateQuads>();
        spinner.speedRotate = 45f;
        host.RunSeconds(1f);
        // A rotation's W is the cosine of half its angle, so 45 degrees gives about 0.924.
        // Clamping keeps a W rounded slightly past 1 from making Acos return NaN.
        float Angle() => 2f * MathF.Acos(Math.Clamp(spinner.Transform.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(45f, Angle(), 1);
        world.Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(45f, Angle(), 1);
    }

    [Fact]
    public void The_backdrop_stands_square_across_the_view_wherever_the_camera_looks()
    {
        var eye = world.CreateObject("MainCamera");
        eye.Tag = Camera.MainTag;
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(2f, 6f, -8f);
        var sky = new Material("Sky");
        var backdrop = world.CreateObject("SkyBackdrop").AddComponent<SkyBackdrop>();
        backdrop.distance = 300f;
        backdrop.height = 4f;
        backdrop.skyMaterial = sky;
        var cloud = world.CreateObject("Cloud", backdrop.Transform);
        cloud.Transform.LocalPosition = new Vector3(700f, 100f, -1f);
        backdrop.clouds.Add(cloud);
        host.RunFrame();
        // From the camera at (2, 6, -8), 4 up and 300 ahead gives (2, 10, 292).
        Assert.True(Vector3.Distance(new Vector3(2f, 10f, 292f), backdrop.Transform.Position) < 1e-3f);

        // Looking back or aside, as the menu's and the intro's shots do, it stands across the view: every point
        // of it as deep in the view as its middle, so neither its edge nor a corner past the far clip shows.
        foreach (float degrees in new[] { 180f, -130f, 70f })
        {
            // The pitch of 0.2 radians applies first and the yaw after it, so the camera tilts
            // about its own side axis. The heading below drops Y, because the backdrop follows the
            // yaw only.
            eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
            host.RunFrame();
            var heading = Vector3.Normalize(eye.Transform.Forward with { Y = 0f });
            var across = Vector3.Transform(Vector3.UnitX, backdrop.Transform.Rotation);
            Assert.Equal(0f, Vector3.Dot(across, heading), 4);
            Assert.Equal(300f, Vector3.Dot(backdrop.Transform.Position - eye.Transform.Position, heading), 2);
        }
        eye.Transform.Rotation = Quaternion.Identity;

        // A quarter turn of the sky moves the clouds a quarter of the way round their band, wrapping at its end.
        sky.SetFloat(RotateSkyBox.rotationName, 90f);
        host.RunFrame();
        // 90 of 360 degrees is a quarter of the 1600-wide band, so 400: 700 becomes 1100, which
        // wraps to -500.
        Assert.Equal(700f + 400f - 1600f, cloud.Transform.LocalPosition.X, 3);
    }
}
