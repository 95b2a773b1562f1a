using System.Collections;
using Zorvik.Engine;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The score post, one routine per owner (the rival list and the online panel each keep their own
/// confirmation). An identifier of "Null" never contacts the server and counts as confirmed. The first post
/// of an install asks for its secret first; every post carries it. An accepted post clears the race results
/// it carried; a refused one keeps them for the next post (the server counts only the races it decided, but
/// the fields stay on the wire).
/// </summary>
public static class ScorePost
{
    public static IEnumerator PostScore(World world, Action<bool> setStatusPost)
    {
        string idUser = world.Device.DeviceUniqueIdentifier;
        if (idUser == LeaderboardForms.none)
        {
            setStatusPost(true);
            yield break;
        }
        yield return ServerIdentity.EnsureSecret(world, idUser);
        int win = Modules.winNow, lose = Modules.loseNow, fail = Modules.failNow;
        var form = ServerIdentity.Signed(LeaderboardForms.PostScore(idUser, DisplayName(), Modules.fbLinkAvatar, Modules.playedBest,
            LeaderboardForms.StoredCountry(), win, lose, fail));
        using var request = world.Web.Post(Modules.linkPost, form);
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        ServerClock.Learn(request);
        if (PostReply.IsAccepted(request.Text))
        {
            // Only what this post carried is cleared: a race decided while it travelled goes with the next.
            Modules.winNow -= Math.Min(win, Modules.winNow);
            Modules.loseNow -= Math.Min(lose, Modules.loseNow);
            Modules.failNow -= Math.Min(fail, Modules.failNow);
            setStatusPost(true);
        }
        else
        {
            setStatusPost(false);
        }
    }

    /// <summary>
    /// The name the leaderboard shows. A player signed in to a social account goes by its display name; one
    /// without (every desktop player: the name reads as the no-name text) goes by the online name they race
    /// under, kept from the first post on so that it stays the same across launches.
    /// </summary>
    public static string DisplayName()
    {
        if (Modules.fbName.Length > 0 && Modules.fbName != LeaderboardForms.none && !AllLanguages.topNoName.Contains(Modules.fbName))
            return Modules.fbName;
        if (SaveLoadData.LoadData(StoredKeys.NetworkNamePlay, true).Length == 0)
            Modules.SaveNetworkNamePlay();
        return Modules.namePlayOnline;
    }
}
