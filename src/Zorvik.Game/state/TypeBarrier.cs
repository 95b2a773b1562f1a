namespace Zorvik.Game.state;

/// <summary>How an obstacle treats a hero that hits it.</summary>
public enum TypeBarrier
{
    normal = 0,
    alwaysFall = 1,
    neverFall = 2,
    slowSpeed = 3,
}
