using System.Collections;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Web;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The wait of every form request: poll every <c>requestTime</c> seconds while the request runs, for at
/// most <c>maxTime</c> seconds of polling, then wait frame by frame until it finishes, however long that
/// takes. There is no cancellation and no retry; the request's own deadline ends a dead connection.
/// </summary>
public sealed class ReplyWait
{
    private readonly Func<bool> isDone;
    private readonly float requestTime;
    private readonly float maxTime;

    public ReplyWait(Func<bool> isDone, float requestTime, float maxTime)
    {
        this.isDone = isDone;
        this.requestTime = requestTime;
        this.maxTime = maxTime;
    }

    /// <summary>Seconds counted by the polling steps so far.</summary>
    public float elapsed { get; private set; }

    /// <summary>A routine body: yield it from a routine and read the reply when it returns.</summary>
    public IEnumerator Run()
    {
        elapsed = 0f;
        while (!isDone() && elapsed < maxTime)
        {
            elapsed += requestTime;
            yield return new WaitForSeconds(requestTime);
        }
        while (!isDone())
            yield return null;
    }

    /// <summary>The wait of one request with the given polling step and budget.</summary>
    public static IEnumerator For(WebRequest request, float requestTime, float maxTime) =>
        new ReplyWait(() => request.IsDone, requestTime, maxTime).Run();
}
