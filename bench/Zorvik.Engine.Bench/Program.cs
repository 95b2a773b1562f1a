/*
 * Runs the scrolling scene without a window, first for warm-up and then for 30,000 measured
 * frames, and prints speed and allocation. The exit code is 0 only when both limits hold, so a
 * script can use it as a check.
 */
using System.Diagnostics;
using Zorvik.Engine.Bench;
using Zorvik.Engine.Hosting;

// Headless frame rate and steady-state allocation of the engine for a run-sized scene.
const int warmupFrames = 3_000;
const int measuredFrames = 30_000;

var world = ScrollingScene.Build(seed: 7);
var host = new HeadlessHost(world, 1f / 60f);
host.RunFrames(warmupFrames);

// Collecting here keeps garbage from building and warm-up from being collected at the measured
// frames' expense.
GC.Collect();
long before = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
host.RunFrames(measuredFrames);
watch.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

double fps = measuredFrames / watch.Elapsed.TotalSeconds;
double bytesPerFrame = allocated / (double)measuredFrames;
Console.WriteLine($"scene: {world.ObjectCount} objects, {world.Set<Zorvik.Engine.Physics.Collider>().Count} colliders");
Console.WriteLine($"headless frames per second: {fps:F0} (target >= 10000)");
Console.WriteLine($"frame time: {watch.Elapsed.TotalMilliseconds * 1000 / measuredFrames:F1} us");
Console.WriteLine($"managed bytes allocated per frame (steady state): {bytesPerFrame:F2} (target 0)");
// Less than one byte per frame means under 30,000 bytes in total, which leaves room for a few
// one-off allocations.
return fps >= 10_000 && bytesPerFrame < 1 ? 0 : 1;
