using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// One paragraph of a label (text between line breaks) with what is known about each of its UTF-16 units:
/// its colour, its bidirectional embedding level (even = left to right) and the face that draws it. Both halves
/// of a surrogate pair carry the same values.
/// </summary>
internal sealed class Paragraph
{
    private enum Direction : byte { Neutral, Left, Right, RightNumber }

    public Paragraph(string text, SKColor[] colors, FaceChain fallback)
    {
        Text = text;
        Colors = colors;
        Levels = new byte[text.Length];
        Faces = new SKTypeface[text.Length];
        ResolveLevels();
        ChooseFaces(fallback);
    }

    public string Text { get; }

    public SKColor[] Colors { get; }

    public byte[] Levels { get; }

    public SKTypeface[] Faces { get; }

    public bool RightToLeft { get; private set; }

    /// <summary>Characters that no face has, drawn as the missing-glyph box.</summary>
    public int MissingGlyphs { get; private set; }

    public int CodepointAt(int index) => char.IsSurrogatePair(Text, index) ? char.ConvertToUtf32(Text, index) : Text[index];

    /// <summary>Whether <paramref name="index"/> starts a character (not the low half of a pair, not a combining mark).</summary>
    public bool IsCharacterStart(int index) =>
        index <= 0 || index >= Text.Length
        || !char.IsLowSurrogate(Text[index]) && !UnicodeClass.IsMark(CodepointAt(index));

    // A reduced form of the bidirectional algorithm that is enough for single-embedding UI text: letters are
    // left-to-right or right-to-left, numbers after right-to-left text read left to right inside it, neutrals
    // between two runs of the same direction join them and otherwise take the paragraph's direction.
    private void ResolveLevels()
    {
        var n = Text.Length;
        var types = new Direction[n];
        var firstStrong = Direction.Neutral;
        for (var i = 0; i < n; i++)
        {
            if (char.IsLowSurrogate(Text[i]) && i > 0)
            {
                types[i] = types[i - 1];
                continue;
            }

            var cp = CodepointAt(i);
            if (UnicodeClass.IsStrong(cp))
            {
                types[i] = UnicodeClass.IsRightToLeft(cp) ? Direction.Right : Direction.Left;
                if (firstStrong == Direction.Neutral) firstStrong = types[i];
            }
            else if (UnicodeClass.IsMark(cp) && i > 0)
            {
                types[i] = types[i - 1];
            }
        }

        RightToLeft = firstStrong == Direction.Right;
        var lastStrong = RightToLeft ? Direction.Right : Direction.Left;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is Direction.Left or Direction.Right)
            {
                lastStrong = types[i];
                continue;
            }

            var cp = CodepointAt(i);
            var isSeparatorInNumber = cp is '.' or ',' or ':' && i > 0 && i + 1 < n
                                      && UnicodeClass.IsDigit(Text[i - 1]) && UnicodeClass.IsDigit(Text[i + 1]);
            var isNumber = UnicodeClass.IsDigit(cp) || isSeparatorInNumber;
            if (isNumber) types[i] = lastStrong == Direction.Right ? Direction.RightNumber : Direction.Left;
        }

        for (var i = 0; i < n; i++)
        {
            if (types[i] != Direction.Neutral) continue;
            var end = i;
            while (end < n && types[end] == Direction.Neutral) end++;
            var before = i == 0 ? Embedding() : Side(types[i - 1]);
            var after = end == n ? Embedding() : Side(types[end]);
            var resolved = before == after ? before : Embedding();
            for (var k = i; k < end; k++) types[k] = resolved;
            i = end - 1;
        }

        for (var i = 0; i < n; i++)
        {
            Levels[i] = types[i] switch
            {
                Direction.Right => 1,
                Direction.RightNumber => 2,
                _ => RightToLeft ? (byte)2 : (byte)0,
            };
        }

        Direction Embedding() => RightToLeft ? Direction.Right : Direction.Left;
        static Direction Side(Direction d) => d == Direction.RightNumber ? Direction.Right : d;
    }

    // Letters pick the first face that has them; spaces, digits, punctuation and marks stay with the face of the
    // character before them when it has them, so that an Arabic phrase or a Vietnamese letter with its marks is
    // shaped by one face.
    private void ChooseFaces(FaceChain fallback)
    {
        SKTypeface? previous = null;
        for (var i = 0; i < Text.Length; i++)
        {
            if (char.IsLowSurrogate(Text[i]) && i > 0)
            {
                Faces[i] = Faces[i - 1];
                continue;
            }

            var cp = CodepointAt(i);
            SKTypeface? face = null;
            if (previous != null && (UnicodeClass.IsMark(cp) || cp is 0x200C or 0x200D || cp is >= 0xFE00 and <= 0xFE0F))
            {
                face = previous;
            }
            else if (previous != null && !UnicodeClass.IsStrong(cp) && previous.ContainsGlyph(cp))
            {
                face = previous;
            }
            else
            {
                face = fallback.Find(cp);
                if (face is null && UnicodeClass.IsDrawn(cp)) MissingGlyphs++;
            }

            Faces[i] = face ?? fallback.Fallback;
            previous = Faces[i];
        }
    }
}
