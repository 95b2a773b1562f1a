using System.Text;
using Zorvik.Contract.Forms;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Leaderboard;

/// <summary>A list reply: one "name;avatar;number" line per entry, LF between lines, best first; "null" for an empty list.</summary>
public static class ListReply
{
    public static string Format(IReadOnlyList<ListEntry> entries)
    {
        if (entries.Count == 0)
            return PlainText.Nothing;
        var text = new StringBuilder(entries.Count * 48);
        foreach (var entry in entries)
        {
            if (text.Length > 0)
                text.Append(FormReply.LineSeparator);
            text.Append(entry.Name).Append(FormReply.FieldSeparator).Append(entry.Avatar).Append(FormReply.FieldSeparator).Append(entry.Value);
        }
        return text.ToString();
    }
}
