using System.Globalization;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>
/// What a share says, in a language of the tables: the score line ("I scored 1500 points, ..."), the
/// description that leads with the game's pitch, and the web share dialog's request that carries them.
/// </summary>
public static class ShareMessage
{
    /// <summary>The caption every share carries.</summary>
    public const string caption = "Quarnel";

    /// <summary>The best score as the share writes it: the shortest decimal form, without decimals when
    /// whole, never in exponent notation.</summary>
    public static string ScoreText(float score)
    {
        if (!float.IsFinite(score))
            return "0";
        string shortest = score.ToString("R", CultureInfo.InvariantCulture);
        int e = shortest.IndexOf('E');
        return e < 0 ? shortest : WrittenOut(shortest[..e], int.Parse(shortest[(e + 1)..], CultureInfo.InvariantCulture));
    }

    public static string ScoreLine(int language) =>
        AllLanguages.menuInforStart[language] + " " + ScoreText(Modules.totalScore) + " " + AllLanguages.menuInforEnd[language];

    /// <summary>The pitch, then the score line: joined by ". ", or by a space where the pitch already ends
    /// its sentence, so the share never reads "game.." or "。.".</summary>
    public static string Description(int language)
    {
        string pitch = AllLanguages.menuInforDetail[language];
        bool ended = pitch.Length > 0 && sentenceEnds.Contains(pitch[^1]);
        return pitch + (ended ? " " : ". ") + ScoreLine(language);
    }

    private const string sentenceEnds = ".!?。！？؟";

    /// <summary>What a desktop share puts on the clipboard: the description, then the store link when one is
    /// configured as a web address.</summary>
    public static string ClipboardText(int language)
    {
        string link = Modules.linkChange + Modules.linkStoreGame;
        return Engine.Web.HttpAddress.TryParse(link, out _) ? Description(language) + " " + link : Description(language);
    }

    /// <summary>
    /// The web share dialog's address with its fields in the dialog's order. Spaces in the three texts are
    /// written "%20" and nothing else is escaped; the links go as they stand.
    /// </summary>
    public static string WebShareRequest(int language) =>
        Modules.linkShareDialog
        + "?app_id=" + Modules.idShareApp
        + "&link=" + Modules.linkChange + Modules.linkStoreGame
        + "&picture=" + Modules.linkIconGame
        + "&name=" + Spaces(ScoreLine(language))
        + "&caption=" + Spaces(caption)
        + "&description=" + Spaces(Description(language))
        + "&redirect_uri=" + Modules.linkShareReturn;

    private static string Spaces(string text) => text.Replace(" ", "%20", StringComparison.Ordinal);

    /// <summary>"1.5" and 10 give "15000000000": the digits moved by the exponent.</summary>
    private static string WrittenOut(string mantissa, int exponent)
    {
        bool negative = mantissa.StartsWith('-');
        if (negative)
            mantissa = mantissa[1..];
        int point = mantissa.IndexOf('.');
        string digits = mantissa.Replace(".", "", StringComparison.Ordinal);
        int whole = (point < 0 ? mantissa.Length : point) + exponent;
        string text = whole >= digits.Length ? digits + new string('0', whole - digits.Length)
            : whole <= 0 ? "0." + new string('0', -whole) + digits
            : digits[..whole] + "." + digits[whole..];
        return negative ? "-" + text : text;
    }
}
