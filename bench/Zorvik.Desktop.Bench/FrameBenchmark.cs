/*
 * Times whole frames of a generated scene and prints the figures to the console. Main opens one
 * window and one renderer and shares them among the runs. For each sign count it calls Measure in
 * pairs, anti-aliasing on and then off, and Median picks one round to stand for each setting.
 * Measure has BuildScene fill a new World every time, so a run does not inherit objects from the
 * one before. The scene's random values come from a fixed seed, so runs with the same sign count
 * draw the same layout.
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
/// with the lettering of 8 text meshes among the objects, each with multisample anti-aliasing on (the High
/// effects level) and off (Medium and Low), side by side. Each frame is a whole frame as the game runs it: the
/// world's step, the 3D view, the labels and presenting the picture.
/// </summary>
public static class FrameBenchmark
{
    private const int Objects = 1500;
    private const int Labels = 60;
    private static readonly int[] SignCounts = [0, 8];
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 400;
    /// <summary>
    /// Only printed beside the result, as a median of about 8.33 ms; a slower run still exits with
    /// 0.
    /// </summary>
    private const double TargetMedianFps = 120;

    public static int Main()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark draws in a window: run it under a virtual screen, for example");
            Console.Error.WriteLine("  xvfb-run -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Zorvik.Desktop.Bench");
            return 1;
        }

        // The window is multisampled for both settings; what differs between runs is
        // RenderSettings.Antialiasing. The using declarations dispose in reverse order, so the
        // renderer goes while the window is still open.
        using var window = GameWindow.Open(new HostOptions(Width: 1280, Height: 720, MaxFps: 0, Multisample: true));
        using var renderer = new DesktopRenderer();
        foreach (var signs in SignCounts)
        {
            // On and off take turns, so that a busy spell of the machine falls on both alike.
            var rounds = new List<Figures>[] { [], [] };
            for (var round = 0; round < Rounds; round++)
            {
                rounds[0].Add(Measure(renderer, signs, antialiasing: true));
                rounds[1].Add(Measure(renderer, signs, antialiasing: false));
            }

            var on = Median(rounds[0]);
            var off = Median(rounds[1]);
            Console.WriteLine($"Desktop frame benchmark: {window.Width}x{window.Height}, {on.Drawn} drawn objects, {signs} text meshes, {Labels} labels, {Rounds} rounds of {MeasuredFrames} frames each way");
            Console.WriteLine($"  draw calls per frame     {on.DrawCalls} ({on.Triangles} triangles facing the camera)");
            Print("anti-aliasing on ", on);
            Print("anti-aliasing off", off);
            Console.WriteLine($"  anti-aliasing ({DesktopRenderer.MultisampleSamples} samples a pixel) costs {on.Median - off.Median:F2} ms a frame (median of the rounds' medians)");
            Console.WriteLine($"  managed memory allocated {Math.Max(on.AllocatedPerFrame, off.AllocatedPerFrame)} bytes per frame");
            Console.WriteLine($"  load average             {LoadAverage()}");
            Console.WriteLine();
        }
        return 0;
    }

    /// <summary>
    /// An odd count gives Median a true middle; an even one would make it take the slower of the
    /// two middle rounds.
    /// </summary>
    private const int Rounds = 3;

    /// <summary>
    /// Times are in milliseconds and the allocation is a mean over the measured frames. DrawCalls
    /// and Triangles are the renderer's counts after the last frame, while Drawn is the size of the
    /// world's MeshRenderer set.
    /// </summary>
    private sealed record Figures(double Median, double P99, double Slowest, long AllocatedPerFrame, int DrawCalls, int Triangles, int Drawn);

    private static void Print(string name, Figures f) =>
        Console.WriteLine($"  {name}        median {f.Median:F2} ms = {1000 / f.Median:F0} fps (target: at least {TargetMedianFps:F0}), 99th percentile {f.P99:F2} ms, slowest {f.Slowest:F2} ms");

    /// <summary>
    /// Returns a whole round, not a median per column, so the percentile and slowest frame printed
    /// belong to the same round as the median. The list must not be empty.
    /// </summary>
    private static Figures Median(List<Figures> rounds) => rounds.OrderBy(r => r.Median).ElementAt(rounds.Count / 2);

    /// <summary>
    /// The first three fields of /proc/loadavg are the averages over 1, 5 and 15 minutes.
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} cores" : "unknown";

    private static Figures Measure(DesktopRenderer renderer, int signs, bool antialiasing)
    {
        var world = new World(new WorldServices { Store = new MemoryKeyValueStore(), Device = new FixedDeviceServices() });
        world.RenderSettings.Antialiasing = antialiasing;
        world.Build(() => BuildScene(world, signs));
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        long allocatedBefore = 0;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Read just before the first measured frame, so building the scene and warming up are
            // not counted.
            if (frame == WarmUpFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            // The step is fixed whatever the frame really took, so frame N shows the same moment
            // on a slow machine as on a fast one.
            world.Step(1f / 60f);
            renderer.Render(world);
            clock.Stop();
            if (frame >= WarmUpFrames) times[frame - WarmUpFrames] = clock.Elapsed.TotalMilliseconds;
        }

        // Counts this thread only, and the division is whole: fewer than 400 bytes over the 400
        // frames gives 0.
        var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / MeasuredFrames;
        Array.Sort(times);
        // With 400 sorted times the median is at index 200, the 99th percentile at 396 - 1 = 395
        // and the slowest at 399.
        return new Figures(times[times.Length / 2], times[(int)Math.Ceiling(times.Length * 0.99) - 1], times[^1], allocatedPerFrame,
            renderer.LastDrawCalls, renderer.LastTriangles, world.Set<MeshRenderer>().Count);
    }

    private static void BuildScene(World world, int signs)
    {
        // The order of the draws below is part of the scene: adding or moving one shifts the
        // values after it, and the figures no longer compare with earlier runs.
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
        // The cube is listed twice, so it is picked about half the time.
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Cylinder, PrimitiveShape.Sphere };
        // ToArray runs the query once, drawing the colours before any object is placed; the
        // objects then share these twelve materials.
        var materials = Enumerable.Range(0, 12)
            .Select(i => new Material($"m{i}", new Color(rng.Range(0.2f, 1f), rng.Range(0.2f, 1f), rng.Range(0.2f, 1f))))
            .ToArray();
        for (var i = 0; i < Objects; i++)
        {
            var go = world.CreateObject("object", track.Transform);
            // Depth is spread over the track's own range, so Length must be set before this loop.
            go.Transform.LocalPosition = new Vector3(rng.Range(-6f, 6f), rng.Range(0f, 3f), rng.Range(track.BehindZ, track.BehindZ + track.Length));
            go.Transform.LocalScale = new Vector3(rng.Range(0.3f, 1.5f), rng.Range(0.3f, 1.5f), rng.Range(0.3f, 3f));
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(shapes[rng.Range(0, shapes.Length)]);
            renderer.Material = materials[rng.Range(0, materials.Length)];
        }

        for (var i = 0; i < signs; i++)
        {
            var sign = world.CreateObject("sign", track.Transform);
            // Signs alternate sides, each in the middle of an equal slot: 8 signs on 150 units
            // stand 18.75 apart, the first 9.375 past BehindZ.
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
            // Three columns, filled row by row: label 4 is in column 1, row 1, at (430, -45). The
            // 60 labels make 20 rows, the last at -675, which still fits a height of 720.
            box.AnchoredPosition = new Vector2(10 + i % 3 * 420, -(10 + i / 3 * 35));
            box.SizeDelta = new Vector2(400, 32);
            var label = box.GameObject.AddComponent<Label>();
            label.Text = DemoScene.Labels[i % DemoScene.Labels.Count].Text + " " + i;
            label.FontSize = 18;
            label.Alignment = Alignment.MiddleLeft;
        }
    }
}
