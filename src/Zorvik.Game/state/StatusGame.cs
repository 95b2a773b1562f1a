namespace Zorvik.Game.state;

/// <summary>The phase of the game. <see cref="pause"/> and <see cref="flyScene"/> are never entered
/// (pausing stops the time scale instead) but some checks compare with them.</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}
