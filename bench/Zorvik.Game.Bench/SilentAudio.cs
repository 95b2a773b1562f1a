using Zorvik.Engine.Audio;

namespace Zorvik.Game.Bench;

/// <summary>
/// A sound device that plays nothing. The headless host's own output records every clip's name for tests,
/// a list that grows for as long as the game runs; the benchmarks measure the game, not that record.
/// </summary>
internal sealed class SilentAudio : IAudioOutput
{
    public bool IsAvailable => true;
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) { }
    public void Update(int voice, float volume, float pitch) { }
    public void Stop(int voice) { }
}
