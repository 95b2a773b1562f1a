using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib's audio. A one-shot voice is an alias of the clip's sound (so a clip
/// can overlap itself); a looping voice is a music stream over an in-memory WAV image, which raylib loops
/// without a gap. When the machine has no sound device it says so once and drops every voice.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundHolder> _sounds = new();
    private readonly List<SoundHolder> _allSounds = [];
    private readonly Dictionary<int, Voice> _voices = [];

    private RaylibAudioOutput(bool available) => IsAvailable = available;

    public bool IsAvailable { get; }

    /// <summary>Opens the default sound device; writes one line to <paramref name="log"/> when there is none.</summary>
    public static RaylibAudioOutput Open(TextWriter log)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready) log.WriteLine("Zorvik: no sound device could be opened; the game runs without sound.");
        return new RaylibAudioOutput(ready);
    }

    /// <summary>Voices currently held on the device.</summary>
    public int VoiceCount => _voices.Count;

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsAvailable || clip.Samples.Length == 0) return;
        Stop(voice);
        var v = new Voice { Loop = loop };
        if (loop)
        {
            var wav = WavImage.ToWavFile(clip);
            v.WavImage = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(v.WavImage, wav.Length));
            using var fileType = new Utf8Buffer(".wav");
            v.Music = Raylib.LoadMusicStreamFromMemory(fileType.AsPointer(), v.WavImage, wav.Length);
            v.Music.Looping = true;
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            v.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.PlaySound(v.Sound);
        }

        _voices[voice] = v;
        Update(voice, volume, pitch);
    }

    /// <summary>Volume is kept in 0..1 and pitch in 0.05..4, so a bad value cannot stall or blast a voice.</summary>
    public void Update(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        pitch = float.IsFinite(pitch) ? Math.Clamp(MathF.Abs(pitch), 0.05f, 4f) : 1f;
        if (v.Loop)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (v.Loop)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free(v.WavImage);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>Whether the device still plays the voice (the engine decides when a voice ends; this is what it sounds like).</summary>
    public bool IsSounding(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));

    /// <summary>Feeds the looping streams; call once a frame.</summary>
    public void Pump()
    {
        foreach (var v in _voices.Values)
        {
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var holder)) return holder.Sound;
        var samples = WavImage.ToInt16(clip.Samples);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            holder = new SoundHolder { Sound = Raylib.LoadSoundFromWave(wave) };
        }

        _sounds.Add(clip, holder);
        _allSounds.Add(holder);
        return holder.Sound;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToList()) Stop(id);
        if (!IsAvailable) return;
        foreach (var holder in _allSounds) Raylib.UnloadSound(holder.Sound);
        _allSounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        public bool Loop;
        public Sound Sound;
        public Music Music;
        public byte* WavImage;
    }

    private sealed class SoundHolder
    {
        public Sound Sound;
    }
}
