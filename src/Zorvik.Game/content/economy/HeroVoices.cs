using Zorvik.Engine.Audio;
using Zorvik.Game.content.audio;

namespace Zorvik.Game.content.economy;

/// <summary>
/// One short voice per hero, synthesised: a hello of two syllables, each hero at a pitch and shape of its
/// own (the kid high and quick, the ancient guardian low and slow).
/// </summary>
internal static class HeroVoices
{
    private static readonly (int midi, float syllable, float slide)[] voices =
    [
        (64, 0.12f, 1.25f),
        (71, 0.10f, 1.35f),
        (67, 0.13f, 1.15f),
        (60, 0.12f, 0.9f),
        (45, 0.22f, 0.8f),
        (55, 0.16f, 1.5f),
        (76, 0.08f, 1.4f),
    ];

    public static List<AudioClip> Build()
    {
        var clips = new List<AudioClip>();
        for (int i = 0; i < voices.Length; i++)
        {
            var (midi, syllable, slide) = voices[i];
            double hz = Synth.NoteHz(midi);
            var buffer = Synth.Buffer(syllable * 2.6f);
            Synth.MixInto(buffer, Synth.Chirp(syllable, hz, hz * slide, Synth.Triangle, 1f, syllable * 0.5f), 0f);
            Synth.MixInto(buffer, Synth.Chirp(syllable * 1.4f, hz * slide, hz, Synth.SoftSquare, 0.8f, syllable * 0.7f), syllable * 1.1f);
            clips.Add(new AudioClip("VoiceHero" + (i + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture), Synth.Normalise(buffer, 0.7f), Synth.sampleRate));
        }
        return clips;
    }
}
