using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A component that reacts to presses on the graphics of its object and the objects below it. Positions are in
/// screen pixels, origin bottom-left. <see cref="UiInput"/> sends the press to the nearest enabled handler above
/// the graphic that was hit, and a click when the release happens over the same handler without a drag between.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 screenPosition);
    void OnPointerUp(Vector2 screenPosition);
    void OnPointerClick(Vector2 screenPosition);
}
