using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.track.look;

/// <summary>Puts the scene's fog distances and the backdrop's tint back to their normal look: at the menu
/// reset, and after anything in a run changed them.</summary>
public sealed class ChangeHeightFog : Component
{
    /// <summary>Where the fog starts and where it is complete.</summary>
    public Vector2 fogOrigin = new(70f, 130f);
    /// <summary>The backdrop's material, tinted <see cref="colorOrigin"/>.</summary>
    public Material? matBGFakeCity;
    public Color colorOrigin = Color.White;

    public void ResetValue()
    {
        World.RenderSettings.FogStartDistance = fogOrigin.X;
        World.RenderSettings.FogEndDistance = fogOrigin.Y;
        if (matBGFakeCity is not null)
            matBGFakeCity.Color = colorOrigin;
    }
}
