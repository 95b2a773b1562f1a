using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Hosting;

/// <summary>Keeps the names of the clips played, so tests can check which sounds an action made.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public bool IsAvailable => true;
    public List<string> Played { get; } = new();
    public int Playing { get; private set; }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        Playing++;
    }

    public void Update(int voice, float volume, float pitch) { }

    public void Stop(int voice) => Playing = Math.Max(0, Playing - 1);
}
