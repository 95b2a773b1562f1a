using Zorvik.Contract.Forms;

namespace Zorvik.Server.Leaderboard;

/// <summary>Every reply of the form endpoints is plain UTF-8 text; the game reads nothing else.</summary>
public static class PlainText
{
    public const string Accepted = FormReply.Accepted;

    /// <summary>The reply meaning "no list" or "no record".</summary>
    public const string Nothing = FormReply.Nothing;

    public const string ContentType = "text/plain; charset=utf-8";

    public static IResult Reply(string text, int statusCode = StatusCodes.Status200OK) =>
        Results.Text(text, ContentType, statusCode: statusCode);

    public static IResult Rejected(string error, int statusCode = StatusCodes.Status400BadRequest) =>
        Reply(FormReply.RefusalPrefix + error, statusCode);
}
