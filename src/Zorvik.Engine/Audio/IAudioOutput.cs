namespace Zorvik.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop plays voices through the sound device, the headless host records them.
/// A voice is one playing of a clip; ids are unique for the life of the world.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when no device could be opened: voices are accepted and dropped.</summary>
    bool IsAvailable { get; }
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);
    void Update(int voice, float volume, float pitch);
    void Stop(int voice);
}
