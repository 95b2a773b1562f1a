/*
 * Covers how plain-text leaderboard replies are read and how scores are rounded for sending. List
 * replies tolerate bad lines, whereas single records and post confirmations must match exactly.
 */
using Zorvik.Game.online.leaderboard;

namespace Zorvik.Game.Tests.online;

public sealed class ReplyParsingTests
{
    /// <summary>
    /// A line needs a name, a picture and a score that fits an int; further fields are ignored. The
    /// index counts blank and broken lines as well, so B after an empty line gets 2, not 1.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("null", "")]
    [InlineData("<html>502 Bad Gateway</html>", "")]
    [InlineData("A;Null", "")]
    [InlineData("A Null 500", "")]
    [InlineData("A;Null;lots", "")]
    [InlineData("A;Null;99999999999", "")]
    [InlineData("A;Null;500;extra;fields", "0:A=500")]
    [InlineData("A;Null;500\n", "0:A=500")]
    [InlineData("A;Null;500\n\nB;http://p/b.png;300", "0:A=500 2:B=300")]
    [InlineData("A;Null;500\nbroken line\nC;Null;-4", "0:A=500 2:C=-4")]
    public void List_replies_keep_only_whole_lines_and_count_every_line(string reply, string expected)
    {
        var lines = ListReply.Parse(reply);

        Assert.Equal(expected, string.Join(" ", lines.Select(l => $"{l.index}:{l.name}={l.score}")));
    }

    /// <summary>
    /// Too many fields are refused just like too few. Commas do not separate fields, so "100,200"
    /// counts as one and the challenge row has five.
    /// </summary>
    [Theory]
    [InlineData("M1;Coins;0;300;0;500", RecordReply.missionFields, true)]
    [InlineData("M1;Coins;0;300;0", RecordReply.missionFields, false)]
    [InlineData("M1;Coins;0;300;0;500;7", RecordReply.missionFields, false)]
    [InlineData("C1;City;CITY;0;100,200", RecordReply.challengeFields, true)]
    [InlineData("C1;City;CITY;0;100,200;x", RecordReply.challengeFields, false)]
    [InlineData("null", RecordReply.challengeFields, false)]
    [InlineData("", RecordReply.missionFields, false)]
    [InlineData("Error: bad table", RecordReply.missionFields, false)]
    public void Records_need_exactly_their_field_count(string reply, int fieldCount, bool accepted)
    {
        bool parsed = RecordReply.TryParse(reply, fieldCount, out string[] fields);

        Assert.Equal(accepted, parsed);
        // A refused record gives an empty array, not null, so its length can still be read.
        Assert.Equal(accepted ? fieldCount : 0, fields.Length);
    }

    /// <summary>
    /// Even a trailing line break or a lower-case letter makes the reply a refusal.
    /// </summary>
    [Theory]
    [InlineData("Done", true)]
    [InlineData("Done\n", false)]
    [InlineData("done", false)]
    [InlineData("", false)]
    [InlineData("Error: name", false)]
    public void Only_the_exact_text_Done_accepts_a_post(string reply, bool accepted) =>
        Assert.Equal(accepted, PostReply.IsAccepted(reply));

    /// <summary>
    /// Halves go to the even neighbour: 1200.5 becomes 1200 and 1201.5 becomes 1202. A score beyond
    /// the int range is held at int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(1200.5f, 1200)]
    [InlineData(1201.5f, 1202)]
    [InlineData(99.49f, 99)]
    [InlineData(3e10f, int.MaxValue)]
    public void Scores_are_sent_rounded_half_to_even(float score, long sent) =>
        Assert.Equal(sent, LeaderboardForms.RoundScore(score));
}
