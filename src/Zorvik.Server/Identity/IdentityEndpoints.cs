using Microsoft.Extensions.Options;
using Zorvik.Contract.Forms;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Identity;

/// <summary>
/// First contact: an install asks for the secret of its device identifier. The first to ask binds it; every later
/// claim is refused, so the secret is the only proof and a lost one is replaced by nothing but a new identifier.
/// </summary>
public static class IdentityEndpoints
{
    public static IServiceCollection AddIdentity(this IServiceCollection services) => services.AddSingleton<IdentityCheck>();

    public static IEndpointRouteBuilder MapIdentity(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(WirePath.Identity, BindAsync);
        return routes;
    }

    private static async Task<IResult> BindAsync(HttpRequest request, IPlayerStore store, IOptions<LeaderboardSettings> options)
    {
        var settings = options.Value;
        var (fields, refusal) = await LeaderboardEndpoints.TableForm(request, settings.MaxBodyBytes, settings.ScoreTable);
        if (fields is null)
            return refusal!;
        var idUser = fields.Required(FormField.IdUser);
        fields.Check(FieldRules.IsIdentifier(idUser, settings.MaxIdLength), FormField.IdUser);
        if (fields.Error is { } error)
            return PlainText.Rejected(error);

        var secret = PlayerSecret.Create();
        var bound = await store.BindSecretAsync(idUser, PlayerSecret.Digest(secret), request.HttpContext.RequestAborted);
        return bound ? PlainText.Reply(secret) : PlainText.Rejected("identity taken", StatusCodes.Status409Conflict);
    }
}
