using System.Numerics;
using Zorvik.Engine.Effects;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>The road bonus: a golden arch over a lane with a shimmering curtain of light. Riding through it
/// lifts the hero off while the track brings in the bonus road; it stays where it stands.</summary>
public sealed record RoadBonusGate(Lane Lane, float At, int ShowPercent = 100) : ISegmentPiece
{
    public void Build(SegmentBuilder segment)
    {
        var body = StandingPickUp.Make(segment, TypeItems.roadBonus, Lane, At, ShowPercent, new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 2.4f, 1f));
        var gold = Palette.Glow(Palette.Hex("#FFD54F"));
        var curtain = Palette.Glow(Palette.Hex("#FFF3B0"));
        Box(body, "PostLeft", new Vector3(-1.4f, 1.6f, 0f), new Vector3(0.25f, 3.2f, 0.25f), gold);
        Box(body, "PostRight", new Vector3(1.4f, 1.6f, 0f), new Vector3(0.25f, 3.2f, 0.25f), gold);
        Box(body, "Lintel", new Vector3(0f, 3.3f, 0f), new Vector3(3.1f, 0.3f, 0.3f), gold);
        Ball(body, "Star", new Vector3(0f, 3.8f, 0f), new Vector3(0.6f, 0.6f, 0.2f), gold);
        Box(body, "Curtain", new Vector3(0f, 1.6f, 0f), new Vector3(2.5f, 3.1f, 0.02f), curtain);
        var shimmer = body.AddComponent<ParticleSystem>();
        shimmer.Looping = true;
        shimmer.EmissionRate = 18f;
        shimmer.Lifetime = new Vector2(0.6f, 1.2f);
        shimmer.Speed = new Vector2(0.4f, 1f);
        shimmer.ShapeRadius = 1.2f;
        shimmer.StartColor = Palette.Hex("#FFE082");
        shimmer.EndColor = Palette.Hex("#FFE082").WithAlpha(0f);
        shimmer.Additive = true;
    }
}
