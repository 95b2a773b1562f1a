/*
 * Checks which replay files a ReplayFolder keeps as runs are saved into it, by count, by total
 * size and by the kept flag. Each test saves small made-up runs with explicit times, so age is set
 * by the test and not by the clock. List then shows what is left, and reading a file back confirms
 * that it holds the expected run. A temporary directory serves each test and is deleted in
 * Dispose.
 */
using Zorvik.Contract.Replays;
using Zorvik.Game.replay;

namespace Zorvik.Game.Tests.replay;

public sealed class ReplayFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The score doubles as the seed and the checkpoint number, so a run can be recognised by it.
    /// Extra commands serve to make the file larger.
    /// </summary>
    private static Replay Run(long score, int extraCommands = 0) => new(
        new ReplayHeader("b", score, ReplayKind.run, "2027-01-02", []),
        Enumerable.Range(0, extraCommands).Select(i => new ReplayCommand(i * 7, (RunCommand)(i % 10))).ToArray(),
        [new(600, score, 3, 1000, (ulong)score)], []);

    [Fact]
    public void After_fifty_runs_the_folder_holds_the_last_ten_the_best_and_the_kept_ones()
    {
        var replays = new ReplayFolder(folder);
        var start = new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc);
        var rng = new Random(3);
        var scores = Enumerable.Range(0, 50).Select(_ => (long)rng.Next(100, 100_000)).ToList();
        for (int i = 0; i < 50; i++) replays.Save(Run(scores[i]), keep: i is 7 or 33, start.AddMinutes(i));

        var left = replays.List();
        Assert.Equal(2, left.Count(e => e.kept));
        Assert.Equal(new long[] { scores[7], scores[33] }.Order(), left.Where(e => e.kept).Select(e => e.score).Order());
        var normal = left.Where(e => !e.kept).ToList();
        long best = scores.Max();
        int bestRun = scores.IndexOf(best);
        // The best run takes an extra place only if nothing else holds it. At index 45 it is among
        // the last ten and at index 7 it is kept, giving 10 normal runs; at index 12 it stays as
        // an eleventh.
        bool bestIsRecent = bestRun >= 40 || bestRun is 7 or 33;
        Assert.Equal(bestIsRecent ? 10 : 11, normal.Count);
        Assert.Contains(left, e => e.score == best);
        // List gives the newest first, hence the reversed scores. An old best run is filtered out
        // before the last ten are compared.
        Assert.Equal(scores.Skip(40).Reverse(), normal.Where(e => e.score != best || bestIsRecent).Take(10).Select(e => e.score));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        var read = ReplayReader.ReadFile(replays.Best()!.path, "b");
        Assert.Equal(best, read.Final.score);
    }

    [Fact]
    public void Past_its_size_the_folder_lets_the_oldest_runs_go_kept_ones_too_but_never_the_best()
    {
        long one = ReplayWriter.ToBytes(Run(1, 2000)).Length;
        // Room for about four and a half files: the best run takes one place, and the three newest
        // kept runs, 8, 7 and 6, take the others.
        long limit = one * 4 + one / 2;
        var replays = new ReplayFolder(folder, maxBytes: limit);
        var start = new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc);
        // The best run is saved first and unkept, so it is the oldest and has nothing but its
        // score to protect it.
        replays.Save(Run(90_000, 2000), keep: false, start);
        for (int i = 1; i <= 8; i++) replays.Save(Run(i, 2000), keep: true, start.AddMinutes(i));

        var left = replays.List();
        Assert.True(left.Sum(e => new FileInfo(e.path).Length) <= limit);
        Assert.Contains(left, e => e.score == 90_000);
        Assert.Equal([8L, 7L, 6L], left.Where(e => e.kept).Select(e => e.score));
    }

    [Fact]
    public void A_kept_run_let_go_rejoins_the_last_runs()
    {
        var replays = new ReplayFolder(folder);
        var path = replays.Save(Run(5), keep: true, new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc))!;
        var entry = replays.List().Single();
        Assert.True(entry.kept);
        // Changing the flag moves the file: the old path is gone afterwards, and the returned path
        // is the one to read from.
        var back = replays.SetKept(entry, keep: false);
        Assert.False(File.Exists(path));
        Assert.False(replays.List().Single().kept);
        Assert.Equal(5, ReplayReader.ReadFile(back, "b").Final.score);
    }
}
