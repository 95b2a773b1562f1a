using Zorvik.Engine.Audio;

namespace Zorvik.Game.content.audio;

/// <summary>
/// The sounds of a success, in the family of the game's other effects: the brass-like fanfare of a new best
/// score, the glittering chime of a mystery box prize and the little "ta-da" of a finished mission.
/// </summary>
public sealed class CelebrationSounds
{
    private CelebrationSounds()
    {
        fanfare = GameSounds.Clip("Fanfare", Fanfare(), 0.6f);
        prize = GameSounds.Clip("Prize", GameSounds.Mix(Glitter([84, 88, 91, 96, 100], 0.05f, 0.5f), Synth.Whoosh(0.5f, 1200f, 7000f, 0.35f)), 0.5f);
        missionDone = GameSounds.Clip("MissionDone", TaDa(), 0.5f);
    }

    private static CelebrationSounds? made;

    /// <summary>Made on first use and shared by every world of the process.</summary>
    public static CelebrationSounds shared => made ??= new CelebrationSounds();

    public AudioClip fanfare { get; }
    public AudioClip prize { get; }
    public AudioClip missionDone { get; }

    /// <summary>Three quick pick-ups on the fifth, a leap to the tonic, up through the third to a long, full
    /// C major chord with a cymbal swell under it.</summary>
    private static float[] Fanfare()
    {
        (int note, float at, float length)[] line = [(67, 0f, 0.11f), (67, 0.13f, 0.11f), (67, 0.26f, 0.11f), (72, 0.39f, 0.34f), (76, 0.76f, 0.2f), (79, 0.98f, 1f)];
        var result = Synth.Buffer(2.2f);
        foreach (var (note, at, length) in line) Synth.MixInto(result, Brass(note, length), at);
        foreach (int note in (ReadOnlySpan<int>)[60, 64, 72]) Synth.MixInto(result, Brass(note, 1f), 0.98f, 0.55f);
        Synth.MixInto(result, Synth.Whoosh(1.1f, 5000f, 9000f, 0.25f), 0.95f);
        return result;
    }

    /// <summary>A bright, slightly swelling tone with a touch of vibrato: a synthesised horn.</summary>
    private static float[] Brass(int midi, float seconds)
    {
        var buffer = Synth.Buffer(seconds + 0.15f);
        double hz = Synth.NoteHz(midi);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Synth.sampleRate;
            double vibrato = 1 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1.0, t / 0.25);
            phase += hz * vibrato / Synth.sampleRate;
            float body = 0.7f * Synth.SoftSquare(phase) + 0.3f * Synth.Triangle(phase * 2);
            float envelope = MathF.Min(1f, t / 0.02f) * (t < seconds ? 1f - 0.25f * t / seconds : MathF.Max(0f, 0.75f - (t - seconds) / 0.15f * 0.75f));
            buffer[i] = body * envelope;
        }
        return buffer;
    }

    /// <summary>High sine notes one after another, each ringing like a small bell.</summary>
    private static float[] Glitter(int[] notes, float step, float ring)
    {
        var result = Synth.Buffer(step * notes.Length + ring);
        for (int n = 0; n < notes.Length; n++)
        {
            var bell = GameSounds.Mix(
                Synth.Chirp(ring, Synth.NoteHz(notes[n]), Synth.NoteHz(notes[n]), Synth.Sine, 1f, ring * 0.35f),
                Synth.Chirp(ring * 0.6f, Synth.NoteHz(notes[n] + 19), Synth.NoteHz(notes[n] + 19), Synth.Sine, 0.3f, ring * 0.15f));
            Synth.MixInto(result, bell, n * step);
        }
        return result;
    }

    /// <summary>A short chord on the dominant, then the tonic chord ringing out.</summary>
    private static float[] TaDa()
    {
        var result = Synth.Buffer(0.9f);
        foreach (int note in (ReadOnlySpan<int>)[67, 71, 74]) Synth.MixInto(result, Brass(note, 0.12f), 0f, 0.6f);
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84]) Synth.MixInto(result, Brass(note, 0.5f), 0.16f, 0.5f);
        Synth.MixInto(result, Glitter([96, 100], 0.04f, 0.3f), 0.18f, 0.5f);
        return result;
    }
}
