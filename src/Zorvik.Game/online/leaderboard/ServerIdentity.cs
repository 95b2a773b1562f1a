using System.Collections;
using Zorvik.Contract.Forms;
using Zorvik.Engine;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The install's proof of its device identifier. At the first contact the server issues a secret, which the
/// profile keeps like saved progress (with its verification copy, written through the atomic store); from then
/// on score posts carry it in a header and the room service's hello in its message. The server refuses a bound
/// identifier without it, so a lost secret means a new identity (a new profile).
/// </summary>
public static class ServerIdentity
{
    /// <summary>The length of a secret as the server issues it: 64 hexadecimal digits.</summary>
    public const int secretLength = 64;

    /// <summary>The kept secret, or null before the first contact succeeded.</summary>
    public static string? Secret()
    {
        string stored = SaveLoadData.LoadData(StoredKeys.ServerSecret, true);
        return IsSecret(stored) ? stored : null;
    }

    /// <summary>A routine body: asks for a secret unless one is kept; a refusal or failure leaves the install unbound.</summary>
    public static IEnumerator EnsureSecret(World world, string idUser)
    {
        if (Secret() is not null || Modules.linkIdentity.Length == 0)
            yield break;
        using var request = world.Web.Post(Modules.linkIdentity, LeaderboardForms.Identity(idUser));
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        if (request.StatusCode == 409)
            Log.Warn("The server says this device identifier belongs to another secret; scores post only from the profile that holds it");
        if (request.Error is null && IsSecret(request.Text))
            SaveLoadData.SaveData(StoredKeys.ServerSecret, request.Text, true);
    }

    /// <summary>Adds the secret header to a form post, when a secret is kept.</summary>
    public static WebForm Signed(WebForm form)
    {
        if (Secret() is { } secret)
            form.AddHeader(IdentityHeader.Secret, secret);
        return form;
    }

    private static bool IsSecret(string text) => text.Length == secretLength && text.All(char.IsAsciiHexDigitLower);
}
