/*
 * Checks that recorded runs, saved to files and played back headless by the real program, end as
 * they were recorded. ScriptedRun plays the game inside the test process, ReplayWriter turns the
 * recording into bytes, and ProgramRun starts the program on the file. The tests then judge only
 * its exit code and printed text, for a faithful replay, an altered one and one of another format
 * version.
 */
using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Tests.Screen;

namespace Zorvik.Desktop.Tests.Replays;

/// <summary>The game's state is one per process, so these record one run after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReplayCollection
{
    public const string Name = "Replays";
}

[Collection(ReplayCollection.Name)]
public sealed class ReplayDeterminismTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, which Dispose
    /// deletes with the replays in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-determinism-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Twenty_recorded_runs_replay_in_fresh_programs_to_the_same_score_coins_and_digests()
    {
        var runs = new List<(int seed, Replay replay, string file)>();
        for (int seed = 1; seed <= 20; seed++)
        {
            var replay = ScriptedRun.Record(seed);
            var file = Path.Combine(folder, $"seed{seed}{ReplayFormat.fileExtension}");
            File.WriteAllBytes(file, ReplayWriter.ToBytes(replay));
            runs.Add((seed, replay, file));
        }
        // What the runs were made to cover, between them.
        var commands = runs.SelectMany(r => r.replay.commands.Select(c => c.command)).ToHashSet();
        // The first argument is the required subset: a command that no seed recorded fails here,
        // before any replay is played.
        Assert.Superset(new HashSet<RunCommand> { RunCommand.leftFresh, RunCommand.rightFresh, RunCommand.jumpFresh, RunCommand.rollFresh,
            RunCommand.headStart, RunCommand.scoreBooster, RunCommand.pause, RunCommand.resume, RunCommand.reviveWithKeys, RunCommand.giveUp }, commands);

        // Recording had to go one run at a time, but each playback is its own process, so four may
        // run at once. The parallel query gives no order, hence the sort by seed.
        var results = runs.AsParallel().WithDegreeOfParallelism(4)
            .Select(r => (r.seed, r.replay, run: ProgramRun.Start(["--replay", r.file, "--headless"])))
            .OrderBy(r => r.seed).ToList();
        foreach (var (seed, replay, run) in results)
        {
            Assert.True(run.ExitCode == 0, $"seed {seed}: {run.Errors}");
            var final = replay.Final;
            // The closing line break stops a score of 12 from matching a printed 123.
            Assert.Contains($"score {final.score}\n", run.Output);
            Assert.Contains($"coins {final.coins}\n", run.Output);
            Assert.Contains($"digest {final.DigestText}\n", run.Output);
            Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"checkpoints {replay.checkpoints.Count}/{replay.checkpoints.Count} matched"), run.Output);
        }
    }

    [Fact]
    public void A_replay_whose_commands_were_altered_fails_at_the_first_checkpoint_after_the_change()
    {
        var replay = ScriptedRun.Record(7);
        var commands = replay.commands.ToArray();
        // FindIndex gives -1 when no jump comes after the first four seconds, which the next
        // assertion reports.
        int changed = Array.FindIndex(commands, c => c.command == RunCommand.jumpFresh && c.tick > 4 * ReplayFormat.ticksPerSecond);
        Assert.True(changed >= 0, "the run has no jump");
        commands[changed] = commands[changed] with { command = RunCommand.rollFresh };
        var file = Path.Combine(folder, "altered" + ReplayFormat.fileExtension);
        // The copy swaps the commands but keeps the checkpoints of the unaltered run, so playback
        // has something to disagree with.
        File.WriteAllBytes(file, ReplayWriter.ToBytes(replay with { commands = commands }));

        var run = ProgramRun.Start(["--replay", file, "--headless"]);

        Assert.Equal(ReplayCheck.MismatchExitCode, run.ExitCode);
        // The altered command kept its tick, so checkpoints before it still match and the first
        // one at or after it must be named.
        int expected = replay.checkpoints.First(c => c.tick >= commands[changed].tick).tick;
        Assert.Contains($"(tick {expected})", run.Errors);
    }

    [Fact]
    public void A_replay_in_another_format_version_is_refused_with_its_message()
    {
        var bytes = ReplayWriter.ToBytes(ScriptedRun.Record(2));
        // The format version sits in the byte at index 4; the rest of the recording stays as
        // written.
        bytes[4] = ReplayFormat.version + 1;
        var file = Path.Combine(folder, "future" + ReplayFormat.fileExtension);
        File.WriteAllBytes(file, bytes);

        var run = ProgramRun.Start(["--replay", file, "--headless"]);

        Assert.Equal(ReplayCheck.RefusedExitCode, run.ExitCode);
        Assert.Contains($"This replay is in replay format {ReplayFormat.version + 1}; this game plays format {ReplayFormat.version} only, so it is not played.", run.Errors);
    }
}
