/*
 * Renders the background music into a single sample buffer, which GameSounds then normalises and
 * wraps in a clip. Compose walks the bars in order, picks the chord for each and lets Bass,
 * Arpeggio, Pad and Beat add their layers at the bar's start time. The layers only ever add to the
 * shared buffer, so their order does not matter and their volumes set the balance between them.
 */
namespace Zorvik.Game.content.audio;

/// <summary>
/// The menu and run music: eight bars at 120 beats a minute over C - Am - F - G, with a bass line, a plucked
/// arpeggio, a soft pad and a light beat. The last bar leads back into the first, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const float beat = 0.5f;
    private const int bars = 8;

    // Root notes (MIDI) of the two-bar chords and the chord tones above them.
    private static readonly int[] roots = [48, 45, 41, 43];
    private static readonly int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] arpeggioOrder = [0, 1, 2, 1, 0, 2, 1, 2];

    public static float[] Compose()
    {
        float length = bars * 4 * beat;
        var song = Synth.Buffer(length);
        for (int bar = 0; bar < bars; bar++)
        {
            // Integer division holds each chord for two bars: bars 0 and 1 give 0, bars 6 and 7
            // give 3. Eight bars therefore play the progression once.
            int chord = bar / 2 % chords.Length;
            float barStart = bar * 4 * beat;
            Bass(song, barStart, roots[chord]);
            Arpeggio(song, barStart, chords[chord], bar % 2 == 1);
            Pad(song, barStart, chords[chord]);
            Beat(song, barStart);
        }
        return song;
    }

    private static void Bass(float[] song, float barStart, int root)
    {
        // Semitones above the root, one per beat; 7 is the fifth.
        int[] pattern = [0, 0, 7, 0];
        for (int b = 0; b < 4; b++)
        {
            double hz = Synth.NoteHz(root + pattern[b]);
            Note(song, barStart + b * beat, beat * 0.9f, hz, Synth.Triangle, 0.55f, 0.25f);
        }
    }

    private static void Arpeggio(float[] song, float barStart, int[] chord, bool lift)
    {
        for (int step = 0; step < 8; step++)
        {
            // Plays an octave above the pad. In every second bar the last two steps rise two
            // semitones, so over C step 6 becomes 64 + 12 + 2 = 78.
            int note = chord[arpeggioOrder[step]] + 12 + (lift && step >= 6 ? 2 : 0);
            Note(song, barStart + step * beat / 2f, beat * 0.6f, Synth.NoteHz(note), Synth.SoftSquare, 0.16f, 0.12f);
        }
    }

    private static void Pad(float[] song, float barStart, int[] chord)
    {
        foreach (int note in chord)
        {
            double hz = Synth.NoteHz(note);
            int start = (int)(barStart * Synth.sampleRate);
            int count = (int)(4 * beat * Synth.sampleRate);
            for (int i = 0; i < count && start + i < song.Length; i++)
            {
                float t = i / (float)Synth.sampleRate;
                // The 0.3 s fades bring the pad to silence at each bar line, so a chord change
                // makes no click.
                song[start + i] += Synth.Sine(hz * t) * 0.05f * Synth.Fade(t, 4 * beat, 0.3f);
            }
        }
    }

    private static void Beat(float[] song, float barStart)
    {
        for (int b = 0; b < 4; b++)
        {
            float at = barStart + b * beat;
            Kick(song, at, b % 2 == 0 ? 0.6f : 0.35f);
            Hat(song, at + beat / 2f);
        }
    }

    private static void Kick(float[] song, float at, float volume)
    {
        int start = (int)(at * Synth.sampleRate);
        double phase = 0;
        for (int i = 0; i < Synth.sampleRate / 6 && start + i < song.Length; i++)
        {
            float t = i / (float)Synth.sampleRate;
            // The pitch drops from 140 Hz towards 50 Hz, so the phase has to be summed sample by
            // sample; multiplying the changing frequency by t would bend the sweep.
            phase += (50 + 90 * Math.Exp(-t * 30)) / Synth.sampleRate;
            song[start + i] += Synth.Sine(phase) * MathF.Exp(-t * 18f) * volume;
        }
    }

    private static void Hat(float[] song, float at)
    {
        int start = (int)(at * Synth.sampleRate);
        float previous = 0f;
        for (int i = 0; i < Synth.sampleRate / 20 && start + i < song.Length; i++)
        {
            float t = i / (float)Synth.sampleRate;
            // Indexing by song position gives each hat a different stretch of noise, yet the same
            // one in every build.
            float n = Synth.Noise(start + i);
            // Differencing the noise keeps only its hiss.
            song[start + i] += (n - previous) * 0.06f * MathF.Exp(-t * 90f);
            previous = n;
        }
    }

    private static void Note(float[] song, float at, float seconds, double hz, Func<double, float> wave, float volume, float decay)
    {
        int start = (int)(at * Synth.sampleRate);
        int count = (int)(seconds * Synth.sampleRate);
        // The length check keeps late notes inside the array: the last arpeggio note starts at
        // 15.75 s and lasts 0.3 s, but the song ends at 16 s.
        for (int i = 0; i < count && start + i < song.Length; i++)
        {
            float t = i / (float)Synth.sampleRate;
            song[start + i] += wave(hz * t) * Synth.Pluck(t, 0.01f, decay) * Synth.Fade(t, seconds, 0.01f) * volume;
        }
    }
}
