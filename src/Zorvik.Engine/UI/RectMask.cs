using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer presses of everything below its object to the object's rectangle (a scroll
/// view's viewport carries one). The object's own graphic is not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
