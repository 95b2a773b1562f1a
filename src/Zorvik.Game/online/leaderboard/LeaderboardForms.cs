using System.Globalization;
using Zorvik.Contract.Forms;
using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>The five form requests of the leaderboard server, each with its fields in their fixed order.</summary>
public static class LeaderboardForms
{
    public const string scoreTable = TableName.Scores;
    public const string missionsTable = TableName.Missions;
    public const string challengeTable = TableName.Challenge;
    public const string listLimit = "30";
    public const string none = FormReply.None;

    /// <summary>Request 1: the best score with the identity and the race results not yet posted.</summary>
    public static WebForm PostScore(string idUser, string name, string avatar, float totalScore, string country, int win, int lose, int fail)
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.IdUser, idUser);
        form.Add(FormField.Name, name);
        form.Add(FormField.Avatar, avatar.Length == 0 ? none : avatar);
        form.Add(FormField.Score, Integer(RoundScore(totalScore)));
        form.Add(FormField.Country, country);
        form.Add(FormField.Win, Integer(win));
        form.Add(FormField.Lose, Integer(lose));
        form.Add(FormField.Fail, Integer(fail));
        return form;
    }

    /// <summary>Request 2: the rivals of a country, best first; the asking player, named in a header, is left out.</summary>
    public static WebForm CountryList(string country, string idUser)
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.Limit, listLimit);
        form.Add(FormField.Country, country);
        if (idUser != none)
            form.AddHeader(IdentityHeader.Player, idUser);
        return form;
    }

    /// <summary>The world's or today's board, with the player's own row marked (and added when it is further down).</summary>
    public static WebForm Board(string idUser)
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.Limit, listLimit);
        if (idUser != none)
            form.AddHeader(IdentityHeader.Player, idUser);
        return form;
    }

    /// <summary>The player's rank on a board and <paramref name="span"/> rows on each side.</summary>
    public static WebForm Around(string idUser, string board, int span)
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.Board, board);
        form.Add(FormField.IdUser, idUser);
        form.Add(FormField.Span, Integer(span));
        return form;
    }

    /// <summary>First contact: asks for the secret that binds the device identifier.</summary>
    public static WebForm Identity(string idUser)
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.IdUser, idUser);
        return form;
    }

    /// <summary>Request 3: the online-race ranking.</summary>
    public static WebForm Ranking()
    {
        var form = new WebForm();
        form.Add(FormField.Table, scoreTable);
        form.Add(FormField.Limit, listLimit);
        return form;
    }

    /// <summary>Request 4: today's mission.</summary>
    public static WebForm Missions() => Table(missionsTable);

    /// <summary>Request 5: today's challenge.</summary>
    public static WebForm Challenge() => Table(challengeTable);

    /// <summary>The stored country code, or "Null" when none is stored.</summary>
    public static string StoredCountry()
    {
        string code = SaveLoadData.LoadData(StoredKeys.CodeCountry, true);
        return code.Length == 0 ? none : code;
    }

    /// <summary>The best score as sent: the nearest integer, a half going to the even neighbour; a score
    /// beyond what an integer holds is sent as the nearest bound.</summary>
    public static long RoundScore(float score)
    {
        double rounded = Math.Round((double)score, MidpointRounding.ToEven);
        return double.IsNaN(rounded) ? 0 : (long)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }

    private static WebForm Table(string table)
    {
        var form = new WebForm();
        form.Add(FormField.Table, table);
        return form;
    }

    private static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);
}
