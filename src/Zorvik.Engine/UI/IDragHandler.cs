using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A component that follows the pointer while it is held after a press on its object or below it (sliders,
/// scroll views). A drag starts once the pointer has moved <see cref="UiInput.DragThreshold"/> pixels, or at once
/// for a handler that asks for it; a button pressed under a starting drag loses its click.
/// </summary>
public interface IDragHandler
{
    /// <summary>Whether the drag starts with the press itself, without waiting for the pointer to move.</summary>
    bool DragsAtOnce { get; }

    void OnBeginDrag(Vector2 pressPosition, Vector2 screenPosition);
    void OnDrag(Vector2 screenPosition);
    void OnEndDrag(Vector2 screenPosition);
}
