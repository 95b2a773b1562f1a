namespace Zorvik.Contract.Replays;

/// <summary>
/// Everything that shapes a run before its first command: the seed its random numbers start from and the
/// values of the game's state that the run reads (upgrade levels, hero, board, stock, tutorial, missions,
/// where the track resumes, speed settings), by name.
/// </summary>
/// <param name="build">The game build that recorded it; another build may simulate differently.</param>
/// <param name="seed">The run's random seed.</param>
/// <param name="kind">A normal run, the day's run or a ghost race.</param>
/// <param name="day">The UTC date the run was played on, as yyyy-MM-dd (for the daily run, the day's track).</param>
/// <param name="startState">The run-shaping state, name and value, in the order it is applied.</param>
public sealed record ReplayHeader(string build, long seed, ReplayKind kind, string day, IReadOnlyList<KeyValuePair<string, string>> startState)
{
    /// <summary>The value of one named piece of the starting state, or null.</summary>
    public string? StartValue(string name)
    {
        foreach (var pair in startState)
            if (pair.Key == name) return pair.Value;
        return null;
    }
}
