using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Audio;

/// <summary>A clip's samples as 16-bit integers and as the bytes of a WAV file, the forms raylib plays.</summary>
public static class WavImage
{
    /// <summary>Samples in -1..1 to 16-bit; values beyond are clipped, not wrapped, and NaN is silence.</summary>
    public static short[] ToInt16(ReadOnlySpan<float> samples)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            converted[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return converted;
    }

    public static byte[] ToWavFile(AudioClip clip)
    {
        var samples = ToInt16(clip.Samples);
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var s in samples) writer.Write(s);
        return bytes;
    }
}
