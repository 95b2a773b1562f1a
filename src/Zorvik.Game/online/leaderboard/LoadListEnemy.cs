using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The rivals of a run, on the resources object (<c>Modules.listResources</c>). Every menu reset calls
/// <see cref="CallStart"/>: the rival lists start empty, the best score is posted, and once the post is
/// confirmed the players of the country who are not yet beaten fill <c>Modules.fbNameEnemy</c>,
/// <c>fbHighScore</c> and <c>fbAvatarEnemy</c>, best first, so that the last entry is the next rival.
/// </summary>
public sealed class LoadListEnemy : Component
{
    private const float retrySeconds = 1f;

    private bool statusPost;

    /// <summary>True once the current score post was confirmed.</summary>
    public bool postConfirmed => statusPost;

    public void CallStart()
    {
        statusPost = false;
        CancelInvoke(nameof(PostScoreWorld));
        Modules.fbAvatarEnemy = [];
        Modules.fbNameEnemy = [];
        Modules.fbHighScore = [];
        if (Modules.countryEnemy != 1)
            return;
        StartCoroutine(ScorePost.PostScore(World, confirmed => statusPost = confirmed));
        Invoke(nameof(PostScoreWorld), 0f);
    }

    /// <summary>Starts the rival fetch once the post is confirmed; until then looks again every second.</summary>
    public void PostScoreWorld()
    {
        if (statusPost)
            StartCoroutine(GetScoreCountry());
        else
            Invoke(nameof(PostScoreWorld), retrySeconds);
    }

    private IEnumerator GetScoreCountry()
    {
        // The lists this fetch fills; a new CallStart meanwhile replaces them and this reply is dropped.
        List<string> names = Modules.fbNameEnemy;
        using var request = World.Web.Post(Modules.linkGetCountry, LeaderboardForms.CountryList(LeaderboardForms.StoredCountry(), World.Device.DeviceUniqueIdentifier));
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        if (!ReferenceEquals(names, Modules.fbNameEnemy))
            yield break;
        foreach (ListLine line in ListReply.Parse(request.Text))
        {
            if (Modules.totalScore > line.score)
                continue;
            Modules.fbNameEnemy.Add(line.name);
            Modules.fbHighScore.Add(line.score);
            Modules.fbAvatarEnemy.Add(line.avatar);
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(PostScoreWorld));
}
