namespace Zorvik.Game.state;

/// <summary>Which carried object attracts the coins.</summary>
public enum TypeMagnet
{
    magnet = 0,
    sneaker = 1,
    hoverboard = 2,
}
