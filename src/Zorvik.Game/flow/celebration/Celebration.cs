using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.celebration;

/// <summary>
/// One kind of success shown and heard: its sound and its bursts of confetti, each from its own point and
/// at its own delay (a pair of party poppers from the bottom corners, a shower from the top, a puff out of a
/// line of the interface).
/// </summary>
public sealed class Celebration : Component
{
    /// <summary>A burst: when after the start, from where (a fraction of the screen from its bottom-left
    /// corner), which way (degrees, 90 is up), how widely, how fast and how many slips.</summary>
    public readonly record struct Burst(float delay, Vector2 from, float degrees, float spread, float speed, int count);

    public Confetti? confetti;
    public AudioClip? sound;
    public List<Burst> bursts = [];

    private float _clock = -1f;
    private int _fired;

    /// <summary>Whether a celebration has started and not all its bursts have gone off.</summary>
    public bool playing => _clock >= 0f && _fired < bursts.Count;

    /// <summary>Sounds the success and sets its bursts off; with reduced motion the paper stays still and
    /// only the sound tells.</summary>
    public void Play()
    {
        Modules.PlayAudioClipFree(sound, false);
        _clock = 0f;
        _fired = Modules.reduceMotion == 1 ? bursts.Count : 0;
        FireDue();
    }

    protected override void Update()
    {
        if (!playing) return;
        _clock += Time.UnscaledDeltaTime;
        FireDue();
    }

    private void FireDue()
    {
        while (_fired < bursts.Count && bursts[_fired].delay <= _clock)
        {
            var b = bursts[_fired++];
            confetti?.Burst(b.count, b.from, b.degrees, b.spread, b.speed);
        }
    }

    /// <summary>Two poppers from the bottom corners, then paper drifting down all along the top: the new best score.</summary>
    public static List<Burst> Poppers =>
    [
        new(0f, new(0.02f, 0.02f), 66f, 22f, 1900f, 60),
        new(0f, new(0.98f, 0.02f), 114f, 22f, 1900f, 60),
        new(0.35f, new(0.15f, 0.0f), 78f, 18f, 1700f, 25),
        new(0.35f, new(0.85f, 0.0f), 102f, 18f, 1700f, 25),
        .. Enumerable.Range(0, 6).Select(i => new Burst(0.8f + 0.05f * i, new(0.08f + 0.168f * i, 1.03f), 270f, 120f, 160f, 10)),
    ];

    /// <summary>A fountain up out of the prize's place.</summary>
    public static List<Burst> Fountain(Vector2 from) => [new(0f, from, 90f, 70f, 950f, 60)];

    /// <summary>A small puff out of a line of the interface, falling away from it.</summary>
    public static List<Burst> Puff(Vector2 from) => [new(0f, from, 270f, 200f, 420f, 36)];
}
