using Zorvik.Engine.Rendering;

namespace Zorvik.Game.content.heroes;

/// <summary>One hero of the catalogue as it is drawn: code, price, colours, silhouette and menu gesture.</summary>
public sealed record HeroLook(
    string code,
    string codeBody,
    int noteHero,
    float cost,
    Color skin,
    Color hair,
    Color shirt,
    Color pants,
    Color shoes,
    Color accent,
    Headwear headwear,
    MenuGesture gesture,
    float scale = 1f);
