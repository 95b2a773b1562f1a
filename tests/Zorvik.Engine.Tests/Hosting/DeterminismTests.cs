/*
 * Checks that a simulation is repeatable: the same seed and scripted input must give the same
 * digest of the world after many frames. Run builds a world of Wanderer objects that use random
 * numbers, input, timers, coroutines, spawning and destruction, steps it, and returns the digest.
 * The wanderers draw from the world's one random generator, so a change in the order of updates or
 * timers alters the numbers that later draws receive.
 */
using System.Collections;
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Hosting;

public class DeterminismTests
{
    /// <summary>Moves by random steps, reacts to input, spawns and destroys copies on timers and in routines.</summary>
    private sealed class Wanderer : Component
    {
        public GameObject? Template;
        public int Spawned;
        public float Heading;
        public string LastKey = "";

        protected internal override void Start()
        {
            InvokeRepeating(nameof(Spawn), World.Random.Range(0.1f, 0.5f), 0.37f);
            StartCoroutine(Turn());
        }

        protected internal override void Update()
        {
            var step = new Vector3(World.Random.Range(-1f, 1f), 0f, World.Random.Range(-1f, 1f)) * Time.DeltaTime;
            Transform.Position += step;
            if (World.Input.GetKeyDown(Key.Left)) { Heading -= 90f; LastKey = "left"; }
            if (World.Input.PointerWentDown) Heading += World.Input.PointerPosition.X * 0.01f;
        }

        protected internal override void FixedUpdate() => Transform.Rotate(new Vector3(0f, Heading * Time.DeltaTime, 0f));

        private void Spawn()
        {
            // The template's own Template is never set, so spawned copies stop here. Without this,
            // copies would spawn further copies.
            if (Template is null) return;
            var copy = Instantiate(Template, Transform.Position + Vector3.UnitY, Quaternion.Identity);
            Spawned++;
            Destroy(copy, World.Random.Range(0.2f, 1.5f));
        }

        private IEnumerator Turn()
        {
            while (true)
            {
                yield return new WaitForSeconds(World.Random.Range(0.05f, 0.3f));
                Heading = World.Random.Range(0f, 360f);
            }
        }
    }

    private static string Run(long seed, int frames)
    {
        var world = new World(new WorldServices { Seed = seed });
        var script = new ScriptedInput();
        // Taps come at frames 10, 107, 204 and so on, clicks at 33, 284, 535. They do not depend
        // on the seed, so two runs of equal length get the same input.
        for (int f = 10; f < frames; f += 97) script.Tap(f, Key.Left);
        for (int f = 33; f < frames; f += 251) script.Click(f, new Vector2(f % 1280, 100));
        var host = new HeadlessHost(world, 1f / 60f, script);
        var template = world.CreateTemplate("spark");
        template.AddComponent<Wanderer>();
        world.Build(() =>
        {
            for (int i = 0; i < 20; i++) world.CreateObject("w" + i).AddComponent<Wanderer>().Template = template;
        });
        host.RunFrames(frames);
        return WorldDigest.Compute(world);
    }

    [Fact]
    public void Same_seed_and_input_end_in_the_same_state()
    {
        var a = Run(42, 10_000);
        var b = Run(42, 10_000);
        Assert.Equal(a, b);
        // A different seed must change the digest; otherwise a digest that ignored the state would
        // pass the check above.
        Assert.NotEqual(a, Run(43, 10_000));
    }
}
