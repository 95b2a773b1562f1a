using Zorvik.Engine.Platform;

namespace Zorvik.Game.track.look;

/// <summary>
/// The draws of the world's decoration (the drift of the bend, the phases of signal lights, the heroes' gestures). They come from a
/// source of their own, so that the look never shifts the draws the game's rules make and a seeded run plays
/// the same with or without it. Each program start begins the same sequence again.
/// </summary>
internal static class LookRandom
{
    private const long seed = 0x5EED_100C;

    public static Rng shared { get; private set; } = new(seed);

    public static void Restart() => shared = new Rng(seed);
}
