using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// A place where the accepted challenge's next letter may stand, over a lane <see cref="At"/> from the entry
/// edge: a block letter, spinning like the other pick-ups, in the challenge's own violet. Without a running
/// challenge, or while another letter is out, the place stays hidden.
/// </summary>
public sealed record LetterPlace(Lane Lane, float At) : ISegmentPiece
{
    private const float block = 0.3f;
    private const float height = 1.5f;

    private static readonly Material look = Look();

    public void Build(SegmentBuilder segment)
    {
        GameObject place = SegmentBuilder.Group(segment.displays, "challenge", new Vector3(Lane.X(), height, segment.Z(At)));
        GameObject body = SegmentBuilder.Group(place, "Body", Vector3.Zero);
        var letter = place.AddComponent<ChallengeLetter>();
        for (int row = 0; row < LetterGlyphs.rows; row++)
        {
            for (int column = 0; column < LetterGlyphs.columns; column++)
            {
                var centre = new Vector3((column - (LetterGlyphs.columns - 1) / 2f) * block, ((LetterGlyphs.rows - 1) / 2f - row) * block, 0f);
                letter.blocks.Add(segment.Box(body, "Block", centre, new Vector3(block * 0.92f, block * 0.92f, block * 1.4f), look));
            }
        }
        var info = place.AddComponent<ItemInformation>();
        info.typeItem = TypeItems.challenge;
        info.meshShow = body;
        SegmentBuilder.Trigger(place, new Vector3(1.6f, 2.2f, 1.4f));
    }

    private static Material Look()
    {
        Color colour = Color.Parse("#C77DFF");
        Color glow = Color.Parse("#4A1D73");
        return new Material("ChallengeLetter", colour) { Emission = glow };
    }
}
