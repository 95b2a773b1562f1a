using System.Collections;
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Engine;
using Zorvik.Engine.Diagnostics;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// Sends a run's replay so that the server can re-simulate it and put its score on the verified boards (the
/// world's, or today's for the daily run). The score is posted first, so that the server knows the player's
/// name and best when the verdict comes. Offline, or for an install without an identifier, nothing is sent.
/// </summary>
public static class ReplayUpload
{
    public const string contentType = "application/octet-stream";

    /// <summary>The player pressed the upload button on the kept run in progress: its replay goes up when it ends.</summary>
    public static bool currentRequested;

    /// <summary>A routine body; <paramref name="done"/> hears whether the server took the replay.</summary>
    public static IEnumerator Send(World world, Replay replay, Action<bool>? done = null)
    {
        string idUser = world.Device.DeviceUniqueIdentifier;
        if (idUser == LeaderboardForms.none || Modules.linkReplay.Length == 0)
        {
            done?.Invoke(false);
            yield break;
        }
        yield return ScorePost.PostScore(world, _ => { });
        var headers = new List<KeyValuePair<string, string>> { new(IdentityHeader.Player, idUser) };
        if (ServerIdentity.Secret() is { } secret)
            headers.Add(new(IdentityHeader.Secret, secret));
        using var request = world.Web.PostBytes(Modules.linkReplay, ReplayWriter.ToBytes(replay), contentType, headers);
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        bool taken = PostReply.IsAccepted(request.Text);
        if (!taken)
            Log.Warn($"The server did not take the run's replay: {(request.Text.Length > 0 ? request.Text : request.Error)}");
        done?.Invoke(taken);
    }
}
