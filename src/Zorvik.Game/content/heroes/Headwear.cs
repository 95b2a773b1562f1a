namespace Zorvik.Game.content.heroes;

/// <summary>The piece that makes a silhouette recognisable from behind the hero, where the camera sits.</summary>
public enum Headwear
{
    cap,
    ponytail,
    braidAndFeather,
    headband,
    jackalEars,
    longHair,
    bunnyEars,
}
