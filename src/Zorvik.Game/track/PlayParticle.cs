using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>One pooled collection effect: its children carry the particle systems, and it is busy while the
/// first child's system plays or its sparks still show, so a reused effect never cuts one short.</summary>
public sealed class PlayParticle : Component
{
    public AudioClip? audioPlay;

    private ParticleSystem? firstSystem;
    private RisingPop? pop;
    private bool popLooked;

    public bool isPlaying
    {
        get
        {
            firstSystem ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() : null;
            return firstSystem is not null && firstSystem.IsShowing;
        }
    }

    /// <summary>The effect's rising lettering, if it has one.</summary>
    public RisingPop? Pop
    {
        get
        {
            if (!popLooked)
            {
                popLooked = true;
                pop = GetComponentInChildren<RisingPop>(includeInactive: true);
            }
            return pop;
        }
    }

    /// <summary>Sounds the effect (a coin's with the rising coin pitch) and starts every child's particles.</summary>
    public void Play(bool isCoins)
    {
        Modules.PlayAudioClipFree(audioPlay, isCoins);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponent<ParticleSystem>()?.Play();
        }
        Pop?.Play();
    }
}
