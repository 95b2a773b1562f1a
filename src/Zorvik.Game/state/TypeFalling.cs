namespace Zorvik.Game.state;

/// <summary>The kind of fatal crash, which picks the hero's fall state, clip and revive delay.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    backScene = 2,
    policeCatch = 3,
}
