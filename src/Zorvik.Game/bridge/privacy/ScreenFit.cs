using System.Numerics;

namespace Zorvik.Game.bridge.privacy;

/// <summary>How the channel's canvases fit the screen: a wide screen is laid out at 1024 x 576 matched on
/// height, a tall (or square) one at 576 x 1024 matched on width.</summary>
public readonly record struct ScreenFit(Vector2 referenceResolution, float matchWidthOrHeight)
{
    public static ScreenFit For(int screenWidth, int screenHeight) =>
        screenWidth > screenHeight
            ? new ScreenFit(new Vector2(1024f, 576f), 1f)
            : new ScreenFit(new Vector2(576f, 1024f), 0f);
}
