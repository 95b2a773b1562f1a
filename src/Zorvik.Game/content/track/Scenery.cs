namespace Zorvik.Game.content.track;

/// <summary>What stands beside the track of a segment.</summary>
public enum Scenery
{
    /// <summary>Rows of pastel houses behind a fence.</summary>
    Town,
    /// <summary>Stacked freight containers and lamp posts.</summary>
    Yard,
    /// <summary>Grass and trees.</summary>
    Park,
    /// <summary>Nothing beside the bed (inside tunnels, where the walls are the scenery).</summary>
    None,
}
