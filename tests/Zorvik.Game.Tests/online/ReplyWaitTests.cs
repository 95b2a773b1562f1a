/*
 * Runs a ReplyWait as a coroutine in a simulated world and checks both how long it polled and when
 * the coroutine ended. Waiter starts the wait, and its body records the time once the yielded Run
 * has completed.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Game.online.leaderboard;

namespace Zorvik.Game.Tests.online;

public sealed class ReplyWaitTests
{
    private sealed class Waiter : Component
    {
        public bool finished;
        public double finishedAt;

        public void Begin(ReplyWait wait) => StartCoroutine(Body(wait));

        private IEnumerator Body(ReplyWait wait)
        {
            yield return wait.Run();
            finished = true;
            finishedAt = Time.Time;
        }
    }

    [Theory]
    [InlineData(0.35, 0.4, 0.4)]
    [InlineData(25.0, 10.0, 25.0)]
    public void Polls_every_step_for_at_most_the_budget_then_waits_for_the_reply(double doneAt, double polled, double endsAt)
    {
        using var online = new OnlineWorld();
        var waiter = online.world.CreateObject("Waiter").AddComponent<Waiter>();
        // A reply at 0.35 is first seen on the 0.1 step at 0.4. One at 25 leaves elapsed at the 10
        // second budget, yet the wait ends only at 25.
        var wait = new ReplyWait(() => online.world.Time.Time >= doneAt, 0.1f, 10f);
        waiter.Begin(wait);

        online.host.RunSeconds(40f);

        Assert.True(waiter.finished);
        Assert.Equal(polled, wait.elapsed, 3);
        Assert.InRange(waiter.finishedAt, endsAt - 0.001, endsAt + 0.11);
    }
}
