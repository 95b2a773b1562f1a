using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// Turns a <see cref="SegmentPlan"/> into a segment template: the track bed with its rails, sleepers and
/// lane kerbs, the scenery beside it, and the plan's pieces. The template carries a
/// <see cref="TerrainInformation"/> wired to its containers: "Displays" (obstacles and pick-ups),
/// "Insteads" (their replacements), "CoinDisplays" and "CoinInsteads" (coin rows), "TwoSide" (scenery).
/// </summary>
/// <remarks>Segment space: x across (lanes at -5, 0, 5), y up (the bed's top at 0), z along the track with
/// the segment's centre at 0; the pieces' "at" counts from the entry edge at z = -length / 2.</remarks>
public sealed class SegmentBuilder
{
    private const float bedWidth = 17f;
    private const float sleeperSpacing = 3.4f;

    private static readonly Mesh cube = Mesh.Primitive(PrimitiveShape.Cube);
    private static readonly Mesh cylinder = Mesh.Primitive(PrimitiveShape.Cylinder);

    internal SegmentBuilder(World world, SegmentPlan plan)
    {
        this.plan = plan;
        length = plan.Length;
        root = world.CreateTemplate(plan.Code);
        track = root.CreateChild("Track");
        displays = root.CreateChild("Displays");
        insteads = root.CreateChild("Insteads");
        coinDisplays = root.CreateChild("CoinDisplays");
        coinInsteads = root.CreateChild("CoinInsteads");
        scenery = root.CreateChild("TwoSide");
        // Scenery varies from segment to segment but never from launch to launch.
        random = new Rng(unchecked((long)StableSeed(plan.Code)));
    }

    public SegmentPlan plan { get; }
    public float length { get; }
    public GameObject root { get; }
    public GameObject track { get; }
    public GameObject displays { get; }
    public GameObject insteads { get; }
    public GameObject coinDisplays { get; }
    public GameObject coinInsteads { get; }
    public GameObject scenery { get; }
    /// <summary>Draws for scenery variation, seeded by the segment's code.</summary>
    public Rng random { get; }

    /// <summary>Segment z of a distance from the entry edge.</summary>
    public float Z(float at) => at - 0.5f * length;

    internal GameObject Build()
    {
        BuildBed();
        SceneryBuilder.Build(this);
        foreach (ISegmentPiece piece in plan.Pieces)
            piece.Build(this);
        var info = root.AddComponent<TerrainInformation>();
        info.codeTerrain = plan.Code;
        info.lengthTerrain = length;
        info.listTerrainRan = plan.Alternatives.Count > 0 ? [.. plan.Alternatives] : null;
        info.percentRan = plan.AlternativePercent;
        info.supportMenu = plan.MenuSafe;
        info.objectTwoSide = scenery;
        info.containDisplays = displays;
        info.containInsteads = insteads;
        info.coinDisplays = coinDisplays;
        info.coinInsteads = coinInsteads;
        return root;
    }

    private void BuildBed()
    {
        GameObject bed = Box(track, "Bed", new Vector3(0f, -0.25f, 0f), new Vector3(bedWidth, 0.5f, length), TrackPalette.gravel);
        Solid(bed, GameLayers.terrain);
        foreach (Lane lane in Enum.GetValues<Lane>())
        {
            float x = lane.X();
            Box(track, "RailLeft", new Vector3(x - 0.75f, 0.08f, 0f), new Vector3(0.14f, 0.16f, length), TrackPalette.rail);
            Box(track, "RailRight", new Vector3(x + 0.75f, 0.08f, 0f), new Vector3(0.14f, 0.16f, length), TrackPalette.rail);
            for (float at = sleeperSpacing * 0.5f; at < length; at += sleeperSpacing)
                Box(track, "Sleeper", new Vector3(x, 0.02f, Z(at)), new Vector3(2.3f, 0.08f, 0.5f), TrackPalette.sleeper);
        }
        Box(track, "KerbLeft", new Vector3(-LaneExtensions.laneWidth * 0.5f, 0.04f, 0f), new Vector3(0.25f, 0.1f, length), TrackPalette.laneKerb);
        Box(track, "KerbRight", new Vector3(LaneExtensions.laneWidth * 0.5f, 0.04f, 0f), new Vector3(0.25f, 0.1f, length), TrackPalette.laneKerb);
    }

    // ---- Parts ----

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/> under <paramref name="parent"/>.</summary>
    public GameObject Box(GameObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Part(parent, name, cube, center, size, material);

    /// <summary>An upright cylinder of <paramref name="diameter"/> and <paramref name="height"/> standing centred at <paramref name="center"/>.</summary>
    public GameObject Cylinder(GameObject parent, string name, Vector3 center, float diameter, float height, Material material) =>
        Part(parent, name, cylinder, center, new Vector3(diameter, height * 0.5f, diameter), material);

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 center, Vector3 scale, Material material)
    {
        GameObject part = parent.CreateChild(name);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    /// <summary>An empty object at <paramref name="center"/>: the root of an obstacle, a pick-up or a group of parts.</summary>
    public static GameObject Group(GameObject parent, string name, Vector3 center)
    {
        GameObject group = parent.CreateChild(name);
        group.Transform.LocalPosition = center;
        return group;
    }

    /// <summary>Makes a part solid on a contact layer: "QRX-Terrain" for ground the hero runs on,
    /// "QRX-Barrier" for obstacles. The box is the part's own (a unit box under its scale).</summary>
    public static void Solid(GameObject part, int layer)
    {
        part.Layer = layer;
        part.AddComponent<BoxCollider>();
    }

    /// <summary>Makes a pick-up something the hero's touch collects: a trigger box of <paramref name="size"/>
    /// around its position.</summary>
    public static void Trigger(GameObject pickUp, Vector3 size)
    {
        var box = pickUp.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
    }

    /// <summary>An obstacle's root in the display container, centred at <paramref name="at"/> in its lane.</summary>
    public BarrierController Obstacle(string name, Lane lane, float at, float obstacleLength, float x = float.NaN)
    {
        GameObject obstacle = Group(displays, name, new Vector3(float.IsNaN(x) ? lane.X() : x, 0f, Z(at)));
        var barrier = obstacle.AddComponent<BarrierController>();
        barrier.lengthBarrier = obstacleLength;
        return barrier;
    }

    /// <summary>Makes <paramref name="part"/> a hit surface of <paramref name="obstacle"/>: on the barrier
    /// layer, with the collision class and crash kind the hero reads.</summary>
    public static BarrierInformation Hit(GameObject part, GameObject obstacle, TypeFalling falling,
        TypeBarrier kind = TypeBarrier.normal, bool supportSkis = false)
    {
        Solid(part, GameLayers.barrier);
        var hit = part.AddComponent<BarrierInformation>();
        hit.typeFalling = falling;
        hit.typeBarrier = kind;
        hit.supportSkis = supportSkis;
        hit.parentBarrier = obstacle;
        return hit;
    }

    /// <summary>An invisible box on a contact layer: the collision shape of parts drawn otherwise.</summary>
    public static GameObject Volume(GameObject parent, string name, Vector3 center, Vector3 size)
    {
        GameObject volume = Group(parent, name, center);
        volume.Transform.LocalScale = size;
        return volume;
    }

    /// <summary>A new coin row: shown on every pass, or with <paramref name="instead"/> kept hidden until
    /// an obstacle that does not appear shows it in its place.</summary>
    public GameObject CoinRow(string name, bool instead = false) => Group(instead ? coinInsteads : coinDisplays, name, Vector3.Zero);

    private static ulong StableSeed(string code)
    {
        ulong seed = 1469598103934665603UL;
        foreach (char c in code)
            seed = (seed ^ c) * 1099511628211UL;
        return seed;
    }
}
