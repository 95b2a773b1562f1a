using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// An obstacle on a segment: decides on every pass whether it stands there (or its replacement does),
/// moves toward the hero when it is a moving train, hides itself once well behind the hero, and sounds its
/// horn once per pass when it comes near the hero's lane. Its position is its centre; it is
/// <see cref="lengthBarrier"/> long along z.
/// </summary>
public sealed class BarrierController : Component
{
    public float lengthBarrier;
    public int percentShow = 100;
    /// <summary>Own movement along z per physics step, times the game speed; negative is toward the hero.</summary>
    public float speedMove;
    public GameObject? objectOther;
    /// <summary>Extra distance behind the hero before the obstacle hides itself.</summary>
    public float farMoreHide;
    /// <summary>Lights shown when the horn sounds (headlights flashing).</summary>
    public GameObject? listLights;
    public AudioClip? audioHorn;
    public int percentPlay = 100;
    public float distancePlay = 70f;
    public bool statusPlay;
    public bool startNow;

    /// <summary>Decides the obstacle's appearance for a new pass of its segment.</summary>
    public void CallStart()
    {
        float rear = Transform.Position.Z - 0.5f * lengthBarrier;
        if (!PassRules.MayAppear(rear) || (PassRules.Flying && lengthBarrier <= 3f) || PassRules.KeptOffTheStart(this))
        {
            GameObject.SetActive(false);
            return;
        }
        if (World.Random.Range(0, 100) < percentShow)
        {
            if (listLights)
                listLights.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        GameObject.SetActive(false);
        Replacement.Show(objectOther);
    }

    public void ResetBarrier() => startNow = false;

    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play)
            return;
        var local = Transform.LocalPosition;
        float rear = Transform.Position.Z - 0.5f * lengthBarrier;
        if (rear <= Modules.rangeRunObj && speedMove != 0f)
        {
            // Segments stand unrotated and unscaled, so a local step along z is the same step in the world.
            local.Z += speedMove * Modules.speedGame;
            Transform.LocalPosition = local;
        }
        if (rear <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!statusPlay && Transform.Position.Z <= distancePlay)
        {
            statusPlay = true;
            SoundHornNearHero();
        }
    }

    private void SoundHornNearHero()
    {
        GameObject? hero = Modules.mainCharacter;
        if (!hero)
            return;
        var me = Transform.Position;
        var them = hero.Transform.Position;
        if (MathF.Abs(me.Y - them.Y) > 7f || MathF.Abs(me.X - them.X) > 5f)
            return;
        if (World.Random.Range(0, 100) >= percentPlay)
            return;
        Modules.PlayAudioClipFree(audioHorn, false);
        if (listLights)
            listLights.SetActive(true);
    }
}
