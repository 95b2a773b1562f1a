using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Demo;

/// <summary>The demo's synthesised sounds: a short rising blip and a soft two-second chord that loops.</summary>
public static class DemoSounds
{
    private const int Rate = 22050;

    public static AudioClip Blip()
    {
        var samples = new float[Rate / 6];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / samples.Length;
            phase += 2 * Math.PI * (600 + 600 * t) / Rate;
            samples[i] = (float)(Math.Sin(phase) * 0.4 * (1 - t));
        }

        return new AudioClip("blip", samples, Rate);
    }

    public static AudioClip Chord()
    {
        var samples = new float[Rate * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            // Whole cycles of every tone fit in the two seconds, so the loop has no click.
            samples[i] = (float)(0.08 * (Math.Sin(2 * Math.PI * 220 * t) + Math.Sin(2 * Math.PI * 277 * t) + Math.Sin(2 * Math.PI * 330 * t)));
        }

        return new AudioClip("chord", samples, Rate);
    }
}
