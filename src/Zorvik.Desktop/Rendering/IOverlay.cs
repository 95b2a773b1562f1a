using Zorvik.Engine;

namespace Zorvik.Desktop.Rendering;

/// <summary>Something drawn over the 3D view in screen pixels (y down), such as the user interface.</summary>
public interface IOverlay
{
    void Draw(World world, int screenWidth, int screenHeight);
}
