using Zorvik.Contract.Forms;

namespace Zorvik.Server.Leaderboard;

/// <summary>The player a list request is asked for, named by its header: left out of their own rival list, marked on the boards.</summary>
public static class AskingPlayer
{
    public static string? Of(HttpRequest request, int maxIdLength) =>
        request.Headers.TryGetValue(IdentityHeader.Player, out var values) && values.Count == 1
        && values[0] is { } id && FieldRules.IsIdentifier(id, maxIdLength)
            ? id
            : null;
}
