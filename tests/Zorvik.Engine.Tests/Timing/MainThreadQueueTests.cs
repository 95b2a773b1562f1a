/*
 * Checks that MainThreadQueue carries work from other threads to the thread that calls RunPending,
 * and when a world runs its own queue. The first two tests drive a bare queue by hand; the last
 * goes through a headless host and watches from a component's fixed step.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Timing;

public class MainThreadQueueTests
{
    private sealed class FixedStepWatcher : Component
    {
        public readonly List<string> Seen = [];
        public string Mark = "";
        /// <summary>
        /// Stores the mark as it stands in each fixed step, so Seen shows whether queued work ran
        /// before it.
        /// </summary>
        protected internal override void FixedUpdate() => Seen.Add(Mark);
    }

    [Fact]
    public async Task Work_posted_from_other_threads_runs_once_on_the_calling_thread_in_each_posters_order()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int poster, int n, int thread)>();
        var posters = Enumerable.Range(0, 4).Select(poster => Task.Run(() =>
        {
            for (int n = 0; n < 500; n++)
            {
                // A for loop has one n for all its rounds; without this copy, actions run later
                // would report its final value.
                int at = n;
                queue.Post(() => ran.Add((poster, at, Environment.CurrentManagedThreadId)));
            }
        })).ToArray();
        await Task.WhenAll(posters);

        queue.RunPending();
        // Should find nothing: an action run twice would lift the count above 4 x 500 = 2000.
        queue.RunPending();

        Assert.Equal(2000, ran.Count);
        // After the await the test may be on another thread than it began on, so the comparison is
        // with the thread that called RunPending.
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.thread));
        foreach (var byPoster in ran.GroupBy(r => r.poster))
            Assert.Equal(Enumerable.Range(0, 500), byPoster.Select(r => r.n));
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        var queue = new MainThreadQueue();
        int runs = 0;
        // Posts itself again on each run, so a queue that ran until empty would never return.
        void Again()
        {
            runs++;
            queue.Post(Again);
        }
        queue.Post(Again);

        queue.RunPending();
        Assert.Equal((1, 1), (runs, queue.Count));
        queue.RunPending();
        Assert.Equal(2, runs);
    }

    [Fact]
    public async Task The_world_runs_its_queue_at_the_start_of_a_frame_before_the_first_fixed_step()
    {
        var host = TestWorlds.Host(0.02f);
        var watcher = host.World.CreateObject("Watcher").AddComponent<FixedStepWatcher>();
        host.RunFrame();
        await Task.Run(() => host.World.MainThread.Post(() => watcher.Mark = "posted"));

        host.RunFrame();

        // Had the queue run after the fixed step, the last entry would still be empty.
        Assert.Equal("posted", watcher.Seen[^1]);
        Assert.Equal(0, host.World.MainThread.Count);
    }
}
