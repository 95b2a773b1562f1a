using System.Globalization;
using Zorvik.Game.flow;
using Zorvik.Contract.Replays;

namespace Zorvik.Game.replay;

/// <summary>
/// A replay playing in place of the player: hands the page each tick's commands and holds the run to the
/// recording at every checkpoint. The first checkpoint that differs stops it with <see cref="mismatch"/>.
/// </summary>
public sealed class ReplayPlayback(Replay replay)
{
    private readonly List<RunCommand> due = [];
    private int nextCommand;
    private int nextCheckpoint;

    public Replay replay { get; } = replay;
    /// <summary>Why the run stopped being the recorded one, or null while it is.</summary>
    public string? mismatch { get; private set; }
    /// <summary>The run reached its recorded end.</summary>
    public bool finished { get; private set; }
    /// <summary>The tick of the checkpoint that differed, once one did.</summary>
    public int wentOffAt { get; private set; } = -1;
    /// <summary>The checkpoints that matched so far.</summary>
    public int matched { get; private set; }
    /// <summary>This game's own final checkpoint, once the run ended.</summary>
    public ReplayCheckpoint? reached { get; private set; }

    public bool Stopped => finished || mismatch is not null;

    /// <summary>Called in the frame the playback stops (its end, or its first mismatch), before the next one runs.</summary>
    public Action? onStopped;

    /// <summary>The commands of every tick up to <paramref name="tick"/> not yet handed out.</summary>
    public IReadOnlyList<RunCommand> CommandsDue(int tick)
    {
        due.Clear();
        if (Stopped) return due;
        var commands = replay.commands;
        while (nextCommand < commands.Count && commands[nextCommand].tick <= tick && commands[nextCommand].command != RunCommand.closed)
            due.Add(commands[nextCommand++].command);
        return due;
    }

    /// <summary>The recorded run ended because the program closed, at the end of its last tick.</summary>
    public bool EndsClosed => replay.commands.Count > 0 && replay.commands[^1].command == RunCommand.closed;

    public void EndOfTick(int tick, PageMainGame page)
    {
        if (Stopped) return;
        var checkpoints = replay.checkpoints;
        if (nextCheckpoint < checkpoints.Count - 1 && checkpoints[nextCheckpoint].tick == tick)
        {
            Compare(checkpoints[nextCheckpoint], RunCheckpoints.Take(tick, page));
            nextCheckpoint++;
        }
        // The close came after the frame's end, where this is read: the run ends here as the close ended it.
        if (!Stopped && tick == replay.EndTick && EndsClosed)
            Zorvik.Game.state.Modules.BankRunOnClose();
        if (!Stopped && tick >= replay.EndTick)
        {
            mismatch = $"The replay went another way at {Clock(tick)}: the recorded run ended there, and this one did not.";
            wentOffAt = tick;
        }
        if (Stopped) onStopped?.Invoke();
    }

    /// <summary>The run ended at <paramref name="tick"/>: its result must be the recorded one, at the recorded tick.</summary>
    public void RunEnded(int tick, PageMainGame page)
    {
        if (Stopped) return;
        var own = RunCheckpoints.Take(tick, page);
        reached = own;
        Compare(replay.Final, own);
        if (mismatch is null) finished = true;
        onStopped?.Invoke();
    }

    private void Compare(ReplayCheckpoint recorded, ReplayCheckpoint own)
    {
        if (recorded == own)
        {
            matched++;
            return;
        }
        wentOffAt = recorded.tick;
        mismatch = $"The replay went another way at {Clock(recorded.tick)}: the recording has {Describe(recorded)}, this game reached {Describe(own)}.";
    }

    private static string Describe(ReplayCheckpoint c) => string.Create(CultureInfo.InvariantCulture,
        $"score {c.score}, {c.coins} coins, {c.Metres} m, digest {c.DigestText} at tick {c.tick}");

    /// <summary>A tick as minutes and seconds of play.</summary>
    public static string Clock(int tick)
    {
        int seconds = tick / ReplayFormat.ticksPerSecond;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00} (tick {tick})");
    }
}
