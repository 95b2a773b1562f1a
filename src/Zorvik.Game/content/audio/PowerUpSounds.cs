using Zorvik.Engine.Audio;

namespace Zorvik.Game.content.audio;

/// <summary>
/// The take-offs of the flights, in the family of the game's other effects: the jetpack's ignition roar
/// climbing in pitch, the hoverbike's rising electric whine, the trampoline's springy boing.
/// </summary>
public sealed class PowerUpSounds
{
    private PowerUpSounds()
    {
        rocket = GameSounds.Clip("Rocket", GameSounds.Mix(Synth.Whoosh(0.9f, 500f, 5000f, 1f), Synth.Chirp(0.9f, 80, 220, Synth.SoftSquare, 0.5f, 0.6f)), 0.55f);
        cable = GameSounds.Clip("Cable", GameSounds.Mix(Synth.Chirp(0.7f, 180, 1400, Synth.Triangle, 1f, 0.5f), Synth.Chirp(0.7f, 360, 2800, Synth.Sine, 0.4f, 0.5f)), 0.45f);
        trampoline = GameSounds.Clip("Trampoline", GameSounds.Mix(Synth.Chirp(0.45f, 140, 620, Synth.Sine, 1f, 0.25f), Synth.Chirp(0.3f, 280, 1200, Synth.Triangle, 0.4f, 0.12f)), 0.5f);
    }

    private static PowerUpSounds? made;

    /// <summary>Made on first use and shared by every world of the process.</summary>
    public static PowerUpSounds shared => made ??= new PowerUpSounds();

    public AudioClip rocket { get; }
    public AudioClip cable { get; }
    public AudioClip trampoline { get; }
}
