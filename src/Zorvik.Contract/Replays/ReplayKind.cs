namespace Zorvik.Contract.Replays;

/// <summary>What kind of run a replay holds. Written into files by number.</summary>
public enum ReplayKind : byte
{
    /// <summary>A run from the menu, on the player's own loadout.</summary>
    run = 0,
    /// <summary>The day's run: the seed from the UTC date and the standard loadout.</summary>
    daily = 1,
    /// <summary>A run raced against a ghost, on the ghost's seed and starting state.</summary>
    ghostRace = 2,
}
