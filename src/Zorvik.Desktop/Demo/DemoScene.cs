/*
 * Builds a world by hand in one pass: render settings, camera, light and world curve first, then
 * the track, the runner and effects, the sound sources and last the interface, which needs those
 * sources. Definition only wraps Build in a callback, so nothing exists until the scene is built
 * with a world. The track's boxes become direct children of the object holding ScrollingTrack,
 * which moves them each frame and wraps them by its Length, so the layout here has to fit that
 * loop. The seed decides where obstacles and coins stand and which colour each obstacle has.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;

namespace Zorvik.Desktop.Demo;

/// <summary>
/// A small scene that proves the desktop host until the game's own scenes exist: a three-lane track of boxes
/// scrolling toward the camera under fog and the curved world, a bouncing runner with a blob shadow, a fountain of sparks, a
/// sign with lettering standing in the world, a repeating blip, a looping chord and the interface of <see cref="DemoInterface"/>.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>The labels, top to bottom: language, then the text shown.</summary>
    public static readonly IReadOnlyList<(string Language, string Text)> Labels =
    [
        ("English", "English: Tap to play <color=orange>now</color>"),
        ("Russian", "Русский: Нажмите, чтобы играть"),
        ("French", "Français: Appuyez pour jouer"),
        ("German", "Deutsche: Tippen zum Spielen"),
        ("Spanish", "Español: Toca para jugar"),
        ("Portuguese", "Português: Toque para jogar"),
        ("Arabic", "عربى: انقر للعب"),
        ("Japanese", "日本語：タップしてプレイ"),
        ("Korean", "한국어: 탭하여 플레이"),
        ("Chinese", "中文：点击开始游戏"),
        ("Vietnamese", "Tiếng Việt: Chạm để chơi"),
    ];

    /// <summary>The fog's colour, which is also the sky's.</summary>
    public static readonly Color SkyColor = new(0.62f, 0.75f, 0.9f);

    /// <summary>A fountain of additive sparks in the sky right of the track, near enough not to bend.</summary>
    public const string FountainName = "Fountain";
    /// <summary>
    /// The right lane's road ends at X 3.2 (2.2 plus half of 2), so X 6 stands clear of the track.
    /// Z 2 is 9 units ahead of the camera, under the 10 that Build gives both biases of the curve.
    /// </summary>
    public static readonly Vector3 FountainPosition = new(6f, 3f, 2f);
    public static readonly Color FountainColor = new(1f, 0.3f, 0.9f);

    /// <summary>A board over the track whose lettering is a text mesh, near enough not to bend.</summary>
    public const string SignName = "Sign";
    /// <summary>
    /// Centred over the middle lane at the same depth as the fountain; the board hangs from this
    /// object, so moving it moves both.
    /// </summary>
    public static readonly Vector3 SignPosition = new(0f, 5.2f, 2f);
    public const string SignText = "ZORVIK";

    /// <summary>
    /// The seed is captured here and a new Rng is made from it on each build, so building the scene
    /// again repeats the same track.
    /// </summary>
    public static SceneDefinition Definition(int seed) => new(Name, world => Build(world, seed));

    private static void Build(World world, int seed)
    {
        // Draws are taken in loop order, so an extra draw anywhere in the loop shifts the
        // obstacles and coins that follow it for the same seed.
        var rng = new Rng(seed);
        var settings = world.RenderSettings;
        settings.Fog = true;
        settings.FogStartDistance = 35f;
        // A tile that wraps lands with its centre near Z 108 and its near edge near 105, about 112
        // units along Z from the camera at -7. Keep this distance below that, or tiles may be seen
        // popping in.
        settings.FogEndDistance = 110f;
        settings.FogColor = SkyColor;
        settings.AmbientLight = new Color(0.45f, 0.45f, 0.5f);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -7f);
        cameraObject.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        // The background has to match the fog, or distant boxes would fade into a colour that
        // stands out against the sky.
        camera.ClearColor = settings.FogColor;
        camera.FieldOfView = 60f;
        // Lies beyond the end of the fog, so boxes fade out before they could be clipped.
        camera.FarClip = 200f;

        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        var curve = world.CreateObject("Curved World").AddComponent<CurvedWorld>();
        curve.XBend = 0.0015f;
        curve.YBend = 0.0025f;
        curve.XBias = 10f;
        curve.YBias = 10f;

        // Length and BehindZ are read from this component below, so the tiles are laid over the
        // very range it wraps.
        var track = world.CreateObject("Track").AddComponent<ScrollingTrack>();
        const float tile = 6f;
        // 120 / 6 gives 20 tiles. Length should stay a multiple of the tile size: the cast drops a
        // remainder, which would leave a gap passing by once per loop.
        var tiles = (int)(track.Length / tile);
        var road = new Material("road", new Color(0.35f, 0.33f, 0.36f));
        var rail = new Material("rail", new Color(0.75f, 0.55f, 0.3f));
        var obstacleColours = new[] { new Color(0.85f, 0.25f, 0.2f), new Color(0.2f, 0.55f, 0.85f), new Color(0.95f, 0.75f, 0.2f) };
        // One material per colour, made once and shared by the obstacles. The draw below uses the
        // array's length, so a new colour joins in by itself but changes what a seed gives.
        var obstacles = obstacleColours.Select((c, i) => new Material($"obstacle {i}", c)).ToArray();
        var coin = new Material("coin", new Color(1f, 0.85f, 0.2f)) { Emission = new Color(0.35f, 0.25f, 0f) };
        for (var i = 0; i < tiles; i++)
        {
            // Half a tile is added because boxes are placed by their centre: the first is at 0 -
            // 12 + 3 = -9 and the last at 114 - 12 + 3 = 105, which together fill -12 to 108.
            var z = i * tile + track.BehindZ + tile / 2;
            for (var lane = -1; lane <= 1; lane++)
            {
                // The top of the road is at Y 0 (-0.25 plus half of 0.5), and rails and obstacles
                // are raised by half their height to rest on it. The 0.15 taken off the length
                // leaves a seam between tiles.
                Box(world, track.Transform, "road", new Vector3(lane * 2.2f, -0.25f, z), new Vector3(2f, 0.5f, tile - 0.15f), road);
                Box(world, track.Transform, "rail", new Vector3(lane * 2.2f - 0.6f, 0.05f, z), new Vector3(0.12f, 0.1f, tile), rail);
                Box(world, track.Transform, "rail", new Vector3(lane * 2.2f + 0.6f, 0.05f, z), new Vector3(0.12f, 0.1f, tile), rail);
                // 0 or 1 gives an obstacle, 2 or 3 a coin, and anything higher leaves the lane
                // free. Each lane draws on its own, so a row can be blocked in all three.
                var pick = rng.Range(0, 10);
                if (pick < 2)
                {
                    Box(world, track.Transform, "obstacle", new Vector3(lane * 2.2f, 0.75f, z), new Vector3(1.6f, 1.5f, 1.2f), obstacles[rng.Range(0, obstacles.Length)]);
                }
                else if (pick < 4)
                {
                    var c = Box(world, track.Transform, "coin", new Vector3(lane * 2.2f, 0.8f, z), new Vector3(0.5f, 0.5f, 0.12f), coin);
                    c.GetComponent<MeshRenderer>()!.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
                    c.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                    // Replaces the scale Box set, as the cylinder is sized along its own axes: its
                    // thin Y axis now points along the track after the quarter turn, so the round
                    // face meets the camera.
                    c.Transform.LocalScale = new Vector3(0.6f, 0.06f, 0.6f);
                }
            }
        }

        var runner = world.CreateObject("Runner");
        runner.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = runner.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Primitive(PrimitiveShape.Capsule);
        body.Material = new Material("runner", new Color(0.3f, 0.85f, 0.45f));
        body.CastsBlobShadow = true;
        runner.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.8f);
        runner.AddComponent<Bobbing>().Height = 0.6f;

        var fountain = world.CreateObject(FountainName);
        fountain.Transform.Position = FountainPosition;
        var sparks = fountain.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.EmissionRate = 60f;
        // At 60 sparks a second living 1.2 seconds at most, about 72 are alive at once, so this
        // cap is not reached.
        sparks.MaxParticles = 200;
        sparks.Lifetime = new Vector2(0.6f, 1.2f);
        sparks.Speed = new Vector2(1.5f, 3f);
        sparks.Size = new Vector2(0.25f, 0.5f);
        sparks.Spread = 0.35f;
        sparks.GravityModifier = 0.3f;
        sparks.StartColor = FountainColor;
        // Same colour with no alpha, so sparks fade away instead of vanishing at the end of their
        // life.
        sparks.EndColor = FountainColor.WithAlpha(0f);
        sparks.Additive = true;

        var sign = world.CreateObject(SignName);
        sign.Transform.Position = SignPosition;
        var lettering = sign.AddComponent<TextMesh>();
        lettering.Text = SignText;
        lettering.CharacterSize = 1f;
        lettering.FontSize = 48;
        // The board stands just behind the lettering, which faces the camera.
        Box(world, sign.Transform, "Board", new Vector3(0f, 0f, 0.15f), new Vector3(4.6f, 1.5f, 0.2f), new Material("board", new Color(0.1f, 0.14f, 0.3f)));

        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = DemoSounds.Chord();
        music.Loop = true;
        music.Volume = 0.3f;
        music.PlayOnAwake = true;
        var blip = world.CreateObject("Blip");
        blip.AddComponent<AudioSource>().Clip = DemoSounds.Blip();
        blip.AddComponent<Blip>();

        // The source was added to the blip object just above, so the lookup cannot come back null;
        // keep this call after both sources are set up.
        DemoInterface.Build(world, Labels, blip.GetComponent<AudioSource>()!, music);
    }

    /// <summary>
    /// Position is the cube's centre and size its scale, both relative to the parent; the parents
    /// used here keep their default scale, so the numbers are world units. The object is returned
    /// so that a caller can alter it, as the coins do.
    /// </summary>
    private static GameObject Box(World world, Transform parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Material = material;
        return go;
    }
}
