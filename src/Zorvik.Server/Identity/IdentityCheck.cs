using Zorvik.Contract.Forms;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Identity;

/// <summary>Tells whether a request may speak for a device identifier: score posts, replay uploads and the room service's hello ask it.</summary>
public sealed class IdentityCheck(IPlayerStore store)
{
    public async Task<IdentityStanding> CheckAsync(string idUser, string? secret, CancellationToken cancellationToken)
    {
        var digest = await store.SecretDigestAsync(idUser, cancellationToken);
        if (digest is null)
            return IdentityStanding.Unbound;
        return PlayerSecret.Matches(secret, digest) ? IdentityStanding.Proven : IdentityStanding.Refused;
    }

    /// <summary>The secret header of a request, or null without one.</summary>
    public static string? SecretOf(HttpRequest request) =>
        request.Headers.TryGetValue(IdentityHeader.Secret, out var values) && values.Count == 1 ? values[0] : null;
}
