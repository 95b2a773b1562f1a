using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The few calls of the system's font configuration library (libfontconfig, on every Linux desktop) that ask
/// which installed font draws a character, so that the player's own fonts fill in what the shipped ones lack.
/// Where the library is not there, nothing is found and the caller falls back to its own faces.
/// </summary>
internal static unsafe partial class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    private static readonly Lock Gate = new();
    private static nint _config;
    private static bool _tried;

    /// <summary>
    /// The file and face index of the installed font that fontconfig prefers for <paramref name="codepoint"/> in
    /// <paramref name="language"/> (a tag such as "ja" or "zh-cn", or null), or null when there is none or no fontconfig.
    /// The font may still lack the character (fontconfig returns its best match); the caller checks.
    /// </summary>
    public static (string File, int Index)? Match(int codepoint, string? language)
    {
        lock (Gate)
        {
            var config = Config();
            if (config == 0) return null;
            var pattern = FcPatternCreate();
            var charset = FcCharSetCreate();
            try
            {
                FcCharSetAddChar(charset, (uint)codepoint);
                FcPatternAddCharSet(pattern, "charset", charset);
                if (language != null) FcPatternAddString(pattern, "lang", language);
                FcConfigSubstitute(config, pattern, MatchPattern);
                FcDefaultSubstitute(pattern);
                var match = FcFontMatch(config, pattern, out var result);
                if (match == 0) return null;
                try
                {
                    if (result != ResultMatch || FcPatternGetString(match, "file", 0, out var file) != ResultMatch) return null;
                    var index = FcPatternGetInteger(match, "index", 0, out var i) == ResultMatch ? i : 0;
                    var path = Marshal.PtrToStringUTF8(file);
                    return path is null ? null : (path, index);
                }
                finally
                {
                    FcPatternDestroy(match);
                }
            }
            finally
            {
                FcCharSetDestroy(charset);
                FcPatternDestroy(pattern);
            }
        }
    }

    private static nint Config()
    {
        if (_tried) return _config;
        _tried = true;
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            _config = FcInitLoadConfigAndFonts();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _config = 0;
        }

        return _config;
    }

    [LibraryImport(Library)]
    private static partial nint FcInitLoadConfigAndFonts();

    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(nint charset);

    [LibraryImport(Library)]
    private static partial int FcCharSetAddChar(nint charset, uint codepoint);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddCharSet(nint pattern, string name, nint charset);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddString(nint pattern, string name, string value);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string name, int n, out int value);
}
