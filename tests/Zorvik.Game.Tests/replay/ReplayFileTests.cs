/*
 * Checks the replay file format by writing replays to bytes, damaging the bytes and reading them
 * back. ReplayWriter.ToBytes and ReplayReader.Read are the two ends of each test, and a file that
 * cannot be played must surface as a ReplayRefusedException with a readable reason. Sample gives a
 * small replay full of awkward values, while LongRun gives one big enough to stress the packing.
 */
using Zorvik.Contract.Replays;

namespace Zorvik.Game.Tests.replay;

public class ReplayFileTests
{
    private const string build = "1.0.0-aaaabbbbccccdddd";

    /// <summary>
    /// The values are picked for the edges of the encoding: a negative seed and score, an empty
    /// start value, two commands on tick 0, a checkpoint number with its top bit set, and path
    /// values that go down as well as up.
    /// </summary>
    private static Replay Sample() => new(
        new ReplayHeader(build, -7_000_000_123L, ReplayKind.daily, "2027-01-02",
            [new("codeHeroUse", "003"), new("levelUpgradeMagnet", "4"), new("listCodeTerrain", "")]),
        [new(0, RunCommand.leftFresh), new(0, RunCommand.jump), new(95, RunCommand.pause), new(400, RunCommand.giveUp)],
        [new(120, 55, 3, 9_876, 0xFEDCBA9876543210UL), new(240, 120, 7, -12, 1UL), new(400, 210, 9, 30_000, 42UL)],
        [new(0, 0, -1500, 300), new(6, 88, -1420, 310), new(12, 170, 0, -5)]);

    [Fact]
    public void A_run_comes_back_as_it_was_written()
    {
        var replay = Sample();
        var read = ReplayReader.Read(ReplayWriter.ToBytes(replay), build);
        // Record equality compares a collection member by reference, so the start state is blanked
        // on both sides here and compared element by element on the next line.
        Assert.Equal(replay.header with { startState = [] }, read.header with { startState = [] });
        Assert.Equal(replay.header.startState, read.header.startState);
        Assert.Equal(replay.commands, read.commands);
        Assert.Equal(replay.checkpoints, read.checkpoints);
        Assert.Equal(replay.path, read.path);
        // The last checkpoint supplies the final result: it stands at tick 400 with score 210.
        Assert.Equal(400, read.EndTick);
        Assert.Equal(210, read.Final.score);
    }

    /// <summary>
    /// Each row holds a label, a function that spoils a valid file, and a piece of the message
    /// expected. The functions may change the array in place, since the test writes new bytes for
    /// each row.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals => new()
    {
        { "another format version", b => { b[4] = (byte)(ReplayFormat.version + 1); return b; }, $"replay format {ReplayFormat.version + 1}; this game plays format {ReplayFormat.version} only" },
        { "not a replay", b => "PK\u0003\u0004 some zip"u8.ToArray(), "This file is not a replay." },
        { "cut short", b => b[..^3], "damaged (its length does not match its content)" },
        { "padded", b => [.. b, 0, 0], "damaged (its length does not match its content)" },
        { "garbled", b => { b[^6] ^= 0x5A; return b; }, "This replay is damaged (" },
        { "empty", b => [], "This file is not a replay." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_played_is_refused_with_its_reason(string _, Func<byte[], byte[]> spoil, string message)
    {
        var bytes = spoil(ReplayWriter.ToBytes(Sample()));
        // The build passed in matches the recorded one, so a refusal can't come from the build
        // check.
        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(bytes, build));
        Assert.Contains(message, refused.Message);
    }

    /// <summary>A run long enough that its packed body holds more than one block's worth of codes.</summary>
    internal static Replay LongRun()
    {
        // The fixed random seed makes the file the same on each call, which DamagedNearItsEnd
        // relies on to hit the same byte. Checkpoints draw from the generator before the path
        // does, so reordering the lists would change the file.
        var random = new Random(4);
        return new Replay(
            new ReplayHeader(build, 42, ReplayKind.run, "2027-01-02", [new("codeHeroUse", "003")]),
            [.. Enumerable.Range(0, 350).Select(i => new ReplayCommand(i * 7, (RunCommand)(i % 5)))],
            [.. Enumerable.Range(1, 58).Select(i => new ReplayCheckpoint(i * 120, i * 55, i, i * 100, (ulong)random.NextInt64()))],
            [.. Enumerable.Range(0, 233).Select(i => new GhostSample(i * 6, i * 80, random.Next(-1500, 1500), random.Next(0, 300)))]);
    }

    /// <summary>The long run's file with a bit flipped among its last bytes, where garbled codes once unpacked
    /// without an error into a path that overflowed as it was read.</summary>
    internal static byte[] DamagedNearItsEnd()
    {
        var file = ReplayWriter.ToBytes(LongRun());
        file[^21] ^= 1;
        return file;
    }

    [Fact]
    public void Every_flipped_bit_is_refused_unless_the_file_still_holds_the_very_run_written()
    {
        // The packing leaves a few unused bits in its last byte; flipping one of those changes no recorded value.
        var replay = LongRun();
        var file = ReplayWriter.ToBytes(replay);
        var accepted = new List<string>();
        // Tries each bit of the file in turn, on a new copy each time, so one flip is never added
        // to another.
        for (int at = 0; at < file.Length; at++)
            for (int bit = 0; bit < 8; bit++)
            {
                var altered = file.ToArray();
                altered[at] ^= (byte)(1 << bit);
                // A refusal is a pass. Another exception type isn't caught and fails the test, so
                // damage must not escape the reader as, say, an overflow or index error.
                try
                {
                    var read = ReplayReader.Read(altered, build);
                    // An altered file may be read if the run is unchanged. Otherwise its position
                    // is noted as a distance from the end: the last byte shows as -1, matching the
                    // ^1 index.
                    if (!read.commands.SequenceEqual(replay.commands) || !read.checkpoints.SequenceEqual(replay.checkpoints)
                        || !read.path.SequenceEqual(replay.path) || read.header.seed != replay.header.seed)
                        accepted.Add($"byte {at - file.Length} bit {bit}");
                }
                catch (ReplayRefusedException)
                {
                }
            }
        Assert.Empty(accepted);
        Assert.Contains("This replay is damaged (", Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(DamagedNearItsEnd(), build)).Message);
    }

    [Fact]
    public void Another_builds_replay_is_refused_only_when_played()
    {
        var bytes = ReplayWriter.ToBytes(Sample());
        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(bytes, "1.0.0-0000000000000000"));
        Assert.Contains($"recorded by game build {build}; this is build 1.0.0-0000000000000000", refused.Message);
        // Passing null for the expected build leaves out the build check, so a file from another
        // build can still be opened to look at its header.
        Assert.Equal(build, ReplayReader.Read(bytes, expectedBuild: null).header.build);
    }

    [Fact]
    public void An_unknown_command_is_damage()
    {
        // The writer lets the undefined value 200 through, so the refusal has to come from the
        // reader.
        var replay = Sample() with { commands = [new(3, (RunCommand)200)] };
        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(ReplayWriter.ToBytes(replay), build));
        Assert.Contains("unknown command (200)", refused.Message);
    }
}
