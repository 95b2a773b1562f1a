namespace Zorvik.Game.track;

/// <summary>
/// A shown text the track writes: the score read-out, the points still missing to the next rival and the
/// rival's name. A label component of the interface implements it; the track writes only when the shown
/// value changes.
/// </summary>
public interface ITrackText
{
    void SetText(string text);
}
