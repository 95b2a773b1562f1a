using System.Globalization;
using Zorvik.Contract.Forms;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The reply of the country rival list and of the online-race ranking: lines separated by LF, each
/// "name;avatar;number" with any further fields ignored. "null" and the empty text mean no list. Empty
/// lines add no row but still count in the line index. A line with fewer than three fields, or whose number
/// is not a decimal integer, is skipped.
/// </summary>
public static class ListReply
{
    public const string noList = FormReply.Nothing;
    public const char lineSeparator = FormReply.LineSeparator;
    public const char fieldSeparator = FormReply.FieldSeparator;

    /// <summary>Whether the reply holds no list at all.</summary>
    public static bool IsEmpty(string reply) => reply.Length == 0 || reply == noList;

    /// <summary>The usable lines of the reply, in reply order; none for a reply without a list.</summary>
    public static List<ListLine> Parse(string reply)
    {
        var lines = new List<ListLine>();
        if (IsEmpty(reply))
            return lines;
        string[] raw = reply.Split(lineSeparator);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i].Length == 0)
                continue;
            string[] fields = raw[i].Split(fieldSeparator);
            if (fields.Length < 3)
                continue;
            if (!int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score))
                continue;
            lines.Add(new ListLine(i, fields[0], fields[1], fields[2], score));
        }
        return lines;
    }
}
