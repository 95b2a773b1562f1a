/*
 * Serves three POST routes that read pages of the score boards. Each handler has
 * LeaderboardEndpoints.TableForm read the body and check its table field, takes its own fields
 * from the FormFields it gets back, and asks the board store only when no error has been recorded.
 * BoardReplyText then turns the page into the reply. The world and daily routes share TopAsync and
 * differ only in the board name they pass; the around route picks its board from a form field.
 */
using Microsoft.Extensions.Options;
using Zorvik.Contract.Forms;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Boards;

namespace Zorvik.Server.Leaderboard;

/// <summary>The boards of verified scores: the world's, today's, and the rows around a player on either.</summary>
public static class BoardEndpoints
{
    public const int MaxSpan = 50;

    public static IEndpointRouteBuilder MapBoards(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(WirePath.World, (HttpRequest request, IBoardStore boards, IOptions<LeaderboardSettings> options) =>
            TopAsync(request, boards, options.Value, BoardName.World));
        routes.MapPost(WirePath.Daily, (HttpRequest request, IBoardStore boards, TimeProvider clock, IOptions<LeaderboardSettings> options) =>
            TopAsync(request, boards, options.Value, BoardName.Today(clock)));
        routes.MapPost(WirePath.Around, AroundAsync);
        return routes;
    }

    /// <summary>The best rows of a board; when the asker is on it but not among them, their own row comes last.</summary>
    private static async Task<IResult> TopAsync(HttpRequest request, IBoardStore boards, LeaderboardSettings settings, string board)
    {
        var (fields, refusal) = await LeaderboardEndpoints.TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        var limit = (int)fields.Integer(FormField.Limit, 1, settings.MaxListLimit);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);

        var cancellation = request.HttpContext.RequestAborted;
        var page = await boards.TopAsync(board, limit, cancellation);
        var asker = AskingPlayer.Of(request, settings.MaxIdLength);
        // The second store call is made only for a known asker who is missing from the page. Its
        // rows go after the page's own, so a request with limit 10 can be answered with more than
        // ten rows; a null result leaves the page as it was.
        if (asker is not null && page.Rows.All(row => row.IdUser != asker)
            && await boards.AroundAsync(board, asker, 0, cancellation) is { } own)
            page = page with { Rows = [.. page.Rows, .. own.Rows] };
        return PlainText.Reply(BoardReplyText.Format(page, asker));
    }

    private static async Task<IResult> AroundAsync(HttpRequest request, IBoardStore boards, TimeProvider clock, IOptions<LeaderboardSettings> options)
    {
        var settings = options.Value;
        var (fields, refusal) = await LeaderboardEndpoints.TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        var kind = fields.Required(FormField.Board);
        // A missing board field stays reported as missing: Required has recorded that error
        // already, and Check keeps the first one.
        fields.Check(kind is BoardReply.World or BoardReply.Daily, FormField.Board);
        var idUser = fields.Required(FormField.IdUser);
        fields.Check(FieldRules.IsIdentifier(idUser, settings.MaxIdLength), FormField.IdUser);
        var span = (int)fields.Integer(FormField.Span, 0, MaxSpan);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);

        // The check above has turned away everything but World and Daily, so whatever is not World
        // is Daily here.
        var board = kind == BoardReply.World ? BoardName.World : BoardName.Today(clock);
        var page = await boards.AroundAsync(board, idUser, span, request.HttpContext.RequestAborted);
        return PlainText.Reply(page is null ? PlainText.Nothing : BoardReplyText.Format(page, idUser));
    }
}
