using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Game.state;

public static partial class Modules
{
    /// <summary>How many fixed physics steps make <paramref name="seconds"/>, rounded up. Countdowns that
    /// must stop during a pause count these steps.</summary>
    public static int SecondsToTimePerFrame(int seconds)
    {
        double steps = seconds / (double)services.world.Time.FixedDeltaTime;
        // The step length is a float (0.02 is not exact), so a whole number of steps reads a hair over.
        return (int)Math.Ceiling(steps - 1e-4);
    }

    /// <summary>The first descendant of <paramref name="obj"/> named <paramref name="name"/>, searching
    /// depth first in child order; none when there is no such descendant.</summary>
    public static GameObject? GetChildGameObject(GameObject obj, string name) => obj.Transform.FindDeep(name)?.GameObject;

    /// <summary>
    /// Plays a one-shot sound on the first pooled source that is free (the first source, cut short, when
    /// none is). Coin sounds come at most every 0.1 s; within a streak of coins less than 0.5 s apart
    /// each sounds <see cref="numChangePith"/> higher, up to <see cref="maxPitchCoin"/>, and a pause
    /// starts the next streak at <see cref="minPitchCoin"/>. Nothing plays, and the streak stands still,
    /// while effects are off.
    /// </summary>
    public static void PlayAudioClipFree(AudioClip? audio, bool typeCoin)
    {
        if (audio is null || volumeAction < 1 || audioSource.Count == 0)
            return;
        float now = (float)services.world.Time.Time;
        if (typeCoin)
        {
            if (now - oldTimePlayCoin < 0.1f)
                return;
            if (oldTime != 0f && now - oldTime < 0.5f)
                pitchCoin = MathF.Min(pitchCoin + numChangePith, maxPitchCoin);
            else
                pitchCoin = minPitchCoin;
            oldTime = now;
        }
        AudioSource source = audioSource.Find(candidate => candidate && !candidate.IsPlaying) ?? audioSource[0];
        source.Clip = audio;
        if (typeCoin)
        {
            source.Pitch = pitchCoin;
            oldTimePlayCoin = now;
        }
        else
        {
            source.Pitch = 1f;
        }
        source.Play();
    }

    /// <summary>Plays <paramref name="audio"/> as looping music on the sound source of <paramref name="tran"/>,
    /// adding one when it has none, at the music volume (<see cref="volumeBackground"/>: 0 or 1).</summary>
    public static void PlayAudioClipLoop(AudioClip? audio, GameObject tran)
    {
        AudioSource source = tran.GetComponent<AudioSource>() ?? tran.AddComponent<AudioSource>();
        source.Clip = audio;
        source.Volume = volumeBackground;
        source.Loop = true;
        source.Play();
    }
}
