/*
 * Turns a board page into reply text: a first line with the tag and the player count, then one
 * line per row in the order the page holds them.
 */
using System.Globalization;
using System.Text;
using Zorvik.Contract.Forms;
using Zorvik.Server.Storage.Boards;

namespace Zorvik.Server.Leaderboard;

/// <summary>Writes a board page as <see cref="BoardReply"/> describes it. Every row of a board is a verified score.</summary>
public static class BoardReplyText
{
    public static string Format(BoardPage page, string? asker)
    {
        if (page.Rows.Count == 0)
            return PlainText.Nothing;
        // Only a starting capacity, 592 characters for ten rows; the builder grows when names or
        // avatars need more.
        var text = new StringBuilder(32 + (page.Rows.Count * 56));
        text.Append(BoardReply.PlayersTag).Append(FormReply.FieldSeparator).Append(page.Players.ToString(CultureInfo.InvariantCulture));
        foreach (var row in page.Rows)
        {
            // The separator comes before each row because the count line is already written, so
            // the text ends without one.
            text.Append(FormReply.LineSeparator)
                .Append(row.Name).Append(FormReply.FieldSeparator)
                .Append(row.Avatar).Append(FormReply.FieldSeparator)
                .Append(row.Score.ToString(CultureInfo.InvariantCulture)).Append(FormReply.FieldSeparator)
                .Append(row.Rank.ToString(CultureInfo.InvariantCulture)).Append(FormReply.FieldSeparator)
                .Append(BoardReply.Yes).Append(FormReply.FieldSeparator)
                .Append(row.IdUser == asker ? BoardReply.Yes : BoardReply.No);
        }
        return text.ToString();
    }
}
