using System.Globalization;
using Zorvik.Contract.Forms;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The reply of the world, daily and around-you boards: a first line "players;N", then one
/// "name;avatar;score;rank;verified;own" line per row, best first. A line that does not have that shape is
/// skipped; a reply without the first line, "null" and the empty text mean no rows.
/// </summary>
public static class BoardListReply
{
    public static (long players, List<ListLine> lines) Parse(string reply)
    {
        var lines = new List<ListLine>();
        if (ListReply.IsEmpty(reply))
            return (0, lines);
        string[] raw = reply.Split(FormReply.LineSeparator);
        string[] summary = raw[0].Split(FormReply.FieldSeparator);
        if (summary.Length != 2 || summary[0] != BoardReply.PlayersTag || !long.TryParse(summary[1], NumberStyles.None, CultureInfo.InvariantCulture, out long players))
            return (0, lines);
        for (int i = 1; i < raw.Length; i++)
        {
            string[] fields = raw[i].Split(FormReply.FieldSeparator);
            if (fields.Length != BoardReply.RowFields
                || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int score)
                || !long.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out long rank))
                continue;
            lines.Add(new ListLine(lines.Count, fields[0], fields[1], fields[2], score)
            {
                rank = rank,
                verified = fields[4] == BoardReply.Yes,
                own = fields[5] == BoardReply.Yes,
            });
        }
        return (players, lines);
    }
}
