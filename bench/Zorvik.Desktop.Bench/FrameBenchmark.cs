/*
 * Times whole frames of a generated scene in a real window and prints frame time, frame rate, draw
 * call and allocation figures. Main opens one window and one renderer and reuses them for a pass
 * without text meshes and a pass with eight. Measure gives each pass a new world filled by
 * BuildScene, runs unrecorded warm-up frames, then stores one time per measured frame. The frame
 * rate target is only printed: a missed target does not change the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Window;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Bench;

/// <summary>
/// Frame cost of the desktop renderer at 1280x720: 1,500 drawn objects scrolling toward the camera (boxes,
/// cylinders and spheres in twelve materials, under fog and the curved world) and 60 labels, then the same scene
/// with the lettering of 8 text meshes among the objects. Each frame is a whole frame as the game runs it: the
/// world's step, the 3D view, the labels and presenting the picture.
/// </summary>
public static class FrameBenchmark
{
    private const int Objects = 1500;
    private const int Labels = 60;
    /// <summary>
    /// The pass with 0 signs is the baseline; comparing it with the second shows what the text
    /// meshes add.
    /// </summary>
    private static readonly int[] SignCounts = [0, 8];
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;
    private const double TargetMedianFps = 120;

    public static int Main()
    {
        // Without a display name there is no screen to open the window on, so the run ends with
        // exit code 1 before anything is created.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark draws in a window: run it under a virtual screen, for example");
            Console.Error.WriteLine("  xvfb-run -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Zorvik.Desktop.Bench");
            return 1;
        }

        // Locals declared with using are disposed in reverse order, so the renderer goes before
        // the window it draws in.
        using var window = GameWindow.Open(new HostOptions(Width: 1280, Height: 720, MaxFps: 0));
        using var renderer = new DesktopRenderer();
        foreach (var signs in SignCounts) Measure(window, renderer, signs);
        return 0;
    }

    private static void Measure(GameWindow window, DesktopRenderer renderer, int signs)
    {
        var world = new World(new WorldServices { Store = new MemoryKeyValueStore(), Device = new FixedDeviceServices() });
        world.Build(() => BuildScene(world, signs));
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        long allocatedBefore = 0;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Taken once, just before the first measured frame, so scene building and warm-up stay
            // out of the figure. The counter covers the calling thread alone, and reading it
            // before the clock restarts keeps it out of the timing.
            if (frame == WarmUpFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            // The step is a fixed 1/60 s however long the frame really took, so the scene moves
            // equally far per frame on a fast and a slow machine.
            world.Step(1f / 60f);
            renderer.Render(world);
            clock.Stop();
            if (frame >= WarmUpFrames) times[frame - WarmUpFrames] = clock.Elapsed.TotalMilliseconds;
        }

        // Integer division drops the remainder: fewer than 900 bytes over the whole pass print as
        // 0.
        var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / MeasuredFrames;
        Array.Sort(times);
        // Needs the sorted array. With 900 times this is index 450, the upper of the two middle
        // values.
        var median = times[times.Length / 2];
        // Nearest-rank percentile: 900 * 0.99 gives rank 891, which is index 890 and leaves nine
        // slower frames above it.
        var p99 = times[(int)Math.Ceiling(times.Length * 0.99) - 1];
        var drawn = world.Set<MeshRenderer>().Count;
        Console.WriteLine($"Desktop frame benchmark: {window.Width}x{window.Height}, {drawn} drawn objects, {signs} text meshes, {Labels} labels, {MeasuredFrames} frames");
        Console.WriteLine($"  draw calls per frame     {renderer.LastDrawCalls} ({renderer.LastTriangles} triangles facing the camera)");
        Console.WriteLine($"  median frame time        {median:F2} ms");
        Console.WriteLine($"  median frames per second {1000 / median:F0}   (target: at least {TargetMedianFps:F0})");
        Console.WriteLine($"  99th percentile frame    {p99:F2} ms   ({1000 / p99:F0} fps)");
        Console.WriteLine($"  slowest frame            {times[^1]:F2} ms");
        Console.WriteLine($"  managed memory allocated {allocatedPerFrame} bytes per frame");
    }

    private static void BuildScene(World world, int signs)
    {
        // The fixed seed makes the passes comparable. The signs are placed after the objects and
        // draw no random numbers, so changing their count leaves the objects as they were.
        var rng = new Rng(1);
        world.RenderSettings.Fog = true;
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -7f);
        cameraObject.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
        cameraObject.AddComponent<Camera>().FarClip = 200f;
        world.CreateObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var curve = world.CreateObject("Curved World").AddComponent<CurvedWorld>();
        curve.YBend = 0.0025f;
        curve.XBend = 0.0015f;

        var track = world.CreateObject("Track").AddComponent<ScrollingTrack>();
        track.Length = 150f;
        // The cube fills two of the four slots, so it is picked for about half of the objects.
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Cylinder, PrimitiveShape.Sphere };
        // ToArray runs the query once, here. The objects therefore share these twelve instances,
        // and the colours take their random numbers before any object is placed.
        var materials = Enumerable.Range(0, 12)
            .Select(i => new Material($"m{i}", new Color(rng.Range(0.2f, 1f), rng.Range(0.2f, 1f), rng.Range(0.2f, 1f))))
            .ToArray();
        for (var i = 0; i < Objects; i++)
        {
            var go = world.CreateObject("object", track.Transform);
            // Depth is drawn from one full track length starting at BehindZ, so the objects fill
            // the whole track from the first frame.
            go.Transform.LocalPosition = new Vector3(rng.Range(-6f, 6f), rng.Range(0f, 3f), rng.Range(track.BehindZ, track.BehindZ + track.Length));
            go.Transform.LocalScale = new Vector3(rng.Range(0.3f, 1.5f), rng.Range(0.3f, 1.5f), rng.Range(0.3f, 3f));
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(shapes[rng.Range(0, shapes.Length)]);
            renderer.Material = materials[rng.Range(0, materials.Length)];
        }

        for (var i = 0; i < signs; i++)
        {
            var sign = world.CreateObject("sign", track.Transform);
            // Signs alternate left and right, each in the middle of an equal share of the track.
            // With 8 signs on 150 units the spacing is 18.75: the first stands 9.375 past BehindZ
            // and the last 140.625.
            sign.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -3f : 3f, 4f, track.BehindZ + (i + 0.5f) * track.Length / signs);
            var lettering = sign.AddComponent<TextMesh>();
            lettering.Text = $"STATION {i + 1}";
            lettering.CharacterSize = 1f;
        }

        var canvas = world.CreateObject("Interface").AddComponent<Canvas>();
        for (var i = 0; i < Labels; i++)
        {
            var box = world.CreateObject("label", canvas.Transform).AddComponent<RectTransform>();
            box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0, 1);
            // Three columns 420 apart and rows 35 apart, measured from the corner set by the
            // anchors. The last label, i = 59, is in column 2 and row 19, at (850, -675); with its
            // size of 400 by 32 it ends at 1250 and -707, inside 1280x720.
            box.AnchoredPosition = new Vector2(10 + i % 3 * 420, -(10 + i / 3 * 35));
            box.SizeDelta = new Vector2(400, 32);
            var label = box.GameObject.AddComponent<Label>();
            // The texts repeat in a cycle, and the appended index makes each label's string
            // different.
            label.Text = DemoScene.Labels[i % DemoScene.Labels.Count].Text + " " + i;
            label.FontSize = 18;
            label.Alignment = Alignment.MiddleLeft;
        }
    }
}
