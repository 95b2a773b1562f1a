using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.track.look;
using Zorvik.Game.state;

namespace Zorvik.Game.content.effects;

/// <summary>
/// The hero's blob shadow: a flat disc, dark in the middle and soft at the rim, one unit across, and the
/// component that lays it on the surface under the hero.
/// </summary>
public static class HeroShadow
{
    /// <summary>Gives <paramref name="hero"/> its shadow, cast down from <paramref name="rayStart"/> onto the track,
    /// its roofs and ramps.</summary>
    public static ShadowFixed Add(World world, GameObject hero, GameObject rayStart)
    {
        var shadow = hero.AddComponent<ShadowFixed>();
        shadow.fakeShadow = Template(world, hero.Name + "Shadow");
        shadow.pointRaycast = rayStart;
        shadow.colliderAllow = (1 << GameLayers.terrain) | (1 << GameLayers.barrier);
        return shadow;
    }

    private static GameObject Template(World world, string name)
    {
        var template = world.CreateTemplate(name);
        var disc = template.CreateChild("Disc");
        // The plane primitive is ten units across.
        disc.Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        renderer.Material = new Material("HeroShadow", new Color(0f, 0f, 0f, 0.5f)) { Texture = SoftDisc.texture, Transparent = true, Unlit = true };
        return template;
    }
}
