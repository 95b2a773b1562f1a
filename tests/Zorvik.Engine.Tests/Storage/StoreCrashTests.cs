/*
 * Checks that a flush is all or nothing when the process dies. Each round starts
 * StoreWriterProcess as a child, reads the counters it prints after flushing, kills it at a
 * varying moment and opens the store it left. The folder is shared by the rounds, so a new writer
 * goes on from the step that survived the last kill.
 */
using System.Diagnostics;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Storage;

namespace Zorvik.Engine.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_flush_leaves_the_old_or_the_new_state()
    {
        // The fixed seed repeats the chosen counts and delays, though where a kill lands still
        // depends on the machine.
        var random = new Random(20261222);
        for (var round = 0; round < 24; round++)
        {
            var lastFlushed = RunWriterAndKill(flushesBeforeKill: random.Next(2, 25), extraMicroseconds: random.Next(0, 4000));

            var log = new List<string>();
            using (Log.Capture((_, text) => log.Add(text)))
            {
                var store = new FileKeyValueStore(_folder.Path);
                var step = store.GetInt("step");

                Assert.Empty(log);
                // A counter is printed only after its flush, so a kill in between leaves the file
                // one step ahead: after a last line of 17 the store may hold 17 or 18.
                Assert.InRange(step, lastFlushed, lastFlushed + 1);
                // The payload is computed from the step, so a mix of old and new records would
                // show here.
                Assert.Equal(StoreWriterProcess.Payload(step), store.GetString("payload"));
            }
        }
        Assert.Empty(_folder.Files("*.corrupt-*"));
    }

    private int RunWriterAndKill(int flushesBeforeKill, int extraMicroseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(StoreWriterProcess).Assembly.Location);
        start.ArgumentList.Add(StoreWriterProcess.Command);
        start.ArgumentList.Add(_folder.Path);

        using var writer = Process.Start(start)!;
        var lastFlushed = 0;
        try
        {
            for (var seen = 0; seen < flushesBeforeKill; seen++)
            {
                var line = writer.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"the writer ended early with code {(writer.WaitForExit(5000) ? writer.ExitCode : -1)}");
                lastFlushed = int.Parse(line);
            }
            // A spin, not a sleep, so that the kill lands anywhere within a flush rather than on timer ticks.
            var delay = Stopwatch.StartNew();
            while (delay.Elapsed.TotalMicroseconds < extraMicroseconds)
                Thread.SpinWait(20);
        }
        finally
        {
            // Being in the finally block, the kill happens even if reading fails, and waiting for
            // the exit ensures that nobody writes to the folder when the store is opened.
            writer.Kill();
            writer.WaitForExit();
        }
        // Lines printed between the last one read and the kill were flushed as well.
        while (writer.StandardOutput.ReadLine() is { } line)
            lastFlushed = int.Parse(line);
        return lastFlushed;
    }
}
