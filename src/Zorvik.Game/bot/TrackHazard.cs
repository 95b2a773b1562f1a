namespace Zorvik.Game.bot;

/// <summary>What the next obstacle in a lane asks of the player.</summary>
public enum TrackHazard
{
    none,
    /// <summary>Low enough to jump over.</summary>
    jump,
    /// <summary>High enough to roll under.</summary>
    roll,
    /// <summary>Neither: leave the lane.</summary>
    block,
}
