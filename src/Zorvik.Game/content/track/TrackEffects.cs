using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.audio;
using Zorvik.Game.content.figures;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// The effects of the track's events, all sparks and puffs in the coin gold, the hoverboard cyan and the
/// dust of the ballast: a glint as a coin row shows itself, bursts where coins and items are taken (a coin's
/// with its "+1" rising out of the sparkle), the
/// hoverboard's shock ring as it takes a crash, and the dust thrown up by a crash.
/// </summary>
public static class TrackEffects
{
    /// <summary>Glints in the pool; one coin may come to carry them all.</summary>
    public const int coinGlints = 8;
    private const int coinBursts = 8;
    private const int itemBursts = 4;

    private static readonly Color gold = Palette.Hex("#FFD23F");
    private static readonly Color cyan = Palette.Hex("#4CC9F0");
    private static readonly Color dust = Palette.Hex("#B8A992");

    /// <summary>Fills the collection-effect pools of <paramref name="poolOthers"/>'s <see cref="HighItemsController"/>
    /// (adding it when it is not there yet) with hidden effects of its own.</summary>
    public static void AddPools(GameObject poolOthers)
    {
        var pools = poolOthers.GetComponent<HighItemsController>() ?? poolOthers.AddComponent<HighItemsController>();
        var sounds = GameSounds.shared;
        for (int i = 0; i < coinGlints; i++)
        {
            var glint = poolOthers.CreateChild("ParCoin" + i);
            Sparks(glint, gold, count: 6, speed: 1.5f, life: 0.3f);
            glint.SetActive(false);
            pools.listParCoins.Add(glint);
        }
        for (int i = 0; i < coinBursts; i++) pools.listParEatCoins.Add(CoinBurst(poolOthers, "ParEatCoin" + i, sounds.eatCoin));
        for (int i = 0; i < itemBursts; i++) pools.listParEatItems.Add(Burst(poolOthers, "ParEatItem" + i, sounds.eatItem, Color.White, 18, cyan));
    }

    /// <summary>The ring the hoverboard sends out as it takes a crash (the page's <c>parSkisCollider</c>).</summary>
    public static GameObject BoardSave(World world)
    {
        var effect = world.CreateObject("ParSkisCollider");
        var ring = Sparks(effect.CreateChild("Ring"), cyan, count: 40, speed: 9f, life: 0.45f);
        ring.Size = new Vector2(0.3f, 0.5f);
        Sparks(effect.CreateChild("Sparks"), Color.White, count: 24, speed: 5f, life: 0.6f).GravityModifier = 0.6f;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A one-shot cloud of ballast dust, copied where the hero crashes and gone once it has settled.</summary>
    public static GameObject CrashDust(World world)
    {
        var template = world.CreateTemplate("ParCrashDust");
        var puff = Sparks(template, dust.WithAlpha(0.8f), count: 30, speed: 3f, life: 0.9f);
        puff.Additive = false;
        puff.Size = new Vector2(0.4f, 0.9f);
        puff.ShapeRadius = 0.6f;
        puff.GravityModifier = 0.2f;
        puff.PlayOnAwake = true;
        template.AddComponent<DestroyParticle>().timeMore = 0.1f;
        return template;
    }

    /// <summary>
    /// A coin's pick-up: its burst of gold sparkles and "+1" rising out of them. The sparkles are as many as
    /// ever: particles draw from the world's random source, and a seeded run must play the same track.
    /// </summary>
    private static GameObject CoinBurst(GameObject parent, string name, Engine.Audio.AudioClip sound)
    {
        var effect = Burst(parent, name, sound, gold, 10);
        var plus = effect.CreateChild("PlusOne");
        var lettering = plus.AddComponent<TextMesh>();
        lettering.Text = "+1";
        lettering.CharacterSize = 0.75f;
        lettering.Color = Palette.Hex("#FFD23F");
        // Painted once at 64 pixels to the em: the outline of text over the world, at that size.
        lettering.Effect = Engine.UI.TextEffect.OverWorld.Scaled(64f / 36f);
        lettering.Anchor = Engine.UI.Alignment.LowerCenter;
        plus.AddComponent<RisingPop>();
        return effect;
    }

    private static GameObject Burst(GameObject parent, string name, Engine.Audio.AudioClip sound, Color color, int count, Color? ring = null)
    {
        var effect = parent.CreateChild(name);
        Sparks(effect.CreateChild("Sparks"), color, count, speed: 4f, life: 0.35f);
        if (ring is { } second) Sparks(effect.CreateChild("Glow"), second, count / 2, speed: 2f, life: 0.5f);
        effect.AddComponent<PlayParticle>().audioPlay = sound;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A single burst of glowing sparks that fade out, started by whoever plays it.</summary>
    private static ParticleSystem Sparks(GameObject on, Color color, int count, float speed, float life)
    {
        var sparks = on.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Duration = 0.1f;
        sparks.EmissionRate = 0f;
        sparks.Burst = count;
        sparks.MaxParticles = count;
        sparks.Lifetime = new Vector2(life * 0.6f, life);
        sparks.Speed = new Vector2(speed * 0.5f, speed);
        sparks.Size = new Vector2(0.12f, 0.25f);
        sparks.ShapeRadius = 0.3f;
        sparks.Spread = 1f;
        sparks.StartColor = color;
        sparks.EndColor = color.WithAlpha(0f);
        sparks.Additive = true;
        return sparks;
    }
}
