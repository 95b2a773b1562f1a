/*
 * Builds a populated world for the engine to run: Build creates the objects inside one world.Build
 * callback and returns the world without stepping it. Once the world is stepped, Scroller moves
 * each piece's root and the parented parts follow, Blinker counts its timer calls, and Runner
 * resets its body's velocity in the fixed update. The seed goes only to the world's services; the
 * layout is the same for every seed.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Bench;

/// <summary>
/// A stand-in for a run: 100 track pieces of 20 objects each (2,000 objects, 300 of them with colliders) that
/// scroll towards a runner body and wrap around, with timers firing and the runner falling onto the pieces.
/// </summary>
internal static class ScrollingScene
{
    /// <summary>The ground's layer, as a game would name one.</summary>
    private const int Terrain = 10;

    private sealed class Scroller : Component
    {
        public float Speed = 20f;
        /// <summary>
        /// Equals the track's length, 100 pieces spaced 10 apart, so a wrapped piece keeps its gap
        /// to its neighbours; change it together with the loop in Build.
        /// </summary>
        public float Wrap = 1000f;

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.Z -= Speed * Time.DeltaTime;
            // Adding the length, rather than assigning a fixed position, keeps the overshoot:
            // -50.2 becomes 949.8.
            if (p.Z < -50f) p.Z += Wrap;
            Transform.LocalPosition = p;
        }
    }

    private sealed class Blinker : Component
    {
        public int Blinks;
        protected override void Start() => InvokeRepeating(nameof(Blink), 0.5f, 0.5f);
        private void Blink() => Blinks++;
    }

    private sealed class Runner : Component
    {
        /// <summary>
        /// Build assigns this as it adds the component; FixedUpdate relies on it being set.
        /// </summary>
        public Rigidbody Body = null!;
        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            if (p.Y < 0.5f) Body.Velocity = new Vector3(0, 6f, 0); // keep hopping over the pieces
        }
    }

    public static World Build(long seed)
    {
        var world = new World(new WorldServices { Seed = seed });
        var cube = Mesh.Primitive(PrimitiveShape.Cube);
        var material = new Material("track", Color.Gray);
        world.Build(() =>
        {
            int colliders = 0;
            for (int piece = 0; piece < 100; piece++)
            {
                var root = world.CreateObject("piece" + piece);
                root.Transform.Position = new Vector3(0, 0, piece * 10f);
                root.AddComponent<Scroller>();
                if (piece % 10 == 0) root.AddComponent<Blinker>();
                for (int i = 0; i < 19; i++)
                {
                    var part = world.CreateObject("part" + i, root.Transform);
                    // Three columns at x -2.5, 0 and 2.5, with integer division lifting each row
                    // of three by 0.2: part 7 lands at (0, 0.4, 3.5).
                    part.Transform.LocalPosition = new Vector3((i % 3 - 1) * 2.5f, (i / 3) * 0.2f, i * 0.5f);
                    var r = part.AddComponent<MeshRenderer>();
                    r.Mesh = cube;
                    r.Material = material;
                    if (i < 3)
                    {
                        part.Layer = Terrain;
                        part.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f);
                        colliders++;
                    }
                }
            }
            var runner = world.CreateObject("runner");
            runner.Transform.Position = new Vector3(0, 3, 20);
            var body = runner.AddComponent<Rigidbody>();
            runner.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.6f, 0.6f);
            runner.AddComponent<Runner>().Body = body;
            // Guards the workload's size, 3 colliders on each of 100 pieces; the runner's own
            // collider is not counted.
            if (colliders != 300) throw new InvalidOperationException("The scene must hold 300 colliders.");
        });
        return world;
    }
}
