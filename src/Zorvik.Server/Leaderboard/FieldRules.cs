using System.Globalization;
using Zorvik.Contract.Forms;

namespace Zorvik.Server.Leaderboard;

/// <summary>
/// What a field value may hold. Names, avatars and identifiers end up inside ";"-separated, LF-terminated reply
/// lines, so none of them may carry ";" or any line break or control character.
/// </summary>
public static class FieldRules
{
    public const string None = FormReply.None;

    public static bool IsLineSafe(string value)
    {
        foreach (var c in value)
        {
            if (c == ';' || char.IsControl(c) || c == '\u2028' || c == '\u2029')
                return false;
        }
        return true;
    }

    public static bool IsName(string value, int maxLength) =>
        value.Length > 0 && value.Length <= maxLength && !string.IsNullOrWhiteSpace(value) && IsLineSafe(value);

    public static bool IsIdentifier(string value, int maxLength) =>
        value.Length > 0 && value.Length <= maxLength && IsLineSafe(value) && !value.Any(char.IsWhiteSpace);

    /// <summary>"Null" or an absolute http(s) address.</summary>
    public static bool IsAvatar(string value, int maxLength)
    {
        if (value == None)
            return true;
        return value.Length <= maxLength
            && IsLineSafe(value)
            && !value.Any(char.IsWhiteSpace)
            && Uri.TryCreate(value, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }

    /// <summary>"Null" or two capital letters.</summary>
    public static bool IsCountry(string value) =>
        value == None || (value.Length == 2 && char.IsAsciiLetterUpper(value[0]) && char.IsAsciiLetterUpper(value[1]));

    /// <summary>A decimal integer as the client writes it (digits only: no sign, no "-0") within [min, max].</summary>
    public static bool TryParseInteger(string value, long min, long max, out long result)
    {
        result = 0;
        if (value.Length is 0 or > 19)
            return false;
        foreach (var c in value)
        {
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out result)
            && result >= min && result <= max;
    }
}
