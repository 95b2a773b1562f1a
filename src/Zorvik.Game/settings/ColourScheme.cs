using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.settings;

/// <summary>
/// The colours that carry meaning: the focus ring, the interface's refusal flash (a name the room service
/// will not take), the track's warnings (obstacle stripes, signal lights), the power-ups' colours, and the
/// interface's warning and success colours (swapped wherever they are drawn, <see cref="Zorvik.Engine.UI.UiPalette"/>). The standard scheme leans on red against green; the colour-blind-safe one keeps
/// every pair apart in lightness and in the blue-orange axis that all common colour visions tell apart (after
/// the Okabe-Ito set), so no warning depends on telling red from green. Chosen in the settings, applied at once.
/// </summary>
public sealed record ColourScheme(
    Color focus,
    Color refused,
    Color stripeWarm,
    Color stripeCold,
    Color signalStop,
    Color signalStopGlow,
    Color signalGo,
    Color signalGoGlow,
    IReadOnlyDictionary<TypeItems, Color> powerUps,
    IReadOnlyDictionary<Color, Color> interfaceSwaps)
{
    // Before the schemes, which read it as they are made.
    private static readonly Color standardRefused = new(1f, 0.25f, 0.25f);

    public static readonly ColourScheme standard = new(
        focus: Hex("#FFFFFF"),
        refused: standardRefused,
        stripeWarm: Hex("#E23E3E"),
        stripeCold: Hex("#F5F5F5"),
        signalStop: Hex("#FF4B3E"),
        signalStopGlow: Hex("#C81E14"),
        signalGo: Hex("#5CFF7A"),
        signalGoGlow: Hex("#1FA83A"),
        powerUps: new Dictionary<TypeItems, Color>(),
        interfaceSwaps: new Dictionary<Color, Color>());

    public static readonly ColourScheme colourBlindSafe = new(
        focus: Hex("#FFFFFF"),
        refused: Hex("#E69F00"),
        stripeWarm: Hex("#E69F00"),
        stripeCold: Hex("#0B1F3A"),
        signalStop: Hex("#D55E00"),
        signalStopGlow: Hex("#A04500"),
        signalGo: Hex("#56B4E9"),
        signalGoGlow: Hex("#2F86C0"),
        powerUps: new Dictionary<TypeItems, Color>
        {
            [TypeItems.hoverboard] = Hex("#56B4E9"),
            [TypeItems.sneaker] = Hex("#F0E442"),
            [TypeItems.magnet] = Hex("#D55E00"),
            [TypeItems.jetpack] = Hex("#BBBBBB"),
            [TypeItems.xpoint] = Hex("#CC79A7"),
            [TypeItems.hoverbike] = Hex("#FFFFFF"),
            [TypeItems.trampoline] = Hex("#0072B2"),
            [TypeItems.roadBonus] = Hex("#FFFFFF"),
            [TypeItems.scoreBooster] = Hex("#E69F00"),
            [TypeItems.headStart] = Hex("#F0E442"),
            [TypeItems.mysteryBox] = Hex("#009E73"),
        },
        // The interface's warnings (refusals, errors, a lost race) go vermilion, its successes (buy and go
        // buttons, a won race, the tables' green and lime words) bluish green and sky blue.
        interfaceSwaps: new Dictionary<Color, Color>
        {
            [content.economy.EconomyStyle.error] = Hex("#D55E00"),
            [Color.Red] = Hex("#D55E00"),
            [standardRefused] = Hex("#E69F00"),
            [Hex("green")] = Hex("#009E73"),
            [Hex("lime")] = Hex("#56B4E9"),
            [content.ui.Ui.buttonGreen] = Hex("#009E73"),
            [online.race.ColorBGWinLose.standardWin] = Hex("#0072B2"),
            [online.race.ColorBGWinLose.standardLose] = Hex("#A04500"),
        });

    /// <summary>The chosen scheme, on the track and in the interface of <paramref name="world"/>, at once.</summary>
    public static void Apply(Zorvik.Engine.World world)
    {
        var scheme = Current;
        content.track.WarningColours.Apply(scheme);
        economy.missions.MissionIcons.Recolour(scheme);
        Zorvik.Engine.UI.UiPalette.Of(world).Set(scheme.interfaceSwaps);
    }

    /// <summary>The scheme the player chose (<see cref="Modules.colourBlindPalette"/>).</summary>
    public static ColourScheme Current => Modules.colourBlindPalette == 1 ? colourBlindSafe : standard;

    /// <summary>The glowing ring under a power-up on the track: one pale ring for all in the standard scheme;
    /// in the colour-blind-safe one each kind's own colour, so kinds are told apart by more than their shape.</summary>
    public Color PowerUpRing(TypeItems item) => powerUps.TryGetValue(item, out var colour) ? colour : standardRing;

    private static readonly Color standardRing = Hex("#FFF3B0");

    private static Color Hex(string hex) => Color.Parse(hex);
}
