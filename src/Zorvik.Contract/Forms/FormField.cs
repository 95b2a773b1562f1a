namespace Zorvik.Contract.Forms;

/// <summary>The names of the form fields. The score post sends them in the order they are listed here.</summary>
public static class FormField
{
    public const string Table = "table";
    public const string IdUser = "idUser";
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Score = "score";
    public const string Country = "country";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Fail = "fail";
    public const string Limit = "limit";

    /// <summary>Which board an around request is about: <see cref="BoardReply.World"/> or <see cref="BoardReply.Daily"/>.</summary>
    public const string Board = "board";

    /// <summary>How many rows an around request wants on each side of the player.</summary>
    public const string Span = "span";
}
