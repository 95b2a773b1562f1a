using System.Numerics;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>A trampoline standing in a lane <see cref="At"/> from the entry edge: a blue mat on a round
/// frame with springs. Riding onto it launches the trampoline flight; it stays where it stands.</summary>
public sealed record TrampolineStand(Lane Lane, float At, int ShowPercent = 100) : ISegmentPiece
{
    public void Build(SegmentBuilder segment)
    {
        var body = StandingPickUp.Make(segment, TypeItems.trampoline, Lane, At, ShowPercent, new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 2.4f));
        var frame = Palette.Of(Palette.Hex("#2C3238"));
        var mat = Palette.Of(Palette.Hex("#4361EE"));
        var spring = Palette.Glow(Palette.Hex("#F1FAEE"));
        Rod(body, "Frame", new Vector3(0f, 0.45f, 0f), 2.6f, 0.14f, frame);
        Rod(body, "Mat", new Vector3(0f, 0.53f, 0f), 2.2f, 0.04f, mat);
        for (int leg = 0; leg < 6; leg++)
        {
            float a = leg * MathF.PI / 3f;
            Rod(body, "Spring", new Vector3(1.1f * MathF.Cos(a), 0.22f, 1.1f * MathF.Sin(a)), 0.14f, 0.44f, spring);
        }
    }
}
