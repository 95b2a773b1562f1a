namespace Zorvik.Engine.Audio;

/// <summary>One playing of a clip, as the sound system keeps track of it; a value, so playing a sound allocates nothing.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioClip Clip;
    public AudioSource? Source;
    public float Volume;
    public float Pitch;
    public bool Loop;
    public double EndsAt;
}
