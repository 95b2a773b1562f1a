using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Game.track.look;

namespace Zorvik.Game.content.track;

/// <summary>A yard signal beside the track: a post with a lamp head whose light cycles red, green and yellow.</summary>
internal static class SignalPost
{
    private static readonly Material red = Lamp("SignalRed", "#FF4B3E", "#C81E14");
    private static readonly Material green = Lamp("SignalGreen", "#5CFF7A", "#1FA83A");
    private static readonly Material yellow = Lamp("SignalYellow", "#FFD84A", "#C79A12");

    /// <summary>Stop and go in the scheme's colours (the caution yellow is the same in both).</summary>
    public static void Recolour(settings.ColourScheme scheme)
    {
        red.Color = scheme.signalStop;
        red.Emission = scheme.signalStopGlow;
        green.Color = scheme.signalGo;
        green.Emission = scheme.signalGoGlow;
    }

    public static void Build(SegmentBuilder s, float side, float at)
    {
        float x = side * 9.2f;
        float z = s.Z(at);
        s.Cylinder(s.scenery, "SignalPost", new Vector3(x, 2f, z), 0.2f, 4f, TrackPalette.lampPost);
        // The head spans heights 3.8 to 4.8, so its lowest 0.2 overlaps the post, which ends at 4,
        // and no gap shows.
        s.Box(s.scenery, "SignalHead", new Vector3(x, 4.3f, z), new Vector3(0.7f, 1f, 0.5f), TrackPalette.lampPost);
        // The head's face lies at z - 0.25, so this thin box stands 0.035 proud of it and stays
        // visible.
        var lamp = s.Box(s.scenery, "SignalLamp", new Vector3(x, 4.3f, z - 0.26f), new Vector3(0.4f, 0.4f, 0.05f), red);
        var light = lamp.AddComponent<ChangeLightFence>();
        light.lightRed = red;
        light.lightGreen = green;
        light.lightYellow = yellow;
    }

    private static Material Lamp(string name, string colour, string glow)
    {
        Color c = Color.Parse(colour);
        Color e = Color.Parse(glow);
        return new Material(name, c) { Emission = e };
    }
}
