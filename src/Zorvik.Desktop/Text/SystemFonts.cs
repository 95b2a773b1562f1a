using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The full fonts installed on the player's system, asked for a character only when the shipped faces (cut down
/// to the game's own texts) lack it: a player's name in Hangul, Thai, Devanagari or a Han character no table
/// uses. Windows and macOS answer through their own font services; Linux through fontconfig. Each character
/// is asked once, each file opened once.
/// </summary>
public sealed class SystemFonts : IDisposable
{
    private readonly Dictionary<(int Codepoint, string? Language), SKTypeface?> _byCharacter = [];
    private readonly Dictionary<(string File, int Index), SKTypeface?> _opened = [];
    private readonly List<SKTypeface> _owned = [];

    /// <summary>A face that has a glyph for <paramref name="codepoint"/>, preferring one made for <paramref name="language"/>; null when none has.</summary>
    public SKTypeface? For(int codepoint, string? language)
    {
        if (_byCharacter.TryGetValue((codepoint, language), out var known)) return known;
        var face = Ask(codepoint, language);
        if (face != null && !face.ContainsGlyph(codepoint)) face = null;
        _byCharacter[(codepoint, language)] = face;
        return face;
    }

    private SKTypeface? Ask(int codepoint, string? language)
    {
        var native = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, language is null ? null : [language], codepoint);
        if (native != null)
        {
            _owned.Add(native);
            return native;
        }

        if (Fontconfig.Match(codepoint, language) is not { } match) return null;
        if (_opened.TryGetValue(match, out var opened)) return opened;
        var face = File.Exists(match.File) ? SKTypeface.FromFile(match.File, match.Index) : null;
        if (face != null) _owned.Add(face);
        _opened[match] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _owned) face.Dispose();
        _owned.Clear();
        _byCharacter.Clear();
        _opened.Clear();
    }
}
