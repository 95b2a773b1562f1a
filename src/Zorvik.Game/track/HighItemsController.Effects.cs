using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// The collection effects: a glint as a coin shows itself, a burst where a coin or an item is taken. Each
/// comes from a small fixed pool; when every object of a pool is busy the effect is skipped, never created.
/// </summary>
public sealed partial class HighItemsController
{
    /// <summary>The run's pools, on <c>Modules.poolOthers</c>; none before the loading scene made them.</summary>
    public static HighItemsController? shared => Modules.poolOthers ? Modules.poolOthers.GetComponent<HighItemsController>() : null;

    /// <summary>Coin-appear effects (a particle system on each).</summary>
    public List<GameObject> listParCoins = [];
    /// <summary>Coin-taken effects (<see cref="PlayParticle"/> on each).</summary>
    public List<GameObject> listParEatCoins = [];
    /// <summary>Item-taken effects (<see cref="PlayParticle"/> on each).</summary>
    public List<GameObject> listParEatItems = [];

    /// <summary>A glint on a coin that has just shown itself, riding along with it.</summary>
    public void PlayEffectCoin(GameObject parent)
    {
        foreach (var effect in listParCoins)
        {
            var particles = effect.GetComponent<ParticleSystem>();
            if (particles is null || particles.IsShowing) continue;
            effect.Transform.SetParent(parent.Transform, keepWorld: false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.SetActive(true);
            particles.Play();
            return;
        }
    }

    public void PlayEffectEatCoins(Vector3 point) => PlayFrom(listParEatCoins, point, isCoins: true);

    public void PlayEffectEatItems(Vector3 point) => PlayFrom(listParEatItems, point, isCoins: false);

    private static void PlayFrom(List<GameObject> pool, Vector3 point, bool isCoins)
    {
        PlayParticle? free = null;
        foreach (var effect in pool)
        {
            var particle = effect.GetComponent<PlayParticle>();
            if (particle is null) continue;
            if (particle.isPlaying) particle.Pop?.GiveWay();
            else free ??= particle;
        }
        if (free is null) return;
        free.Transform.Position = point;
        free.GameObject.SetActive(true);
        free.Play(isCoins);
    }
}
