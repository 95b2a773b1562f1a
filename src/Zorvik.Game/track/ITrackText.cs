namespace Zorvik.Game.track;

/// <summary>
/// A shown text the track writes: the score read-out, the points still missing to the next rival and the
/// rival's name. A label component of the interface implements it; the track writes only when the shown
/// value changes.
/// </summary>
public interface ITrackText
{
    void SetText(string text);

    /// <summary>Shows a whole number padded with leading zeros to <paramref name="minDigits"/>; the read-outs
    /// that change every frame use it, so that updating them allocates nothing.</summary>
    void SetNumber(long value, int minDigits = 1);
}
