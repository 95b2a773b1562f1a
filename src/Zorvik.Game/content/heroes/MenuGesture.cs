namespace Zorvik.Game.content.heroes;

/// <summary>What a hero does while waiting on the menu: each has its own way of showing off.</summary>
public enum MenuGesture
{
    wave,
    dance,
    stretch,
    fightStance,
    armsCrossed,
    airGuitar,
    hop,
}
