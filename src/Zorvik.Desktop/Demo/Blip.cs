using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Desktop.Demo;

/// <summary>Plays its source's clip again every <see cref="Interval"/> seconds.</summary>
public sealed class Blip : Component
{
    public float Interval { get; set; } = 1.5f;

    protected override void Start() => InvokeRepeating(nameof(Play), 0.2f, Interval);

    public void Play() => GetComponent<AudioSource>()?.Play();
}
