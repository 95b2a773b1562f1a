/*
 * Lays a ground strip on each side of the bed, then fills that side according to the plan's
 * scenery; None gets the grass strip alone. The left side is built before the right, and both draw
 * from the segment's one seeded random stream, so the two sides differ while the layout stays
 * repeatable. Adding, removing or reordering a draw therefore changes everything placed after it
 * in that segment.
 */
using System.Numerics;

namespace Zorvik.Game.content.track;

/// <summary>
/// The ground beside the bed and the scenery standing on it, both sides of the track. The ground is part
/// of the track; houses, containers, lamps and trees go into the segment's "TwoSide" container, which the
/// lowest effects level hides.
/// </summary>
internal static class SceneryBuilder
{
    /// <summary>
    /// Half the bed's width of 17, so the ground starts where the bed ends; change the two
    /// together.
    /// </summary>
    private const float bedEdge = 8.5f;
    private const float groundWidth = 40f;

    public static void Build(SegmentBuilder segment)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var ground = segment.plan.Scenery == Scenery.Yard ? TrackPalette.pavement : TrackPalette.grass;
            // Spans x 8.5 to 48.5 with its top at -0.1, slightly below the bed's top at 0.
            segment.Box(segment.track, "Ground", new Vector3(side * (bedEdge + groundWidth * 0.5f), -0.3f, 0f),
                new Vector3(groundWidth, 0.4f, segment.length), ground);
            switch (segment.plan.Scenery)
            {
                case Scenery.Town:
                    Town(segment, side);
                    break;
                case Scenery.Yard:
                    Yard(segment, side);
                    break;
                case Scenery.Park:
                    Park(segment, side);
                    break;
            }
        }
    }

    private static void Town(SegmentBuilder s, float side)
    {
        s.Box(s.scenery, "Fence", new Vector3(side * 10f, 0.6f, 0f), new Vector3(0.2f, 1.2f, s.length), TrackPalette.fence);
        // Steps of at least 10 keep houses, at most 9 deep, from overlapping. The check reserves
        // only 8, so a deep last house can reach just past the segment's end.
        for (float at = 1f; at + 8f <= s.length; at += 10f + s.random.Range(0, 3))
        {
            float width = s.random.Range(6f, 8f);
            float height = s.random.Range(5f, 11f);
            float depth = s.random.Range(7f, 9f);
            // Half the width is added so the wall facing the track stands 13 to 15 out, however
            // wide the house is.
            float x = side * (13f + width * 0.5f + s.random.Range(0f, 2f));
            float z = s.Z(at + depth * 0.5f);
            var house = TrackPalette.houses[s.random.Range(0, TrackPalette.houses.Length)];
            s.Box(s.scenery, "House", new Vector3(x, height * 0.5f, z), new Vector3(width, height, depth), house);
            s.Box(s.scenery, "HouseRoof", new Vector3(x, height + 0.4f, z), new Vector3(width + 0.6f, 0.8f, depth + 0.6f), TrackPalette.roof);
            // A band of windows on the face turned to the track.
            float face = x - side * (width * 0.5f + 0.05f);
            s.Box(s.scenery, "Windows", new Vector3(face, height * 0.6f, z), new Vector3(0.1f, height * 0.45f, depth * 0.75f), TrackPalette.window);
        }
    }

    private static void Yard(SegmentBuilder s, float side)
    {
        // Containers are 6 long with a gap of 1; a segment of 40 fits five, at 1, 8, 15, 22 and
        // 29.
        for (float at = 1f; at + 6f <= s.length; at += 7f)
        {
            float x = side * s.random.Range(12f, 15f);
            float z = s.Z(at + 3f);
            var paint = s.random.Range(0, 2) == 0 ? TrackPalette.container : TrackPalette.containerRust;
            s.Box(s.scenery, "Container", new Vector3(x, 1.3f, z), new Vector3(2.6f, 2.6f, 6f), paint);
            // Centred one container height, 2.6, above the lower one and painted the other colour.
            if (s.random.Range(0, 3) == 0)
                s.Box(s.scenery, "ContainerStacked", new Vector3(x, 3.9f, z), new Vector3(2.6f, 2.6f, 6f), paint == TrackPalette.container ? TrackPalette.containerRust : TrackPalette.container);
        }
        for (float at = 5f; at < s.length; at += 20f)
        {
            s.Cylinder(s.scenery, "LampPost", new Vector3(side * 9.5f, 3f, s.Z(at)), 0.25f, 6f, TrackPalette.lampPost);
            s.Box(s.scenery, "Lamp", new Vector3(side * 9.0f, 6.1f, s.Z(at)), new Vector3(1.2f, 0.3f, 0.5f), TrackPalette.lampGlow);
        }
        // Right side only, so a segment gets a single signal post.
        if (side > 0f)
            SignalPost.Build(s, side, 15f);
    }

    private static void Park(SegmentBuilder s, float side)
    {
        for (float at = 2f; at < s.length; at += s.random.Range(6f, 9f))
        {
            // Even the widest crown, 4 across at x 11, stays beyond the bed's edge.
            float x = side * s.random.Range(11f, 22f);
            float z = s.Z(at);
            float height = s.random.Range(2.5f, 4f);
            s.Cylinder(s.scenery, "Trunk", new Vector3(x, height * 0.5f, z), 0.5f, height, TrackPalette.trunk);
            float crown = s.random.Range(2.5f, 4f);
            var leaves = TrackPalette.crowns[s.random.Range(0, TrackPalette.crowns.Length)];
            // The 0.45 factor sinks the crown slightly over the trunk's top, leaving no gap.
            s.Box(s.scenery, "Crown", new Vector3(x, height + crown * 0.45f, z), new Vector3(crown, crown, crown), leaves);
        }
        if (side < 0f)
            Windmill.Build(s, side, s.length * 0.5f);
    }
}
