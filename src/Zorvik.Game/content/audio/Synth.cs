namespace Zorvik.Game.content.audio;

/// <summary>
/// The few building blocks the game's sounds are made of: oscillators, a noise source, envelopes and a
/// mixing buffer. Everything is deterministic, so the same build always sounds the same.
/// </summary>
internal static class Synth
{
    public const int sampleRate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * sampleRate)];

    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    /// <summary>A soft square, rounded so it does not buzz.</summary>
    public static float SoftSquare(double phase) => MathF.Tanh(3f * Sine(phase));

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>White noise from a hash of the sample index: no random source, the same every build.</summary>
    public static float Noise(int index)
    {
        uint x = (uint)index * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Attack then exponential decay, 0 outside the note.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rises over the first and falls over the last <paramref name="edge"/> seconds of a sound of <paramref name="length"/>.</summary>
    public static float Fade(float t, float length, float edge) =>
        MathF.Min(1f, MathF.Min(t / edge, (length - t) / edge)) is var v && v > 0f ? v : 0f;

    public static double NoteHz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>A frequency sweep from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by a pluck envelope.</summary>
    public static float[] Chirp(float seconds, double fromHz, double toHz, Func<double, float> wave, float volume, float decay)
    {
        var buffer = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            double k = t / seconds;
            double hz = fromHz * Math.Pow(toHz / fromHz, k);
            phase += hz / sampleRate;
            buffer[i] = wave(phase) * Pluck(t, 0.005f, decay) * Fade(t, seconds, 0.004f) * volume;
        }
        return buffer;
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off sweeps over the sound: a whoosh.</summary>
    public static float[] Whoosh(float seconds, float fromCut, float toCut, float volume)
    {
        var buffer = Buffer(seconds);
        float low = 0f, lower = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float cut = fromCut + (toCut - fromCut) * (t / seconds);
            float a = 1f - MathF.Exp(-2f * MathF.PI * cut / sampleRate);
            low += a * (Noise(i) - low);
            lower += a * (low - lower);
            float shape = MathF.Sin(MathF.PI * t / seconds);
            buffer[i] = (low - lower) * 4f * shape * volume;
        }
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>.</summary>
    public static void MixInto(float[] target, float[] source, float atSeconds, float gain = 1f)
    {
        int start = (int)(atSeconds * sampleRate);
        for (int i = 0; i < source.Length && start + i < target.Length; i++) target[start + i] += source[i] * gain;
    }

    /// <summary>Keeps the loudest sample at <paramref name="peak"/> so every sound sits at one level.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }
}
