using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// A sound device that plays nothing and keeps nothing. The headless host's own output records every clip's
/// name for tests, a list that grows for as long as the game runs; benchmarks and re-simulations use this.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => true;
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) { }
    public void Update(int voice, float volume, float pitch) { }
    public void Stop(int voice) { }
}
