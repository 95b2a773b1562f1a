using Zorvik.Game.content.powerups;
using Zorvik.Game.settings;

namespace Zorvik.Game.content.track;

/// <summary>
/// Lays a colour scheme over the track's warnings, which share their materials across every segment: the
/// barriers' stripes, the signal lamps and the power-ups' rings. Applied when the world starts and whenever
/// the player changes the scheme, so the track already built changes with it.
/// </summary>
public static class WarningColours
{
    public static void Apply(ColourScheme scheme)
    {
        TrackPalette.barrierRed.Color = scheme.stripeWarm;
        TrackPalette.barrierWhite.Color = scheme.stripeCold;
        SignalPost.Recolour(scheme);
        PickUpModels.Recolour(scheme);
    }
}
