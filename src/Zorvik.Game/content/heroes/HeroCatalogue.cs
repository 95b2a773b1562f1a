using static Zorvik.Game.content.figures.Palette;

namespace Zorvik.Game.content.heroes;

/// <summary>
/// The seven heroes, in the order of their descriptions in the language tables. The first is owned from the
/// start; the prices of the others grow with how striking they look.
/// </summary>
public static class HeroCatalogue
{
    public static readonly IReadOnlyList<HeroLook> all =
    [
        new("001", "N01", 0, 0f, Hex("#F1C27D"), Hex("#5A3A1A"), Hex("#2F80ED"), Hex("#3A3A4A"), Hex("#F5F5F5"), Hex("#D63C3C"), Headwear.cap, MenuGesture.wave),
        new("002", "N02", 1, 8000f, Hex("#FFDBAC"), Hex("#F2C94C"), Hex("#EB5757"), Hex("#6C3483"), Hex("#FF8FB1"), Hex("#FFFFFF"), Headwear.ponytail, MenuGesture.dance, 0.96f),
        new("003", "N03", 2, 12000f, Hex("#C68642"), Hex("#1B1B1B"), Hex("#27AE60"), Hex("#7B5B3A"), Hex("#C9A46B"), Hex("#E2B13C"), Headwear.braidAndFeather, MenuGesture.stretch),
        new("004", "N04", 3, 15000f, Hex("#E0AC69"), Hex("#151515"), Hex("#2B2B2B"), Hex("#3A3A3A"), Hex("#111111"), Hex("#E23E3E"), Headwear.headband, MenuGesture.fightStance, 1.02f),
        new("005", "N05", 4, 30000f, Hex("#2A2A3A"), Hex("#1A1A26"), Hex("#D4AF37"), Hex("#F0EAD6"), Hex("#D4AF37"), Hex("#2D9CDB"), Headwear.jackalEars, MenuGesture.armsCrossed, 1.06f),
        new("006", "N06", 5, 25000f, Hex("#F1C27D"), Hex("#101010"), Hex("#1E1E1E"), Hex("#4A4A8A"), Hex("#6B3E26"), Hex("#C0392B"), Headwear.longHair, MenuGesture.airGuitar, 1.02f),
        new("007", "N07", 6, 20000f, Hex("#FFE0BD"), Hex("#FF9AC1"), Hex("#FFD1DC"), Hex("#A0E7E5"), Hex("#FFFFFF"), Hex("#FFFFFF"), Headwear.bunnyEars, MenuGesture.hop, 0.86f),
    ];
}
