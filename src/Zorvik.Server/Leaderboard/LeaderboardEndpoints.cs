/*
 * Maps five POST routes and answers them in plain text. Each handler passes through TableForm,
 * which reads the body and checks the table field, then takes its further fields from the same
 * FormFields. Faults are not thrown: FormFields keeps the first one, so a handler reads all its
 * fields in a row and looks at Error once, before it uses any value. Posting a score also passes
 * an identity check before the store is written; the two catalogue routes share one handler and
 * use no store.
 */
using Microsoft.Extensions.Options;
using Zorvik.Contract.Forms;
using Zorvik.Server.Catalogue;
using Zorvik.Server.Identity;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Leaderboard;

/// <summary>The five form endpoints the game talks to. Fields may come in any order; every one is checked before the store is touched.</summary>
public static class LeaderboardEndpoints
{
    public static IEndpointRouteBuilder MapLeaderboard(this IEndpointRouteBuilder routes)
    {
        // The paths are taken once, while the routes are being mapped; the handlers get their
        // options through their own parameters.
        var settings = routes.ServiceProvider.GetRequiredService<IOptions<LeaderboardSettings>>().Value;
        routes.MapPost(settings.PostPath, PostScore);
        routes.MapPost(settings.CountryPath, CountryList);
        routes.MapPost(settings.MultiplayerPath, RaceRanking);
        // The lambda picks the table name and the catalogue, which is all that sets this route
        // apart from the challenge route.
        routes.MapPost(settings.MissionsPath, (HttpRequest request, CatalogueSet catalogues, IOptions<LeaderboardSettings> options) =>
            CatalogueRecord(request, options.Value, options.Value.MissionsTable, catalogues.Missions));
        routes.MapPost(settings.ChallengePath, (HttpRequest request, CatalogueSet catalogues, IOptions<LeaderboardSettings> options) =>
            CatalogueRecord(request, options.Value, options.Value.ChallengeTable, catalogues.Challenges));
        return routes;
    }

    private static async Task<IResult> PostScore(HttpRequest request, IPlayerStore store, IdentityCheck identity, IOptions<LeaderboardSettings> options)
    {
        var settings = options.Value;
        var (fields, refusal) = await TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        // The order of these reads decides which fault is reported: with both a bad name and a bad
        // score, the reply names the name field.
        var idUser = fields.Required(FormField.IdUser);
        fields.Check(FieldRules.IsIdentifier(idUser, settings.MaxIdLength), FormField.IdUser);
        var name = fields.Required(FormField.Name);
        fields.Check(FieldRules.IsName(name, settings.MaxNameLength), FormField.Name);
        var avatar = fields.Required(FormField.Avatar);
        fields.Check(FieldRules.IsAvatar(avatar, settings.MaxAvatarLength), FormField.Avatar);
        var score = fields.Integer(FormField.Score, 0, settings.MaxScore);
        var country = fields.Required(FormField.Country);
        fields.Check(FieldRules.IsCountry(country), FormField.Country);
        // The number may lie outside the range when the check fails: with a maximum of 5, a posted
        // 9 still comes back as 9, with the error recorded. Nothing may use it before Error has
        // been looked at.
        var win = (int)fields.Integer(FormField.Win, 0, settings.MaxRaceCountPerPost);
        var lose = (int)fields.Integer(FormField.Lose, 0, settings.MaxRaceCountPerPost);
        var fail = (int)fields.Integer(FormField.Fail, 0, settings.MaxRaceCountPerPost);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);
        // Runs after the field checks, so that only a well-formed identifier reaches the identity
        // check, and before the store is written. Only Refused stops the post; any other standing
        // goes on.
        if (await identity.CheckAsync(idUser, IdentityCheck.SecretOf(request), request.HttpContext.RequestAborted) == IdentityStanding.Refused)
            return PlainText.Rejected("identity", StatusCodes.Status403Forbidden);

        await store.PostScoreAsync(new PlayerRecord(idUser, name, avatar, score, country, win, lose, fail), request.HttpContext.RequestAborted);
        return PlainText.Reply(PlainText.Accepted);
    }

    private static async Task<IResult> CountryList(HttpRequest request, IPlayerStore store, IOptions<LeaderboardSettings> options)
    {
        var settings = options.Value;
        var (fields, refusal) = await TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        // The minimum of 1 makes a limit of 0 an error, not a request for an empty list.
        var limit = (int)fields.Integer(FormField.Limit, 1, settings.MaxListLimit);
        var country = fields.Required(FormField.Country);
        fields.Check(FieldRules.IsCountry(country), FormField.Country);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);

        // The asking player is nobody's rival, least of all their own.
        var entries = await store.CountryListAsync(country, limit, AskingPlayer.Of(request, settings.MaxIdLength), request.HttpContext.RequestAborted);
        return PlainText.Reply(ListReply.Format(entries));
    }

    private static async Task<IResult> RaceRanking(HttpRequest request, IPlayerStore store, IOptions<LeaderboardSettings> options)
    {
        var settings = options.Value;
        var (fields, refusal) = await TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        var limit = (int)fields.Integer(FormField.Limit, 1, settings.MaxListLimit);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);

        // Unlike the country list, this query is not told who is asking.
        var entries = await store.RaceRankingAsync(limit, request.HttpContext.RequestAborted);
        return PlainText.Reply(ListReply.Format(entries));
    }

    private static async Task<IResult> CatalogueRecord(HttpRequest request, LeaderboardSettings settings, string table, DailyCatalogue catalogue)
    {
        var (fields, refusal) = await TableForm(request, settings.MaxBodyBytes, table);
        if (fields is null)
            return refusal!;
        // No field but the table has been read by now, so an error here is always about that
        // field.
        if (fields.Error is { } error)
            return PlainText.Rejected(error);
        // A day without a record is a normal answer: the text for nothing, with status 200.
        return PlainText.Reply(catalogue.RecordOfToday() ?? PlainText.Nothing);
    }

    /// <summary>The request's form with its "table" field checked against <paramref name="expected"/>; or, when the body cannot be read as a form, the refusal to send.</summary>
    internal static async Task<(FormFields? fields, IResult? refusal)> TableForm(HttpRequest request, int maxBodyBytes, string expected)
    {
        var (form, refusal) = await FormBody.ReadAsync(request, maxBodyBytes);
        // Just one half of the result is null, which is why callers may use the refusal unchecked
        // once they have seen that the fields are null.
        if (form is null)
            return (null, refusal);
        var fields = new FormFields(form);
        var table = fields.Required(FormField.Table);
        // A wrong table is not a refusal: the fields come back with the error recorded, so each
        // caller still has to look at Error. The comparison is case-sensitive.
        fields.Check(string.Equals(table, expected, StringComparison.Ordinal), FormField.Table);
        return (fields, null);
    }
}
