using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.state;

/// <summary>The game's layers: the hero, obstacles, the ground it runs on, and scenery drawn dark at night.</summary>
public static class GameLayers
{
    public const int hero = 8;
    public const int barrier = 9;
    public const int terrain = 10;
    public const int night = 11;

    /// <summary>How bright the night layer is drawn, against 1 for every other layer.</summary>
    public const float nightBrightness = 0.3f;

    /// <summary>Names the layers (once per process is enough; again is harmless) and has the world draw the
    /// night layer dark.</summary>
    public static void Register(RenderSettings look)
    {
        Layers.Register(hero, "QRX-Hero");
        Layers.Register(barrier, "QRX-Barrier");
        Layers.Register(terrain, "QRX-Terrain");
        Layers.Register(night, "QRX-Night");
        look.DimmedLayers = 1 << night;
        look.DimmedBrightness = nightBrightness;
    }
}
