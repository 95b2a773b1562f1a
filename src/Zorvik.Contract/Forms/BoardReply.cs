namespace Zorvik.Contract.Forms;

/// <summary>
/// The reply of the board requests (world, daily, around). The first line is <c>players;N</c>, the number of
/// players on the whole board; then one line per row, best first:
/// <c>name;avatar;score;rank;verified;own</c>, where <c>verified</c> and <c>own</c> are <c>1</c> or <c>0</c> and
/// <c>own</c> marks the asking player (named by the <see cref="IdentityHeader.Player"/> header, or the idUser
/// field of an around request). A world or daily list whose asker is not among its rows ends with the asker's
/// own row, whose rank says how far down it is. A board with no row to show is <see cref="FormReply.Nothing"/>.
/// </summary>
public static class BoardReply
{
    /// <summary>The values of the board field.</summary>
    public const string World = "world";
    public const string Daily = "daily";

    /// <summary>The first field of the summary line.</summary>
    public const string PlayersTag = "players";

    public const string Yes = "1";
    public const string No = "0";

    /// <summary>Fields in a row line.</summary>
    public const int RowFields = 6;
}
