using System.Collections;
using Zorvik.Engine;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The score post, one routine per owner (the rival list and the online panel each keep their own
/// confirmation). An identifier of "Null" never contacts the server and counts as confirmed. An accepted
/// post clears the race results it carried; a refused one keeps them for the next post.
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
        int win = Modules.winNow, lose = Modules.loseNow, fail = Modules.failNow;
        var form = LeaderboardForms.PostScore(idUser, Modules.fbName, Modules.fbLinkAvatar, Modules.totalScore,
            LeaderboardForms.StoredCountry(), win, lose, fail);
        using var request = world.Web.Post(Modules.linkPost, form);
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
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
}
