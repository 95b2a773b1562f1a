using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// A one-shot effect object: as it is created it sounds (one of <see cref="listSound"/> when there are
/// several) and, unless <see cref="timeMore"/> is negative, it removes itself once its particles have had
/// their time plus <see cref="timeMore"/>.
/// </summary>
public sealed class DestroyParticle : Component
{
    public AudioClip? sound;
    public List<AudioClip> listSound = [];
    /// <summary>Extra lifetime after the particle system's duration; negative keeps the object.</summary>
    public float timeMore;

    protected override void Awake()
    {
        if (listSound.Count > 0) sound = listSound[World.EffectsRandom.Range(0, listSound.Count)];
        Modules.PlayAudioClipFree(sound, sound?.Name == "EatCoin");
        if (timeMore < 0f) return;
        var particles = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        Destroy(GameObject, timeMore + (particles is null ? 0f : particles.Duration + particles.Lifetime.Y));
    }
}
