using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;

namespace Zorvik.Game.economy.heroes;

/// <summary>On a board model: the sparks along one edge when the hero rides along a wall.</summary>
public sealed class PlaySparksSkis : Component
{
    public ParticleSystem? parLeft;
    public ParticleSystem? parRight;

    public void PlayParticle(bool leftSide)
    {
        var sparks = leftSide ? parLeft : parRight;
        if (!sparks) return;
        foreach (var effect in sparks.GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            effect.Stop(clear: true);
            effect.Play();
        }
    }
}
