namespace Zorvik.Game.state;

/// <summary>The side of the hero a contact came from.</summary>
public enum TypeCollider
{
    top = 0,
    bottom = 1,
    right = 2,
    left = 3,
    front = 4,
    slower = 5,
}
