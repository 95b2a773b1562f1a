using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The typefaces labels are drawn with and the fallback between them: the Latin face (Latin, Vietnamese,
/// Cyrillic) first, then Arabic, then a CJK face. Han characters look different in Japanese and Chinese, so a
/// label that contains kana gets the Japanese face first and any other label the Chinese one.
/// </summary>
public sealed class FontCollection : IDisposable
{
    public const string LatinFile = "NotoSans-Regular.subset.ttf";
    public const string ArabicFile = "NotoSansArabic-Regular.subset.ttf";
    public const string JapaneseFile = "NotoSansCJKjp-Regular.subset.otf";
    public const string ChineseFile = "NotoSansCJKsc-Regular.subset.otf";

    private readonly SKTypeface[] _japaneseFirst;
    private readonly SKTypeface[] _chineseFirst;

    private FontCollection(SKTypeface latin, SKTypeface arabic, SKTypeface japanese, SKTypeface chinese)
    {
        Latin = latin;
        _japaneseFirst = [latin, arabic, japanese, chinese];
        _chineseFirst = [latin, arabic, chinese, japanese];
    }

    /// <summary>The face whose metrics set the line height, and whose missing-glyph box shows what no face has.</summary>
    public SKTypeface Latin { get; }

    /// <summary>The fonts shipped in the "fonts" folder beside the program.</summary>
    public static FontCollection LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "fonts"));

    /// <summary>Loads the four faces from a folder; a missing or unreadable file is named in the exception.</summary>
    public static FontCollection Load(string folder)
    {
        return new FontCollection(Open(LatinFile), Open(ArabicFile), Open(JapaneseFile), Open(ChineseFile));

        SKTypeface Open(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) throw new FileNotFoundException($"The font {file} is missing from {folder}.", path);
            return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"The font {path} could not be read.");
        }
    }

    /// <summary>The fallback order for a label whose text is <paramref name="text"/>.</summary>
    public IReadOnlyList<SKTypeface> FallbackFor(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (UnicodeClass.IsKana(rune.Value)) return _japaneseFirst;
        }

        return _chineseFirst;
    }

    public void Dispose()
    {
        foreach (var face in _japaneseFirst) face.Dispose();
    }
}
