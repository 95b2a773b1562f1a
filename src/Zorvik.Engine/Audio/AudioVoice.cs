namespace Zorvik.Engine.Audio;

/// <summary>One playing of a clip, as the sound system keeps track of it.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioClip Clip = null!;
    public AudioSource? Source;
    public float Volume;
    public float Pitch;
    public bool Loop;
    public double EndsAt;
}
