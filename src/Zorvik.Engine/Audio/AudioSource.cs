using Zorvik.Engine.Core;

namespace Zorvik.Engine.Audio;

/// <summary>A sound player on an object: its clip, pitch, volume and loop flag, played and stopped by the game.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) World.Audio.Update(_voice, EffectiveVolume, _pitch);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice != 0) World.Audio.Update(_voice, EffectiveVolume, _pitch);
        }
    }

    private float EffectiveVolume => Mute ? 0f : _volume;

    /// <summary>The source's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _voice != 0 && World.Audio.IsPlaying(_voice);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => World.Audio.StopAllOf(this);

    /// <summary>Plays the clip from its start, replacing what this source was playing.</summary>
    public void Play()
    {
        if (_voice != 0) World.Audio.Stop(_voice);
        _voice = 0;
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = World.Audio.Play(Clip, EffectiveVolume, _pitch, Loop, this);
    }

    /// <summary>Plays a clip once over whatever is playing, at this source's pitch and the given volume scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        World.Audio.Play(clip, EffectiveVolume * volumeScale, _pitch, loop: false, this);
    }

    public void Stop()
    {
        World.Audio.StopAllOf(this);
        _voice = 0;
    }
}
