namespace Zorvik.Game.bot;

/// <summary>One lane as the autoplayer sees it: the nearest hazard ahead, how far away, and the coins before it.</summary>
public struct LaneView
{
    public TrackHazard hazard;
    /// <summary>Distance along the track to the hazard's near face; infinity when the lane is clear.</summary>
    public float distance;
    /// <summary>Distance to the nearest thing the hero cannot pass by staying on the ground.</summary>
    public float blockDistance;
    public int coins;
    /// <summary>Something stands beside the hero in this lane now, so moving into it would hit it.</summary>
    public bool occupiedBeside;
    /// <summary>Something is above the hero's box right now (the high barrier being rolled under).</summary>
    public bool overhead;

    public void Clear()
    {
        hazard = TrackHazard.none;
        distance = float.PositiveInfinity;
        blockDistance = float.PositiveInfinity;
        coins = 0;
        occupiedBeside = false;
        overhead = false;
    }
}
