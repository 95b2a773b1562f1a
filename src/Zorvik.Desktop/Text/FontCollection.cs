using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The typefaces labels are drawn with and the fallback between them: the Latin face (Latin, Vietnamese,
/// Cyrillic) first, then Arabic, then a CJK face, then the system's installed fonts. Han characters look
/// different in Japanese and Chinese, so a label that contains kana gets the Japanese face first and any other
/// label the Chinese one.
/// </summary>
public sealed class FontCollection : IDisposable
{
    public const string LatinFile = "NotoSans-Regular.subset.ttf";
    public const string ArabicFile = "NotoSansArabic-Regular.subset.ttf";
    public const string JapaneseFile = "NotoSansCJKjp-Regular.subset.otf";
    public const string ChineseFile = "NotoSansCJKsc-Regular.subset.otf";

    private readonly SKTypeface[] _faces;
    private readonly FaceChain _japaneseFirst;
    private readonly FaceChain _chineseFirst;
    private readonly SystemFonts? _system;

    private FontCollection(SKTypeface latin, SKTypeface arabic, SKTypeface japanese, SKTypeface chinese, SystemFonts? system)
    {
        Latin = latin;
        _faces = [latin, arabic, japanese, chinese];
        _system = system;
        _japaneseFirst = new FaceChain([latin, arabic, japanese, chinese], "ja", system);
        _chineseFirst = new FaceChain([latin, arabic, chinese, japanese], "zh-cn", system);
    }

    /// <summary>The face whose metrics set the line height, and whose missing-glyph box shows what no face has.</summary>
    public SKTypeface Latin { get; }

    /// <summary>The fonts shipped in the "fonts" folder beside the program, with the system's behind them.</summary>
    public static FontCollection LoadShipped(bool withSystemFonts = true) =>
        Load(Path.Combine(AppContext.BaseDirectory, "fonts"), withSystemFonts);

    /// <summary>
    /// Loads the four faces from a folder; a missing or unreadable file is named in the exception. Without
    /// <paramref name="withSystemFonts"/> the installed fonts are never asked (tests of the shipped faces alone).
    /// </summary>
    public static FontCollection Load(string folder, bool withSystemFonts = true)
    {
        return new FontCollection(Open(LatinFile), Open(ArabicFile), Open(JapaneseFile), Open(ChineseFile),
            withSystemFonts ? new SystemFonts() : null);

        SKTypeface Open(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) throw new FileNotFoundException($"The font {file} is missing from {folder}.", path);
            return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"The font {path} could not be read.");
        }
    }

    /// <summary>The fallback order for a label whose text is <paramref name="text"/>.</summary>
    public FaceChain FallbackFor(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (UnicodeClass.IsKana(rune.Value)) return _japaneseFirst;
        }

        return _chineseFirst;
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
        _system?.Dispose();
    }
}
