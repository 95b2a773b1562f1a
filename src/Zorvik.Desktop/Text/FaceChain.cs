using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Where a label's characters find their glyphs, in order: the shipped faces, then the system's full fonts
/// for what they lack. A character that no face has is drawn as the first face's missing-glyph box, one box for
/// one character, so that nothing silently disappears.
/// </summary>
/// <param name="Faces">The shipped faces in the order this label prefers them.</param>
/// <param name="Language">The language whose forms Han characters should take ("ja" or "zh-cn").</param>
/// <param name="System">The installed fonts, or none where they are not to be asked.</param>
public sealed record FaceChain(IReadOnlyList<SKTypeface> Faces, string Language, SystemFonts? System)
{
    /// <summary>The face that draws a missing character's box.</summary>
    public SKTypeface Fallback => Faces[0];

    /// <summary>The first face that has <paramref name="codepoint"/>, or null when none has.</summary>
    public SKTypeface? Find(int codepoint)
    {
        foreach (var face in Faces)
        {
            if (face.ContainsGlyph(codepoint)) return face;
        }

        return System?.For(codepoint, Language);
    }
}
