namespace Zorvik.Game.track;

/// <summary>
/// The hero's reading of the ground beneath it, which the saved track position keeps so that the menu
/// can put the hero back at that height (on a train roof, say). The hero controller implements it; with
/// no hero the track reads height 0.
/// </summary>
public interface IGroundProbe
{
    /// <summary>World height of the ground under the hero.</summary>
    float GetGroundHeight();
}
