using System.Numerics;

namespace Zorvik.Game.bridge.ads;

/// <summary>Where an icon ad of a given size sits for the record's icon settings: the anchor corner (both
/// anchor corners are set to it) and the position from that anchor, kept on the screen.</summary>
public readonly record struct IconPlacement(Vector2 anchor, Vector2 position)
{
    public static IconPlacement For(Vector2 size, JCLIconAd icon, Vector2 screen)
    {
        float hw = size.X / 2f, hh = size.Y / 2f;
        float h = icon.horizontal_num, v = icon.vertical_num;
        (float anchorX, float x) = icon.horizontal switch
        {
            "left" => (0f, hw + h),
            "right" => (1f, -(hw + h)),
            _ => (0.5f, h),
        };
        (float anchorY, float y) = icon.vertical switch
        {
            "top" => (1f, -(hh + v)),
            "bottom" => (0f, hh + v),
            _ => (0.5f, v),
        };
        return new IconPlacement(new Vector2(anchorX, anchorY),
            new Vector2(OnScreen(x, screen.X - hw), OnScreen(y, screen.Y - hh)));
    }

    private static float OnScreen(float offset, float limit)
    {
        if (offset > 0f && offset > limit)
            return limit;
        if (offset < 0f && offset < -limit)
            return -limit;
        return offset;
    }
}
