using Zorvik.Engine.Audio;

namespace Zorvik.Game.content.audio;

/// <summary>
/// The game's sounds, synthesised once at start-up: short, bright effects in one family (soft square and
/// sine voices, filtered noise) and a cheerful sixteen-second music loop in C major.
/// </summary>
public sealed class GameSounds
{
    private GameSounds()
    {
        swipeMove = Clip("SwipeMove", Synth.Whoosh(0.16f, 900f, 3200f, 1f), 0.55f);
        swipeUp = Clip("SwipeUp", Synth.Chirp(0.22f, 330, 880, Synth.SoftSquare, 1f, 0.09f), 0.45f);
        swipeDown = Clip("SwipeDown", Mix(Synth.Chirp(0.24f, 620, 180, Synth.Triangle, 1f, 0.1f), Synth.Whoosh(0.24f, 2400f, 500f, 0.6f)), 0.5f);
        tapPlay = Clip("TapPlay", Arpeggio([72, 76, 79, 84], 0.06f, 0.18f), 0.55f);
        button = Clip("Button", Synth.Chirp(0.07f, 1200, 900, Synth.Sine, 1f, 0.03f), 0.45f);
        chaserCall = Clip("ChaserCall", Mix(Synth.Chirp(0.18f, 1500, 1900, Synth.Sine, 1f, 0.2f), Delay(Synth.Chirp(0.3f, 1900, 1400, Synth.Sine, 1f, 0.2f), 0.2f)), 0.4f);
        crash = Clip("Crash", Mix(Synth.Whoosh(0.45f, 4000f, 300f, 1f), Synth.Chirp(0.45f, 160, 50, Synth.SoftSquare, 0.8f, 0.15f)), 0.6f);
        stumble = Clip("Stumble", Mix(Synth.Chirp(0.2f, 260, 120, Synth.SoftSquare, 1f, 0.06f), Synth.Whoosh(0.2f, 3000f, 800f, 0.4f)), 0.5f);
        showMessage = Clip("ShowMessage", Arpeggio([79, 84], 0.05f, 0.12f), 0.4f);
        // Two low falling notes, soft-edged: a "no" that does not scold.
        refuse = Clip("Refuse", Mix(Synth.Chirp(0.1f, 330, 294, Synth.SoftSquare, 1f, 0.04f), Delay(Synth.Chirp(0.16f, 247, 220, Synth.SoftSquare, 1f, 0.08f), 0.1f)), 0.4f);
        boardOn = Clip("BoardOn", Synth.Chirp(0.35f, 220, 1320, Synth.SoftSquare, 1f, 0.2f), 0.45f);
        chaserNear = Clip("ChaserNear", Arpeggio([76, 72], 0.09f, 0.12f), 0.35f);
        chaserFar = Clip("ChaserFar", Arpeggio([72, 76], 0.09f, 0.12f), 0.35f);
        bonusText = Clip("BonusText", Arpeggio([84, 88, 91], 0.04f, 0.1f), 0.35f);
        reborn = Clip("Reborn", Mix(Synth.Whoosh(0.5f, 400f, 5000f, 0.7f), Delay(Arpeggio([67, 72, 76, 79, 84], 0.06f, 0.25f), 0.1f)), 0.55f);
        eatCoin = Clip("EatCoin", Mix(Synth.Chirp(0.09f, 1318, 1318, Synth.Sine, 1f, 0.05f), Delay(Synth.Chirp(0.2f, 1976, 1976, Synth.Sine, 1f, 0.08f), 0.06f)), 0.4f);
        eatItem = Clip("EatItem", Mix(Arpeggio([72, 79, 84, 88], 0.045f, 0.16f), Synth.Whoosh(0.3f, 1500f, 6000f, 0.3f)), 0.5f);
        trainHorn = Clip("TrainHorn", Horn(1.1f), 0.6f);
        brokenGlass = Clip("BrokenGlass", Shatter(), 0.6f);
        boardSave = Clip("BoardSave", Mix(Synth.Chirp(0.5f, 1400, 90, Synth.SoftSquare, 1f, 0.25f), Synth.Whoosh(0.5f, 6000f, 400f, 0.8f)), 0.6f);
        music = new AudioClip("Music", Synth.Normalise(MusicLoop.Compose(), 0.5f), Synth.sampleRate);
    }

    private static GameSounds? made;

    /// <summary>The sounds, made on first use and shared by every world of the process.</summary>
    public static GameSounds shared => made ??= new GameSounds();

    public AudioClip swipeMove { get; }
    public AudioClip swipeUp { get; }
    public AudioClip swipeDown { get; }
    public AudioClip tapPlay { get; }
    public AudioClip button { get; }
    public AudioClip chaserCall { get; }
    public AudioClip crash { get; }
    public AudioClip stumble { get; }
    public AudioClip showMessage { get; }
    /// <summary>A press that is refused (a price above the coins).</summary>
    public AudioClip refuse { get; }
    public AudioClip boardOn { get; }
    public AudioClip chaserNear { get; }
    public AudioClip chaserFar { get; }
    public AudioClip bonusText { get; }
    public AudioClip reborn { get; }
    /// <summary>A coin taken: named "EatCoin", so one-shot effects play it with the rising coin pitch.</summary>
    public AudioClip eatCoin { get; }
    public AudioClip eatItem { get; }
    public AudioClip trainHorn { get; }
    public AudioClip brokenGlass { get; }
    /// <summary>The hoverboard taking a crash.</summary>
    public AudioClip boardSave { get; }
    public AudioClip music { get; }

    /// <summary>
    /// Normalise scales the array in place and returns it, so pass a buffer that nothing else still
    /// needs at its old level. A silent buffer stays silent.
    /// </summary>
    internal static AudioClip Clip(string name, float[] samples, float peak) => new(name, Synth.Normalise(samples, peak), Synth.sampleRate);

    /// <summary>
    /// The result is as long as the longer input, so neither layer is cut; sums may pass 1 until
    /// Clip scales them.
    /// </summary>
    internal static float[] Mix(float[] a, float[] b)
    {
        var result = new float[Math.Max(a.Length, b.Length)];
        Synth.MixInto(result, a, 0f);
        Synth.MixInto(result, b, 0f);
        return result;
    }

    private static float[] Delay(float[] a, float seconds)
    {
        // The extra length uses the same truncated sample count that MixInto uses as its start, so
        // the shifted sound fits exactly, after leading silence.
        var result = new float[a.Length + (int)(seconds * Synth.sampleRate)];
        Synth.MixInto(result, a, seconds);
        return result;
    }

    /// <summary>Two reedy tones a minor third apart that swell and hold: a train's horn.</summary>
    private static float[] Horn(float seconds)
    {
        var result = Synth.Buffer(seconds);
        foreach (double hz in (ReadOnlySpan<double>)[311.1, 370.0])
        {
            double phase = 0;
            for (int i = 0; i < result.Length; i++)
            {
                float t = i / (float)Synth.sampleRate;
                // Each tone keeps its own phase from zero, counted in cycles. The two add up to
                // nearly 2 at most, which Clip brings down afterwards.
                phase += hz / Synth.sampleRate;
                result[i] += Synth.SoftSquare(phase) * Synth.Fade(t, seconds, 0.08f);
            }
        }
        return result;
    }

    /// <summary>A sharp crack, then shards tinkling down: glass breaking.</summary>
    private static float[] Shatter()
    {
        var result = Mix(Synth.Whoosh(0.12f, 9000f, 5000f, 1f), Synth.Whoosh(0.6f, 7000f, 2500f, 0.5f));
        int[] shards = [100, 97, 103, 94, 99, 91, 96];
        for (int n = 0; n < shards.Length; n++)
        {
            var tink = Synth.Chirp(0.12f, Synth.NoteHz(shards[n]), Synth.NoteHz(shards[n] - 2), Synth.Sine, 0.5f, 0.04f);
            // The buffer is 0.6 s long. The seventh shard starts at 0.05 + 6 * 0.07 = 0.47 s and
            // ends at 0.59 s, so it just fits; MixInto would cut an eighth one short.
            Synth.MixInto(result, tink, 0.05f + n * 0.07f);
        }
        return result;
    }

    /// <summary>Notes one after another, each ringing out: the game's little fanfares.</summary>
    private static float[] Arpeggio(int[] midiNotes, float step, float ring)
    {
        // Allows one step per note plus the ring. For tapPlay that is 4 * 0.06 + 0.18 = 0.42 s,
        // while the last note starts at 0.18 s and ends at 0.36 s.
        var result = Synth.Buffer(step * midiNotes.Length + ring);
        for (int n = 0; n < midiNotes.Length; n++)
        {
            var note = Synth.Chirp(ring, Synth.NoteHz(midiNotes[n]), Synth.NoteHz(midiNotes[n]), Synth.SoftSquare, 1f, ring * 0.4f);
            Synth.MixInto(result, note, n * step);
        }
        return result;
    }
}
