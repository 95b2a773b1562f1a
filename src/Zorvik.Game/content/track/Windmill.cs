/*
 * Build stands a mast on the segment's scenery and sets a hub at y = 8, whose four arms each carry
 * a sail, so one component on the hub drives them together.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Game.track.look;

namespace Zorvik.Game.content.track;

/// <summary>A small wind wheel out in the park: a mast and four sails turning to face the track.</summary>
internal static class Windmill
{
    private static readonly Material sail = Make("Sail", "#F4EFE6");
    private static readonly Material mast = Make("Mast", "#B9B2A6");

    public static void Build(SegmentBuilder s, float side, float at)
    {
        // The sign of side picks the side of x = 0: 1 gives 26, -1 gives -26.
        float x = side * 26f;
        float z = s.Z(at);
        s.Cylinder(s.scenery, "WindmillMast", new Vector3(x, 4f, z), 0.5f, 8f, mast);
        var hub = SegmentBuilder.Group(s.scenery, "WindmillHub", new Vector3(x, 8f, z - 0.5f));
        for (int i = 0; i < 4; i++)
        {
            var arm = SegmentBuilder.Group(hub, "Arm", Vector3.Zero);
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f);
            // The offset is in the arm's own space, so the arm's turn carries the sail round the
            // hub: i = 1 lays it along negative x.
            s.Box(arm, "WindmillSail", new Vector3(0f, 2.2f, 0f), new Vector3(0.9f, 4f, 0.1f), sail);
        }
        hub.AddComponent<RotateQuads>().speedRotate = 45f;
    }

    private static Material Make(string name, string colour)
    {
        Color c = Color.Parse(colour);
        return new Material(name, c);
    }
}
