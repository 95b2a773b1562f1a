namespace Zorvik.Server.Tests.Leaderboard;

/// <summary>The forms the game sends, with valid values that a test overrides field by field.</summary>
public static class ScoreForm
{
    public const string Table = "useZorvik";

    public static (string, string)[] Post(string idUser, string name = "Ann", long score = 100, string country = "US",
        int win = 0, int lose = 0, int fail = 0, string avatar = "Null") =>
    [
        ("table", Table), ("idUser", idUser), ("name", name), ("avatar", avatar), ("score", score.ToString()),
        ("country", country), ("win", win.ToString()), ("lose", lose.ToString()), ("fail", fail.ToString()),
    ];

    public static (string, string)[] Country(string country, int limit = 30) =>
        [("table", Table), ("limit", limit.ToString()), ("country", country)];

    public static (string, string)[] Ranking(int limit = 30) => [("table", Table), ("limit", limit.ToString())];

    public static (string, string)[] Board(int limit = 30) => [("table", Table), ("limit", limit.ToString())];

    public static (string, string)[] Around(string idUser, string board, int span) =>
        [("table", Table), ("board", board), ("idUser", idUser), ("span", span.ToString())];

    /// <summary>First contact: asks for the secret of a device identifier.</summary>
    public static (string, string)[] Identity(string idUser) => [("table", Table), ("idUser", idUser)];

    /// <summary>The form with one field's value replaced (or the field removed when the value is null).</summary>
    public static (string, string)[] With(this (string Name, string Value)[] form, string field, string? value) =>
        value is null
            ? form.Where(pair => pair.Name != field).ToArray()
            : form.Select(pair => pair.Name == field ? (pair.Name, value) : pair).ToArray();

    /// <summary>The form as a request body, its fields in the order given.</summary>
    public static FormUrlEncodedContent Content(this (string Name, string Value)[] form) =>
        new(form.Select(field => new KeyValuePair<string, string>(field.Name, field.Value)));

    /// <summary>Splits a list reply into its lines' fields; "null" is the empty list.</summary>
    public static string[][] Lines(string reply) =>
        reply == "null" ? [] : reply.Split('\n').Select(line => line.Split(';')).ToArray();
}
