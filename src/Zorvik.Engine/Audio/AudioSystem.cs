namespace Zorvik.Engine.Audio;

/// <summary>
/// The world's sound: hands voices to the output and knows which are still playing. A voice plays in
/// unscaled time (a pause does not stretch a sound); a one-shot ends after its length divided by its pitch.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    // Room for a few dozen sounds at once, so that a busy moment of play grows nothing.
    private readonly List<AudioVoice> _voices = new(32);
    private int _nextVoice = 1;

    internal AudioSystem(World world) => _world = world;

    /// <summary>Set by the host; without one, sound is tracked but goes nowhere.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>Scales every voice: 0 mutes all sound.</summary>
    public float MasterVolume { get; set; } = 1f;

    public int PlayingCount => _voices.Count;

    internal int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        var v = new AudioVoice
        {
            Id = _nextVoice++,
            Clip = clip,
            Source = source,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
            EndsAt = loop ? double.PositiveInfinity : _world.Time.UnscaledTime + clip.Length / MathF.Max(0.01f, MathF.Abs(pitch)),
        };
        _voices.Add(v);
        Output?.Play(v.Id, clip, volume * MasterVolume, pitch, loop);
        return v.Id;
    }

    internal void Update(int voice, float volume, float pitch)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var v = _voices[i];
        v.Volume = volume;
        v.Pitch = pitch;
        _voices[i] = v;
        Output?.Update(voice, volume * MasterVolume, pitch);
    }

    internal void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        _voices.RemoveAt(i);
        Output?.Stop(voice);
    }

    internal bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    // Loops rather than predicates: a lambda capturing the voice would allocate on every sound played or asked about.
    private int IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == voice) return i;
        }
        return -1;
    }

    internal void StopAllOf(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_voices[i].Source, source)) continue;
            Output?.Stop(_voices[i].Id);
            _voices.RemoveAt(i);
        }
    }

    internal bool AnyPlaying(AudioSource source) => _voices.Exists(x => ReferenceEquals(x.Source, source));

    internal void EndOfFrame()
    {
        double now = _world.Time.UnscaledTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].EndsAt > now) continue;
            Output?.Stop(_voices[i].Id);
            _voices.RemoveAt(i);
        }
    }
}
